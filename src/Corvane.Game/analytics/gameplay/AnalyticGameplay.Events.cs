using Corvane.Engine.Storage;

namespace Corvane;

// The general gameplay events; each is a name and one of the shared parameter sets.
public sealed partial class AnalyticGameplay
{
    private static readonly (string Prefix, string Track)[] _locationToTrackName =
    [
        ("table", "normal_table_upgrade_"),
        ("roomvip", "vip_table_upgrade_"),
        ("waitermanager", "waitress_upgrade_"),
        ("workermanager", "warestaff_upgrade_"),
        ("receiptionmanager", "cashier_upgrade_"),
    ];

    /// <summary>"game_loading" and the funnel's "FTUE1_loading_start"; the configuration has loaded.</summary>
    public static void GameLoading()
    {
        AnalyticHelper.LogEvent("game_loading", GetParamsBase());
        AnalyticFTUE.LogEvent("FTUE1_loading_start");
    }

    /// <summary>The player's first movement in this run.</summary>
    public static void GameStart()
    {
        AnalyticHelper.LogEvent("game_start", GetParamsGameStart());
        var n = Prefs.GetInt(SessionBackKey, -1);
        Prefs.SetInt(SessionBackKey, n + 1);
        if (n is >= 0 and <= 2)
            AnalyticHelper.LogEvent("user_session_back_" + (n + 1), GetParamsBase());
        AnalyticFTUE.LogEvent("FTUE1_first_click_playgame");
        AnalyticFTUE.LogEvent("FTUE2_start_tutorial");
        AnalyticFTUE.GameStart(Instance?._loginDayCount ?? LoginDayCount);
    }

    /// <summary>The app came back to the foreground in a restaurant; location is the player's nearest zone.</summary>
    public static void GameBack(string location)
    {
        var param = GetParamsGameStart();
        param["location"] = location;
        var count = 0;
        if (Instance is { } instance)
            count = ++instance._resumeCount;
        param["value"] = AnalyticHelper.Text(count);
        AnalyticHelper.LogEvent("game_back", param);
    }

    /// <summary>"user_level_up_" + the level reached.</summary>
    public static void UserLevelUp()
    {
        var param = new Dictionary<string, object?>
        {
            ["map_id"] = MapSuffix(GamePrefs.MapId),
            ["playtime"] = PlayTimeText(),
        };
        AnalyticHelper.LogEvent("user_level_up_" + GamePrefs.RestaurantLevel, param);
    }

    /// <summary>The player collected a cash pile.</summary>
    public static void UserCollectCash(string location, float price)
    {
        var param = GetParamsCollect(location);
        param["value"] = AnalyticHelper.F0(GlobalValues.Cash);
        param["price"] = AnalyticHelper.F0(price);
        AnalyticHelper.LogEvent("user_collect_cash", param);
    }

    /// <summary>The player's zone volume met an upgrade spot.</summary>
    public static void UserUnlockShow(string location, string type, int count)
    {
        var param = GetParamsBase();
        param["location"] = location;
        param["type"] = type;
        param["value"] = AnalyticHelper.Text(count);
        AnalyticHelper.LogEvent("user_unlock_show", param);
    }

    /// <summary>A spot's payment failed.</summary>
    public static void UserUnlockFail(string location, string type, float cashRemain) =>
        AnalyticHelper.LogEvent("user_unlock_fail", GetParamsUnlock(location, type, cashRemain));

    /// <summary>A spot was paid: counts the unlock (this run, today, ever) and logs it.</summary>
    public static void UserUnlockSuccess(string location, string type, float cashRemain)
    {
        s_state.Value.SessionUnlockCount++;
        Prefs.SetInt(TodayUnlockCountKey, Prefs.GetInt(TodayUnlockCountKey, 0) + 1);
        var lifetime = Prefs.GetInt(LifetimeUnlockCountKey, 0) + 1;
        Prefs.SetInt(LifetimeUnlockCountKey, lifetime);
        var param = GetParamsUnlock(location, type, cashRemain);
        param["count"] = AnalyticHelper.Text(lifetime);
        AnalyticHelper.LogEvent("user_unlock_success", param);
    }

    /// <summary>A model was chosen in the upgrade selector.</summary>
    public static void UserUpgradeSelect(
        string location,
        string type,
        string name,
        float cashRemain
    ) => LogUpgrade("select", location, type, name, cashRemain, countIt: false);

    /// <summary>A chosen model was obtained.</summary>
    public static void UserUpgradeSuccess(
        string location,
        string type,
        string name,
        float cashRemain
    ) => LogUpgrade("success", location, type, name, cashRemain, countIt: true);

    /// <summary>A model purchase by gems or ad failed.</summary>
    public static void UserUpgradeFail(
        string location,
        string type,
        string name,
        float cashRemain
    ) => LogUpgrade("fail", location, type, name, cashRemain, countIt: false);

    /// <summary>"level_reward_" + type ("adsclick", "gemclick", "ads", "gem", "skip").</summary>
    public static void LevelReward(string type) =>
        AnalyticHelper.LogEvent("level_reward_" + type, GetParamsBase());

    /// <summary>The HUD's world-map button.</summary>
    public static void WorldMapClick() =>
        AnalyticHelper.LogEvent("world_map_click", WorldMapParams());

    /// <summary>The home screen opened.</summary>
    public static void WorldMapShow() =>
        AnalyticHelper.LogEvent("world_map_show", WorldMapParams());

    /// <summary>The home screen's play button.</summary>
    public static void WorldMapStage()
    {
        var param = GetParamsDayPlay();
        param["map_id"] = MapSuffix(GlobalValues.lastPlayMapId);
        param["value"] = AnalyticHelper.Text(GamePrefs.MapId);
        AnalyticHelper.LogEvent("world_map_stage", param);
    }

    /// <summary>A guide quest was checked ("quest") or claimed ("finish").</summary>
    public static void GuideQuestClick(string value)
    {
        var param = GetParamsDayPlay();
        param["value"] = value;
        AnalyticHelper.LogEvent("guide_quest_click", param);
    }

    /// <summary>A grant of cash, gems or spice.</summary>
    public static void ResourceIncome(string location, string manner, string name, int quantity) =>
        AnalyticHelper.LogEvent(
            "resource_income",
            new Dictionary<string, object?>
            {
                ["location"] = location,
                ["manner"] = manner,
                ["name"] = name,
                ["quantity"] = quantity,
            }
        );

    /// <summary>A spending of cash, gems or spice.</summary>
    public static void ResourceOutcome(string location, string reward, string name, int quantity) =>
        AnalyticHelper.LogEvent(
            "resource_outcome",
            new Dictionary<string, object?>
            {
                ["location"] = location,
                ["reward"] = reward,
                ["name"] = name,
                ["quantity"] = quantity,
            }
        );

    /// <summary>The player starts taking a dish of this kind; no event is sent for it.</summary>
    public static void UserPickUp(string location, string type) { }

    /// <summary>The player took a dish of this kind; no event is sent for it.</summary>
    public static void UserPickUpSuccess(string location, string type) { }

    /// <summary>A HUD or home button.</summary>
    public static void BtnUIClick(string location, string name) =>
        AnalyticHelper.LogEvent("btn_ui_click", LocationName(location, name));

    /// <summary>A HUD or home button that opens a popup.</summary>
    public static void BtnUIPopup(string location, string name) =>
        AnalyticHelper.LogEvent("btn_ui_popup", LocationName(location, name));

    /// <summary>The quick-complete bubble is shown.</summary>
    public static void QuickUpgradeShow(string location, float require, float remain) =>
        AnalyticHelper.LogEvent(
            "quick_complete_show",
            GetParamsQuickUpgrade(location, require, remain)
        );

    /// <summary>The quick-complete bubble hides.</summary>
    public static void QuickUpgradeOff(string location, float require, float remain) =>
        AnalyticHelper.LogEvent(
            "quick_complete_off",
            GetParamsQuickUpgrade(location, require, remain)
        );

    /// <summary>The gem or ad button of the quick-complete bubble.</summary>
    public static void QuickUpgradeClick(
        string location,
        string type,
        float require,
        float remain
    ) => LogQuick("quick_complete_click", location, type, require, remain);

    /// <summary>The quick completion was paid.</summary>
    public static void QuickUpgradeSuccess(
        string location,
        string type,
        float require,
        float remain
    ) => LogQuick("quick_complete_success", location, type, require, remain);

    /// <summary>The quick completion's payment or ad failed.</summary>
    public static void QuickUpgradeFail(
        string location,
        string type,
        float require,
        float remain
    ) => LogQuick("quick_complete_fail", location, type, require, remain);

    /// <summary>The ad-break notice opened.</summary>
    public static void AdsBreakPopup(float time, float reward) =>
        AnalyticHelper.LogEvent("ads_break_pop_up", GetParamsAdsBreak(time, reward));

    /// <summary>The announced interstitial showed.</summary>
    public static void AdsBreakShow(float time, float reward) =>
        AnalyticHelper.LogEvent("ads_break_show", GetParamsAdsBreak(time, reward));

    /// <summary>The announced interstitial failed.</summary>
    public static void AdsBreakFail(float time, float reward) =>
        AnalyticHelper.LogEvent("ads_break_fail", GetParamsAdsBreak(time, reward));

    /// <summary>The announced interstitial finished.</summary>
    public static void AdsBreakSuccess(float time, float reward) =>
        AnalyticHelper.LogEvent("ads_break_success", GetParamsAdsBreak(time, reward));

    /// <summary>The player took the ad break's reward.</summary>
    public static void AdsBreakReward(float time, float reward) =>
        AnalyticHelper.LogEvent("ads_break_reward", GetParamsAdsBreak(time, reward));

    /// <summary>The rewarded-bonus popup opened.</summary>
    public static void AdsBonusShow(float time, float reward) =>
        AnalyticHelper.LogEvent("ads_bonus_show", GetParamsAdsBreak(time, reward));

    /// <summary>A button of the rewarded-bonus popup ("ads" or "no_thanks").</summary>
    public static void AdsBonusClick(string type, float time, float reward)
    {
        var param = GetParamsAdsBreak(time, reward);
        param["type"] = type;
        AnalyticHelper.LogEvent("ads_bonus_click", param);
    }

    /// <summary>The rewarded-bonus ad did not complete.</summary>
    public static void AdsBonusFail(float time, float reward) =>
        AnalyticHelper.LogEvent("ads_bonus_fail", GetParamsAdsBreak(time, reward));

    /// <summary>The rewarded-bonus ad completed.</summary>
    public static void AdsBonusSuccess(float time, float reward) =>
        AnalyticHelper.LogEvent("ads_bonus_success", GetParamsAdsBreak(time, reward));

    /// <summary>An event of the given name with the play set (the day-1 gift's).</summary>
    public static void LogEventPlay(string name) => AnalyticHelper.LogEvent(name, GetParamsPlay());

    /// <summary>The player dropped something into a trash box.</summary>
    public static void UserTrash(string location, string type) => AnalyticFTUE.Trash();

    /// <summary>The player served; only a VIP room's serving reaches the funnel.</summary>
    public static void UserServe(string location, ItemType itemType, SubItemType subType)
    {
        if (location.Contains("roomvip", StringComparison.Ordinal))
            AnalyticFTUE.ServeVip(itemType, subType);
    }

    /// <summary>The player picked up for a VIP.</summary>
    public static void UserVip() => AnalyticFTUE.PickUpVip();

    /// <summary>The player served at the reception desk.</summary>
    public static void UserCashier() => AnalyticFTUE.Cashier();

    /// <summary>A reception checkout completed.</summary>
    public static void UserCashierSuccess() => AnalyticFTUE.CashierSuccess();

    /// <summary>The track name of a saving id ("table_3" gives the tables' track), or none.</summary>
    public static string? TrackName(string location)
    {
        var cut = location.IndexOf('_', StringComparison.Ordinal);
        var prefix = cut > 0 ? location[..cut] : location;
        foreach (var (key, track) in _locationToTrackName)
        {
            if (key == prefix)
                return track;
        }

        return null;
    }

    private static void LogUpgrade(
        string step,
        string location,
        string type,
        string name,
        float cashRemain,
        bool countIt
    )
    {
        var param = GetParamsUpgrade(location, type, name, cashRemain);
        AnalyticHelper.LogEvent("user_upgrade_" + step, param);
        if (TrackName(location) is not { } track)
            return;
        var total = Prefs.GetInt(track, 0);
        if (countIt)
            Prefs.SetInt(track, ++total);
        param = new Dictionary<string, object?>(param)
        {
            ["total"] = total,
            ["count"] = AnalyticHelper.Text(s_state.Value.SessionUnlockCount),
            ["day"] = AnalyticHelper.Text(Instance?._loginDayCount ?? LoginDayCount),
        };
        AnalyticHelper.LogEvent(track + step, param);
    }

    private static void LogQuick(
        string name,
        string location,
        string type,
        float require,
        float remain
    )
    {
        var param = GetParamsQuickUpgrade(location, require, remain);
        param["type"] = type;
        AnalyticHelper.LogEvent(name, param);
    }

    private static Dictionary<string, object?> WorldMapParams()
    {
        var param = GetParamsDayPlay();
        param["map_id"] = AnalyticHelper.Text(GlobalValues.lastPlayMapId);
        param["name"] = GlobalValues.hasTutWorldMap ? "tut" : "default";
        return param;
    }

    private static Dictionary<string, object?> LocationName(string location, string name)
    {
        var param = GetParamsBase();
        param["location"] = location;
        param["name"] = name;
        return param;
    }
}
