using System.Globalization;
using Corvane.Engine.Storage;

namespace Corvane;

// One operation per funnel situation; the numbered series are tables, so each operation is a line.
public sealed partial class AnalyticFTUE
{
    private static readonly string[] s_unlockNormalTable =
    [
        "FTUE4_unlock_normal_table_1",
        "FTUE5_unlock_normal_table_2",
        "FTUE5_unlock_normal_table_3",
        .. Numbered("FTUE10_unlock_normal_table_", 4, 12),
    ];

    private static readonly string[] s_upgradeNormalTable = Numbered(
        "FTUE7_upgrade_normal_table_",
        1,
        12
    );
    private static readonly string[] s_unlockArea =
    [
        "FTUE4_unlock_area_1",
        "FTUE10_unlock_area_2",
        "FTUE12_unlock_area_3",
    ];
    private static readonly string[] s_serveFood = Numbered("FTUE5_serve_food_", 1, 8);
    private static readonly string[] s_buyWaitress =
    [
        "FTUE5_buy_waitress_1",
        "FTUE10_buy_waitress_2",
    ];
    private static readonly string[] s_upgradeWaitress = Numbered(
        "FTUE8_upgrade_normal_staff_",
        1,
        2
    );
    private static readonly string[] s_upgradeWareStaff = Numbered(
        "FTUE9_upgrade_warestaff_",
        1,
        2
    );
    private static readonly string[] s_changeFood = Numbered("FTUE6_recipe_change_food_", 1, 2);
    private static readonly string[] s_recipeFree = Numbered("FTUE6_tut_recipe_free_", 1, 2);
    private static readonly string[] s_recipeAds = Numbered("FTUE6_recipe_ads_claim_", 1, 2);
    private static readonly string[] s_recipeSpice = Numbered("FTUE6_recipe_spice_claim_", 1, 3);
    private static readonly string[] s_recipeUpgrade = Numbered(
        "FTUE6_recipe_spice_upgrade_",
        1,
        2
    );
    private static readonly string[] s_manageIcon = Numbered("FTUE7_manage_icon_", 1, 2);
    private static readonly string[] s_levelMax = Numbered("FTUE12_up_level_max_", 1, 3);
    private static readonly string[] s_unlockVipTable = Numbered("FTUE13_unlock_vip_table_", 1, 3);
    private static readonly string[] s_upgradeVipTable = Numbered(
        "FTUE13_upgrade_vip_table_",
        1,
        3
    );

    // Level 2 logs the first name, and so on: the series runs one behind the level.
    private static readonly string[] s_levelUp =
    [
        "FTUE4_up_level_1",
        "FTUE10_up_level_2",
        "FTUE12_up_level_3",
        "FTUE14_up_level_4",
        "FTUE14_up_level_5",
        "FTUE14_up_level_6",
    ];

    private static readonly (int Level, string Name)[] s_installDayLevels =
    [
        (3, "FTUE18_game_start_lv3_D0"),
        (5, "FTUE18_game_start_lv5_D0"),
        (8, "FTUE18_game_start_lv8_D0"),
        (10, "FTUE18_game_start_lv10_D0"),
    ];

    /// <summary>The per-map name with the current map id.</summary>
    public static string MapEvent(string format) =>
        string.Format(CultureInfo.InvariantCulture, format, GamePrefs.MapId);

    /// <summary>The restaurant reached a level: the level series, the install-day marks and the per-map level.</summary>
    public static void LevelUp(int level)
    {
        if (level is >= 2 and <= 7)
            LogEvent(s_levelUp[level - 2]);
        if (AnalyticGameplay.LoginDayCount == 1)
        {
            foreach (var (mark, name) in s_installDayLevels)
            {
                if (mark == level)
                    LogEvent(name);
            }
        }

        LevelUpWithMap(level);
    }

    /// <summary>"FTUE12_S1_level_", "FTUE12_S2_level_" or "FTUE12_M1_level_" + level, by map; level 1 nothing.</summary>
    public static void LevelUpWithMap(int level)
    {
        if (level == 1)
            return;
        var prefix = GamePrefs.MapId switch
        {
            0 => "FTUE12_S1_level_",
            1 => "FTUE12_S2_level_",
            _ => "FTUE12_M1_level_",
        };
        LogEvent(prefix + level.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The welcome flow's character choice (0 male, else female).</summary>
    public static void SelectCharacterWelcome(int id) =>
        Guarded("FTUE1_sellect_mc", id == 0 ? "FTUE1_sellect_mc_male" : "FTUE1_sellect_mc_female");

    /// <summary>The welcome flow's food choice (0 burger, else steak).</summary>
    public static void SelectFoodWelcome(int id) =>
        Guarded(
            "FTUE1_first_sellect_food",
            id == 0 ? "FTUE1_first_sellect_burger" : "FTUE1_first_sellect_steak"
        );

    /// <summary>The tutorial reached its kitchen step.</summary>
    public static void UnlockKitchenShow() => LogEvent("FTUE2_btn_unlock_kitchen_show");

    /// <summary>The tutorial reached its first-table step.</summary>
    public static void UnlockTable1Show() => LogEvent("FTUE2_btn_unlock_table1_show");

    /// <summary>The player collected a cash pile owned by a kitchen, table, restroom or the reception.</summary>
    public static void CollectCash(UpgradeType ownerType)
    {
        var name = ownerType switch
        {
            UpgradeType.Kitchen => "FTUE2_collect_cash",
            UpgradeType.Table => "FTUE5_first_collect_tips",
            UpgradeType.Restroom => "FTUE6_collect_wc_cash_1",
            UpgradeType.Receptionist => "FTUE5_collect_cash_1",
            _ => null,
        };
        if (name is not null)
            LogEvent(name);
    }

    /// <summary>The first three applications of each booster kind; clockwork logs nothing.</summary>
    public static void Booster(BoosterType type, int subType = 0)
    {
        if (type == BoosterType.clockwork)
            return;
        LogSeries(Numbered($"FTUE3_booster_{type}_", 1, 3));
    }

    /// <summary>A normal table finished an upgrade; level 0 is its unlock.</summary>
    public static void UpgradeNormalTable(int level) =>
        LogSeries(level == 0 ? s_unlockNormalTable : s_upgradeNormalTable);

    /// <summary>A region unlocked.</summary>
    public static void UnlockArea() => LogSeries(s_unlockArea);

    /// <summary>A model was chosen for an ad in the upgrade selector.</summary>
    public static void SelectAds(BuildingType type) =>
        ByTableKind(type, "FTUE4_sellect_ads_1", "FTUE13_sellect_vipads_1");

    /// <summary>A model was chosen by colour in the upgrade selector.</summary>
    public static void SelectColor(BuildingType type) =>
        ByTableKind(type, "FTUE4_sellect_color_1", "FTUE13_sellect_vipcolor_1");

    /// <summary>The player first picked up food.</summary>
    public static void PickUpFood() => LogEvent("FTUE5_pickup_food_1");

    /// <summary>A food drop-off: the first eight, and on later maps the per-map one.</summary>
    public static void ServeFood()
    {
        LogSeries(s_serveFood);
        if (GamePrefs.MapId != 0)
            LogEvent(MapEvent("FTUE6_map_{0}_serve_food"));
    }

    /// <summary>The player first cleaned a seat.</summary>
    public static void Clean() => LogEvent("FTUE5_clean_1");

    /// <summary>The player first served at the reception desk.</summary>
    public static void Cashier() => LogEvent("FTUE5_cashier_1");

    /// <summary>A reception checkout on a map other than the first.</summary>
    public static void CashierSuccess()
    {
        if (GamePrefs.MapId != 0)
            LogEvent(MapEvent("FTUE6_map_{0}_receipt"));
    }

    /// <summary>The reception finished an upgrade.</summary>
    public static void UpgradeReception() => LogEvent("FTUE5_buy_cashier_1");

    /// <summary>A staff post finished an upgrade; level 0 is its hiring.</summary>
    public static void UpgradeStaff(UpgradeType type, int level)
    {
        if (level == 0)
        {
            switch (type)
            {
                case UpgradeType.Receptionist:
                    LogEvent("FTUE12_unlock_cashier_1");
                    break;
                case UpgradeType.Waitress:
                    LogSeries(s_buyWaitress);
                    break;
                case UpgradeType.WaitressVip:
                    LogEvent("FTUE13_buy_vipstaff_1");
                    break;
                case UpgradeType.WareStaff:
                    LogEvent("FTUE6_buy_warestaff_1");
                    break;
            }

            return;
        }

        if (type == UpgradeType.Waitress)
            LogSeries(s_upgradeWaitress);
        else if (type == UpgradeType.WareStaff)
            LogSeries(s_upgradeWareStaff);
    }

    /// <summary>A special order was claimed, by ad or by gems.</summary>
    public static void ClaimSpecialOrder(bool isAds) =>
        Guarded(
            "FTUE5_special_order_claim",
            isAds ? "FTUE5_special_order_ads" : "FTUE5_special_order_gem"
        );

    /// <summary>The player first served paper.</summary>
    public static void ServePaper() => LogEvent("FTUE6_serve_paper_1");

    /// <summary>The player first picked up paper.</summary>
    public static void PickUpPaper() => LogEvent("FTUE6_pickup_paper_1");

    /// <summary>A restroom finished an upgrade; only its unlock is logged.</summary>
    public static void UpgradeRestroom(int level)
    {
        if (level == 0)
            LogEvent("FTUE6_unlock_wc_1");
    }

    /// <summary>The menu was saved with a change.</summary>
    public static void ChangeFood() => LogSeries(s_changeFood);

    /// <summary>A recipe development paid free.</summary>
    public static void RecipeClaimFree() => LogSeries(s_recipeFree);

    /// <summary>A recipe development paid by ad.</summary>
    public static void RecipeClaimAds() => LogSeries(s_recipeAds);

    /// <summary>A recipe development paid with spice.</summary>
    public static void RecipeClaimSpice() => LogSeries(s_recipeSpice);

    /// <summary>A mastery upgrade paid with spice.</summary>
    public static void RecipeUpgrade() => LogSeries(s_recipeUpgrade);

    /// <summary>The home screen's recipe button.</summary>
    public static void ClickRecipeMenu()
    {
        LogEvent("FTUE6_tut_recipe_click");
        LogEvent("FTUE6_recipe_click");
    }

    /// <summary>The manage button.</summary>
    public static void ClickManageUpgrade() => LogSeries(s_manageIcon);

    /// <summary>A manage-screen upgrade was asked for; level 0 is an unlock.</summary>
    public static void ManageUpgrade(int level) =>
        LogEvent(level == 0 ? "FTUE7_manage_unlock" : "FTUE7_manage_upgrade");

    /// <summary>A manage-screen upgrade succeeded; level 0 is an unlock.</summary>
    public static void ManageUpgradeSuccess(int level) =>
        LogEvent(level == 0 ? "FTUE7_manage_unlock_success" : "FTUE7_manage_upgrade_success");

    /// <summary>A trash drop.</summary>
    public static void Trash() => LogEvent("FTUE11_trash_1");

    /// <summary>The last level's experience is complete on a map not yet finished.</summary>
    public static void LevelMax() => LogSeries(s_levelMax);

    /// <summary>The player first picked up for a VIP.</summary>
    public static void PickUpVip() => LogEvent("FTUE13_pickup_vip_1");

    /// <summary>A VIP serving of food or drink.</summary>
    public static void ServeVip(ItemType itemType, SubItemType subType)
    {
        if (itemType == ItemType.Food)
            LogEvent("FTUE13_serve_vip_1");
        else if (itemType == ItemType.Drink)
            LogEvent("FTUE13_serve_wine_1");
    }

    /// <summary>A VIP room finished an upgrade; level 0 is its unlock.</summary>
    public static void UpgradeRoomVip(int level) =>
        LogSeries(level == 0 ? s_unlockVipTable : s_upgradeVipTable);

    /// <summary>A shop step, by its funnel name.</summary>
    public static void Shop(string name) => LogEvent(name);

    /// <summary>The HR building finished an upgrade.</summary>
    public static void UpgradeHR(int level) => LogEvent("FTUE21_hr_unlock");

    /// <summary>A staff member unlocked at the HR desk, free or paid.</summary>
    public static void UnlockHRStaff(bool isFree) =>
        LogEvent(isFree ? "FTUE21_hr_free_waiter" : "FTUE21_hr_unlock_waiter");

    private static void Guarded(string guard, string second)
    {
        if (Prefs.HasKey(guard))
            return;
        LogEvent(guard);
        LogEvent(second);
    }

    private static void ByTableKind(BuildingType type, string table, string vip)
    {
        if (type is BuildingType.Table or BuildingType.TableFour)
            LogEvent(table);
        else if (type == BuildingType.RoomVip)
            LogEvent(vip);
    }

    private static string[] Numbered(string prefix, int first, int last) =>
        [
            .. Enumerable
                .Range(first, last - first + 1)
                .Select(n => prefix + n.ToString(CultureInfo.InvariantCulture)),
        ];
}
