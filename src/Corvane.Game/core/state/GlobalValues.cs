using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Iap;

namespace Corvane;

/// <summary>
/// The game's run-time state: cached currencies with their persistence, data computed when the configuration has
/// loaded, registries of live scene objects, stat bonuses, pending rewards and shared flags.
/// </summary>
public static class GlobalValues
{
    private const string KeyMapSuffixIndex = "MapSuffixIndex";
    private const string KeyFirstSpeed = KeySaveLoadDefine.FirstSpeed;

    private static float _cash;
    private static float _diamond;
    private static int _spice;
    private static bool _noAds;
    private static bool _hideIngameUI;
    private static bool _isBenefactorSpawn;

    /// <summary>The player character's stats.</summary>
    public static MCStatsConfig mcStat = new();

    /// <summary>Stats of regular customers (first row of their table).</summary>
    public static CharacterStatLevel customerStat = new();

    /// <summary>Stats of VIP customers (first row of their table).</summary>
    public static CharacterStatLevel customerVipStat = new();

    /// <summary>For each map slot, the index of its restaurant in the designer list.</summary>
    public static int[] mapSuffixIds = [1];

    /// <summary>The player's state of every recipe, by recipe id.</summary>
    public static Dictionary<int, RecipeData> recipeByIds = [];

    /// <summary>The recipe served by each kitchen product.</summary>
    public static Dictionary<SubItemType, int> recipeIdByFoodTypes = [];

    /// <summary>Products of the kitchens present.</summary>
    public static List<SubItemType> availableFoods = [];

    /// <summary>Recipe used for a product without an entry.</summary>
    public static int defaultRecipeId;

    /// <summary>Copy of the saved flag; set by the first cash payment into an upgrade spot.</summary>
    public static bool hasFirstPayingCash;

    /// <summary>The character set loaded at start-up.</summary>
    public static CharacterSetData characterSet = new();

    /// <summary>The level-up icon data loaded at start-up.</summary>
    public static LevelUpDataScript? LevelUpDataIcon;

    /// <summary>The floor spots' sprites loaded at start-up: "Unlock_", "UpgradeManage_" and "Upgrade_" + kind.</summary>
    public static SpriteAtlas? atlasUpgradeObject;

    /// <summary>Model-choice statistics of the current map.</summary>
    public static UpgradeSelectorData upgradeSelectorData = new();

    /// <summary>The smallest cost that gets the advertisement face on the current map.</summary>
    public static float upgradeAdsRequireCash = 400;

    /// <summary>Extra work speed of non-player characters while the clockwork booster runs.</summary>
    public static float npcBonusWorkSpeed;

    public static bool isClockwork;

    /// <summary>The player's move-speed factor.</summary>
    public static float mcBonusMoveSpeed = 1;

    public static float mcBonusActionTime = 1;

    /// <summary>Move-speed percent of the equipped skin.</summary>
    public static float skinCharacterMoveSpeed;

    /// <summary>Extra carrying capacity while the stacking booster runs.</summary>
    public static int mcBonusStack;

    /// <summary>Vehicle model of the running speed booster; -1 on foot.</summary>
    public static int currentSupplySpeedId = -1;

    public static readonly List<TableObject> tables = [];
    public static readonly List<RoomVipObject> roomVips = [];
    public static readonly List<BuildingScript> Buildings = [];
    public static readonly List<BuildingScript> AllTables = [];
    public static readonly List<UpgradableScript> AllStaff = [];
    public static readonly List<RestroomObject> restrooms = [];
    public static readonly List<KitchenObject> kitchens = [];
    public static readonly List<WarehouseObject> warehouses = [];
    public static readonly List<CustomerObject> customers = [];
    public static readonly List<CustomerVipObject> vipCustomers = [];
    public static readonly List<RestroomStandObject> pendingRestroomStands = [];
    public static readonly List<TrashBoxScript> trashBoxes = [];
    public static readonly List<BoosterArea> BoosterAreas = [];
    public static readonly List<TutorialArrowModel> tutorialArrows = [];

    /// <summary>Maps whose first camera tour is done in this process.</summary>
    public static readonly List<int> cameraFocusedFirstMapIds = [];

    /// <summary>Open popups; movement, camera follow, some timers and tutorials wait while above 0.</summary>
    public static int popupCount;

    public static bool playerMovable = true;
    public static bool isMCWorking;
    public static bool waitingForLevelUp;
    public static bool waitingForManageUpgrade;
    public static bool isUpgradeSelectingColor;
    public static bool isLevelUp;
    public static bool allowAutoCameraFocus = true;
    public static bool isTutorial;

    /// <summary>Customers may spawn.</summary>
    public static bool isCustomerSpawn;

    /// <summary>A free seat exists.</summary>
    public static bool hasTableSeat;

    /// <summary>The free seat found by the seat checker; test it with IsAlive.</summary>
    public static Entity? availableSeat;

    /// <summary>The table of that seat; test it with IsAlive.</summary>
    public static TableObject? availableTable;

    /// <summary>Places of all open reception rows together.</summary>
    public static int receptionSlotCount = 10;

    public static int workerCount;
    public static int waitressCount;

    /// <summary>Meals started since the process began.</summary>
    public static int eatingCount;

    /// <summary>Copy of the current map's stored level.</summary>
    public static int restaurantLevel;

    public static int lastPlayMapId;

    /// <summary>Running time at which the next VIP special order may come; the largest float means none.</summary>
    public static float nextTimeSpecialOrder = float.MaxValue;

    public static bool hasTutWorldMap;
    public static bool needCheckInternet;
    public static bool isOffAds;
    public static bool isInterPause;
    public static bool IsPopupPack;
    public static string PackName = "";
    public static string Location = "";
    public static bool IsBenefactorSeat;
    public static bool ManageUpgradeBuild;
    public static bool PetActive;

    /// <summary>The camera's facing with its heading snapped to 90 degrees; floor spots turn to it.</summary>
    public static Vector3 upgradeObjectAngles;

    public static bool hasFireGameStartEvent;

    /// <summary>Cash of the current map, read from the store.</summary>
    public static float Cash
    {
        get
        {
            _cash = GetCash(GamePrefs.MapId);
            return _cash;
        }
    }

    /// <summary>Cash of the current map as last read or written.</summary>
    public static float CachedCash => _cash;

    /// <summary>Gems of all maps. A count saved by an older version as an integer is rewritten as a float.</summary>
    public static float Diamond
    {
        get
        {
            var legacy = Prefs.GetInt(KeySaveLoadDefine.DIAMOND, 0);
            if (legacy > 0)
            {
                _diamond = legacy;
                Prefs.SetFloat(KeySaveLoadDefine.DIAMOND, _diamond);
                return _diamond;
            }

            _diamond = Prefs.GetFloat(KeySaveLoadDefine.DIAMOND, 0f);
            return _diamond;
        }
        set
        {
            var old = _diamond;
            _diamond = value;
            Prefs.SetFloat(KeySaveLoadDefine.DIAMOND, value);
            GameEvents.onDiamondUpdated.Raise(old, value);
        }
    }

    /// <summary>Gems as last read or written.</summary>
    public static float CachedDiamond => _diamond;

    /// <summary>Spice of all maps.</summary>
    public static int Spice
    {
        get
        {
            _spice = Prefs.GetInt(KeySaveLoadDefine.SPICE, 0);
            return _spice;
        }
        set
        {
            _spice = value;
            Prefs.SetInt(KeySaveLoadDefine.SPICE, value);
            GameEvents.onSpiceUpdated.Raise(value);
        }
    }

    /// <summary>The no-ads pack is owned.</summary>
    public static bool NoAds
    {
        get
        {
            _noAds = GamePrefs.GetBool(KeySaveLoadDefine.NO_ADS);
            return _noAds;
        }
        set
        {
            _noAds = value;
            GamePrefs.SetBool(KeySaveLoadDefine.NO_ADS, value);
            GameEvents.onNoAdsStateChanged.Raise(value);
        }
    }

    /// <summary>The no-ads state as last read or written.</summary>
    public static bool IsNoAds => _noAds;

    /// <summary>The benefactor visit of the current map has happened.</summary>
    public static bool IsBenefactorSpawn
    {
        get
        {
            _isBenefactorSpawn = GamePrefs.GetBool(BenefactorKey);
            return _isBenefactorSpawn;
        }
        set
        {
            _isBenefactorSpawn = value;
            GamePrefs.SetBool(BenefactorKey, value);
        }
    }

    /// <summary>True until the first speed booster is over; writing always turns it off.</summary>
    public static bool IsFirstSpeed
    {
        get => Prefs.GetInt(KeyFirstSpeed, 0) == 0;
        set => Prefs.SetInt(KeyFirstSpeed, 1);
    }

    /// <summary>The administrator tool hid the game UI.</summary>
    public static bool HideIngameUI
    {
        get => _hideIngameUI;
        set
        {
            _hideIngameUI = value;
            GameEvents.OnToolToggleGameUI.Raise(!value);
        }
    }

    /// <summary>The level-up unlocks of the current restaurant, or none.</summary>
    public static List<LevelUpProgress>? LevelUpProgress => CurrentRestaurant()?.Data.Progresses;

    private static string BenefactorKey =>
        GamePrefs.Format(KeySaveLoadDefine.BENEFACTOR_CUSTOMER_COUNT, GamePrefs.MapId);

    /// <summary>Cash of any map.</summary>
    public static float GetCash(int mapId) =>
        Prefs.GetFloat(GamePrefs.Format(KeySaveLoadDefine.CASH, mapId), 0f);

    /// <summary>
    /// Adds cash to the current map, capped at the remote maximum and without a lower bound, and raises the cash event
    /// (also for 0).
    /// </summary>
    public static void AddCash(float value, bool isAnimating)
    {
        if (_cash == 0)
            _ = Cash;
        var old = _cash;
        _cash = MathF.Min(_cash + value, RemoteConfig.Current.CashMax);
        Prefs.SetFloat(GamePrefs.Format(KeySaveLoadDefine.CASH, GamePrefs.MapId), _cash);
        GameEvents.onCashUpdated.Raise(old, _cash, isAnimating);
        CountCash(value);
    }

    /// <summary>Adds cash to any map; another map's cash changes silently.</summary>
    public static void AddCash(int mapId, float value)
    {
        if (mapId == GamePrefs.MapId)
        {
            AddCash(value, true);
            return;
        }

        var total = MathF.Min(GetCash(mapId) + value, RemoteConfig.Current.CashMax);
        Prefs.SetFloat(GamePrefs.Format(KeySaveLoadDefine.CASH, mapId), total);
        CountCash(value);
    }

    // Earnings and spendings feed the lifetime analytics totals (skipped before those are ready).
    private static void CountCash(float value)
    {
        if (value > 0)
            UserProperty.CashIncome += value;
        else
            UserProperty.CashOutcome += -value;
    }

    /// <summary>
    /// Runs once when the configuration has loaded: currencies, stats, map order, start cash of other maps, recipes.
    /// </summary>
    public static void Init()
    {
        _ = Diamond;
        _cash = GetCash(GamePrefs.MapId);
        _ = Spice;
        _ = NoAds;
        var config = RemoteConfig.Current;
        mcStat = config.MCStatsConfig;
        customerStat = FirstRow(config.CustomerStatsConfig, nameof(config.CustomerStatsConfig));
        customerVipStat = FirstRow(
            config.CustomerVipStatsConfig,
            nameof(config.CustomerVipStatsConfig)
        );
        CalculateMapSuffixIdsArray();
        SetStartCashOfMaps();
        LoadRecipeData();
        hasFirstPayingCash = GamePrefs.HasFirstPayingCash;
    }

    /// <summary>Draws the order of restaurants once per install, or reuses the stored draw.</summary>
    public static void CalculateMapSuffixIdsArray()
    {
        var orders = RemoteConfig.Current.MapConfig.MapOrders;
        if (orders.Length == 0)
        {
            Log.Error(
                "The remote record has no MapConfig.MapOrders; the map order stays as it was."
            );
            return;
        }

        if (Prefs.HasKey(KeyMapSuffixIndex))
        {
            var stored = Prefs.GetInt(KeyMapSuffixIndex, 0);
            mapSuffixIds = orders[((stored % orders.Length) + orders.Length) % orders.Length].Ids;
            return;
        }

        var index = DrawOrder(orders, GameRandom.Value);
        mapSuffixIds = orders[index].Ids;
        Prefs.SetInt(KeyMapSuffixIndex, index);
    }

    /// <summary>The order chosen by a uniform number in [0, 1]: walk the weights down to the first that uses it up.</summary>
    public static int DrawOrder(MapOrder[] orders, float r)
    {
        var x = orders.Sum(order => order.Rate) * r;
        for (var i = 0; i < orders.Length; i++)
        {
            x -= orders[i].Rate;
            if (x <= 0)
                return i;
        }

        return orders.Length - 1;
    }

    /// <summary>Gives every map slot but the first its restaurant's start cash while that slot holds exactly 0.</summary>
    public static void SetStartCashOfMaps()
    {
        var restaurants = LocalConfig.Instance?.RestaurantList.Restaurants ?? [];
        for (var slot = 1; slot < mapSuffixIds.Length; slot++)
        {
            if (GetCash(slot) != 0)
                continue;
            var index = mapSuffixIds[slot];
            if (index < 0 || index >= restaurants.Length)
            {
                Log.Error(
                    $"Map slot {slot} names restaurant {index}, which the designer list lacks."
                );
                continue;
            }

            AddCash(slot, restaurants[index].StartCash);
        }
    }

    /// <summary>Loads every recipe's state and completes a development interrupted by a quit.</summary>
    public static void LoadRecipeData()
    {
        var recipes = LocalConfig.Instance?.RecipeList.Recipes ?? [];
        foreach (var recipe in recipes)
        {
            var data = new RecipeData(recipe.Id);
            recipeByIds[recipe.Id] = data;
            if (recipe.Id != GamePrefs.DevelopRecipeIdCached)
                continue;
            data.LevelUp();
            GamePrefs.DevelopRecipeIdCached = -1;
        }
    }

    /// <summary>The recipe served for a product, else the default recipe.</summary>
    public static int GetRecipeIdBySubItemType(SubItemType type) =>
        recipeIdByFoodTypes.TryGetValue(type, out var id) ? id : defaultRecipeId;

    /// <summary>Adds to the player's move-speed factor, never below 0.</summary>
    public static void AddMCBonusMoveSpeed(float bonus) =>
        mcBonusMoveSpeed = MathF.Max(mcBonusMoveSpeed + bonus, 0);

    /// <summary>The player's move speed with booster and skin bonuses.</summary>
    public static float GetMCMoveSpeed() =>
        mcStat.Stats.MoveSpeed * (mcBonusMoveSpeed + skinCharacterMoveSpeed / 100f);

    /// <summary>The player's action time with the skin bonus, at least a tenth of the base.</summary>
    public static float GetMCActionTime() =>
        mcStat.Stats.ActionTime * MathF.Max(1 - GamePrefs.SkinCharacterActionTime / 100f, 0.1f);

    /// <summary>The income bonus of prestige and skins, as a fraction.</summary>
    public static float GetIncomeBonus() =>
        PrestigeBonus.Income
        + (GamePrefs.SkinCharacterCashInCome + GamePrefs.SkinCharacterAllSkinCashInCome) / 100f;

    /// <summary>The prestige supply-drop bonus.</summary>
    public static float GetSupplyDropBonus() => PrestigeBonus.SupplyDrop;

    /// <summary>The prestige currency-drop bonus.</summary>
    public static int GetCurrencyDropBonus() => PrestigeBonus.CurrencyDrop;

    /// <summary>The speed booster's percent with the prestige bonus.</summary>
    public static float GetSpeedBoosterIncrease() =>
        RemoteConfig.Current.SupplyDropConfig.SpeedPercentIncrease * (1 + GetSupplyDropBonus());

    /// <summary>The most currency boosters at once, with the prestige bonus.</summary>
    public static int GetCurrencyBoosterDropMaxCount() =>
        RemoteConfig.Current.SupplyDropConfig.CurrencyMaxCount + GetCurrencyDropBonus();

    /// <summary>Registers a table and compares the registry with the saved table count.</summary>
    public static void AddTable(TableObject table)
    {
        tables.Add(table);
        GameEvents.onTableAdded.Raise();
        var saved = GamePrefs.TableCount;
        if (saved == tables.Count)
            GameEvents.onAllTablesReady.Raise();
        else if (saved < tables.Count)
            GamePrefs.TableCount = tables.Count;
    }

    /// <summary>Registers a VIP room and compares the registry with the saved VIP-room count.</summary>
    public static void AddRoomVip(RoomVipObject room)
    {
        roomVips.Add(room);
        var saved = GamePrefs.RoomVipCount;
        if (saved == roomVips.Count)
            GameEvents.onAllRoomVipsReady.Raise();
        else if (saved < roomVips.Count)
            GamePrefs.RoomVipCount = roomVips.Count;
    }

    public static void RemoveTable(TableObject table) => tables.Remove(table);

    public static void RemoveRoomVip(RoomVipObject room) => roomVips.Remove(room);

    public static void AddBuilding(BuildingScript building) => Buildings.Add(building);

    public static void RemoveBuilding(BuildingScript building) => Buildings.Remove(building);

    /// <summary>The first live registered table with a dirty seat, or none.</summary>
    public static TableObject? GetDirtyTable() =>
        tables.Find(table => table.IsAlive() && table.IsDirty);

    /// <summary>True when the current map's first camera tour has not run in this process.</summary>
    public static bool CanFocusCameraAtFirst() =>
        !cameraFocusedFirstMapIds.Contains(GamePrefs.MapId);

    /// <summary>Marks the current map's first camera tour as done.</summary>
    public static void CompleteCameraFocusingAtFirst()
    {
        var mapId = GamePrefs.MapId;
        if (cameraFocusedFirstMapIds.Contains(mapId))
            return;
        cameraFocusedFirstMapIds.Add(mapId);
        GameEvents.onFirstFocusingCompleted.Raise(mapId);
    }

    /// <summary>Sets the pending level-up cash of the current map (replacing, not adding).</summary>
    public static void CacheCashReward(float cash) =>
        Prefs.SetFloat(
            GamePrefs.Format(KeySaveLoadDefine.CACHE_CASH_REWARD, GamePrefs.MapId),
            cash
        );

    /// <summary>Sets the pending level-up gems.</summary>
    public static void CacheDiamondReward(int diamond) =>
        Prefs.SetInt(KeySaveLoadDefine.CACHE_DIAMOND_REWARD, diamond);

    /// <summary>Sets the pending level-up spice.</summary>
    public static void CacheSpiceReward(int spice) =>
        Prefs.SetInt(KeySaveLoadDefine.CACHE_SPICE_REWARD, spice);

    /// <summary>
    /// Pays the pending rewards and clears them; each currency raises its event, also for 0. The flag asks for the
    /// income to be reported to analytics.
    /// </summary>
    public static void ClaimCachedReward(bool fireEventResource)
    {
        var cashKey = GamePrefs.Format(KeySaveLoadDefine.CACHE_CASH_REWARD, GamePrefs.MapId);
        var cash = Prefs.GetFloat(cashKey, 0f);
        var gems = Prefs.GetInt(KeySaveLoadDefine.CACHE_DIAMOND_REWARD, 0);
        var spice = Prefs.GetInt(KeySaveLoadDefine.CACHE_SPICE_REWARD, 0);
        Prefs.SetFloat(cashKey, 0f);
        Prefs.SetInt(KeySaveLoadDefine.CACHE_DIAMOND_REWARD, 0);
        Prefs.SetInt(KeySaveLoadDefine.CACHE_SPICE_REWARD, 0);
        AddCash(cash, true);
        Diamond += gems;
        Spice += spice;
    }

    /// <summary>1 when the product was bought, else 0.</summary>
    public static int BuyIAPGet(ProductId productId) =>
        Prefs.GetInt(GamePrefs.Format(KeySaveLoadDefine.BUY_IAP, productId.ToString()), 0);

    /// <summary>Marks the product as bought.</summary>
    public static void BuyIAPSet(ProductId productId) =>
        Prefs.SetInt(GamePrefs.Format(KeySaveLoadDefine.BUY_IAP, productId.ToString()), 1);

    /// <summary>Loads the current map's model-choice statistics (a new record when none is saved).</summary>
    public static void LoadUpgradeSelectorData()
    {
        var text = Prefs.GetString(SelectorKey, "");
        var data = new UpgradeSelectorData();
        if (text.Length > 0 && !ConfigJson.TryOverwrite(data, text, out var error))
            Log.Error(
                $"The saved model-choice statistics are unreadable ({error}); they start again."
            );
        upgradeSelectorData = data;
    }

    /// <summary>Writes the current map's model-choice statistics.</summary>
    public static void SaveUpgradeSelectorData() =>
        Prefs.SetString(SelectorKey, ConfigJson.Serialize(upgradeSelectorData));

    /// <summary>Sets the ad threshold of the current restaurant: the default, then the last entry naming its scene.</summary>
    public static void LoadUpgradeAdsRequireCash()
    {
        var upgrade = RemoteConfig.Current.UpgradeConfig;
        upgradeAdsRequireCash = upgrade.DefaultAdsRequireCash;
        var scene = CurrentRestaurant()?.Scene;
        foreach (var entry in upgrade.AdsRequires)
        {
            if (entry.Map == scene)
                upgradeAdsRequireCash = entry.Cash;
        }
    }

    private static string SelectorKey =>
        GamePrefs.Format(KeySaveLoadDefine.UPGRADE_SELECTOR_DATA, GamePrefs.MapId);

    private static PrestigeBonusData PrestigeBonus =>
        LevelManager.Instance?.prestigateBonus ?? NoPrestige;

    private static readonly PrestigeBonusData NoPrestige = new();

    /// <summary>The restaurant of the current map slot, or none when the slot or the list has no such entry.</summary>
    public static RestaurantConfig? CurrentRestaurant()
    {
        var restaurants = LocalConfig.Instance?.RestaurantList.Restaurants;
        var slot = GamePrefs.MapId;
        if (restaurants is null || slot < 0 || slot >= mapSuffixIds.Length)
            return null;
        var index = mapSuffixIds[slot];
        return index >= 0 && index < restaurants.Length ? restaurants[index] : null;
    }

    private static CharacterStatLevel FirstRow(CharacterStatsConfig table, string name)
    {
        if (table.Stats.Length > 0)
            return table.Stats[0];
        Log.Error($"The remote record has no row in {name}; built-in stats are used.");
        return new CharacterStatLevel();
    }
}
