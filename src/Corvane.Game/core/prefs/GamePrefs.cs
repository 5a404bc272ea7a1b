using System.Globalization;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;

namespace Corvane;

/// <summary>
/// Typed accessors over the preference store for the game's global and per-map values. Every setter writes at once.
/// Per-map accessors use the key texts of the current map, rebuilt whenever <see cref="MapId"/> is set.
/// </summary>
public static class GamePrefs
{
    private const string KeyCurrentMap = "CURRENT_MAP";
    private const string PatternRestaurantExp = "MAP_{0}_RESTAURANT_EXP";
    private const string PatternRestaurantLevel = "MAP_{0}_RESTAURANT_LEVEL";
    private const string PatternWorkerStatsLevel = "MAP_{0}_WORKER_STATS_LEVEL";
    private const string PatternTableCount = "MAP_{0}_TABLE_COUNT";
    private const string PatternRoomVipCount = "MAP_{0}_ROOMVIP_COUNT";
    private const string PatternBuildingCount = "MAP_{0}_BUILDING_COUNT";
    private const string PatternMapFinished = "MAP_{0}_FINISH";
    private const string PatternRebuildCount = "MAP_{0}_REBUILD_COUNT";
    private const string PatternUpgradeOrder = "MAP_{0}_UPGRADE_ORDER";
    private const string PatternUpgradeOrderLevel = "MAP_{0}_UPGRADE_ORDER_LEVEL";
    private const string KeyUnlockedBeefKitchen = "UNLOCKED_KITCHEN_BEEF";
    private const string KeyNeedClearData = "KEY_CLEAR_DATA";
    private const string KeyCustomerCount = "CUSTOMER_CREATED_COUNT";
    private const string KeyPaperIndicatorCount = "PAPER_INDICATOR_COUNT";
    private const string KeyUnlockedMapCount = "UNLOCKED_MAP_COUNT";
    private const string KeyFinishMapCount = "FINISH_MAP_COUNT";
    private const string KeyAllSkinCashIncome = "KeyAllSkinCashIncome";
    private const string KeySkinCashIncome = "KeySkinCashIncome";
    private const string KeySkinMoveSpeed = "KeySkinMoveSpeed";
    private const string KeySkinActionTime = "KeySkinActionTime";
    private const string KitchenIdPattern = "kitchen_{0}";
    private const int NotRead = -1;

    private static int _mapId = NotRead;
    private static MapKeys? _keys;

    /// <summary>The current map slot; read from the store once, then kept. Setting it is always a full switch.</summary>
    public static int MapId
    {
        get
        {
            if (_mapId == NotRead)
                _mapId = Prefs.GetInt(KeyCurrentMap, 0);
            return _mapId;
        }
        set
        {
            _mapId = value;
            Prefs.SetInt(KeyCurrentMap, value);
            _keys = new MapKeys(value);
            RaiseCashBoosterToDefault(value);
            GlobalValues.restaurantLevel = RestaurantLevel;
            _ = GlobalValues.Cash;
            GameEvents.onMapChanged.Raise(value);
        }
    }

    /// <summary>Level of the current map (default 1); the setter also updates the global copy and raises its event.</summary>
    public static int RestaurantLevel
    {
        get => Prefs.GetInt(Keys.RestaurantLevel, 1);
        set
        {
            Prefs.SetInt(Keys.RestaurantLevel, value);
            GlobalValues.restaurantLevel = value;
            GameEvents.onRestaurantLevelUpdated.Raise(value);
            AnalyticFTUE.LevelUp(value);
        }
    }

    /// <summary>Experience of the current map (default 0); the setter raises its event.</summary>
    public static int RestaurantExp
    {
        get => Prefs.GetInt(Keys.RestaurantExp, 0);
        set
        {
            Prefs.SetInt(Keys.RestaurantExp, value);
            GameEvents.onRestaurantExpUpdated.Raise(value);
        }
    }

    /// <summary>Warehouse worker stats level of the current map (default 1).</summary>
    public static int WorkerStatsLevel => Prefs.GetInt(Keys.WorkerStatsLevel, 1);

    /// <summary>Tables expected on the current map.</summary>
    public static int TableCount
    {
        get => Prefs.GetInt(Keys.TableCount, 0);
        set => Prefs.SetInt(Keys.TableCount, value);
    }

    /// <summary>VIP rooms expected on the current map.</summary>
    public static int RoomVipCount
    {
        get => Prefs.GetInt(Keys.RoomVipCount, 0);
        set => Prefs.SetInt(Keys.RoomVipCount, value);
    }

    /// <summary>Buildings expected to report ready on the current map.</summary>
    public static int BuildingCount
    {
        get => Prefs.GetInt(Keys.BuildingCount, 0);
        set => Prefs.SetInt(Keys.BuildingCount, value);
    }

    /// <summary>The current restaurant reached its end.</summary>
    public static bool IsMapFinished
    {
        get => GetBool(Keys.MapFinished);
        set => SetBool(Keys.MapFinished, value);
    }

    /// <summary>Rebuilds of the current map.</summary>
    public static int RebuildCount => Prefs.GetInt(Keys.RebuildCount, 0);

    /// <summary>Upgrade order step of the current map.</summary>
    public static int UpgradeOrder
    {
        get => Prefs.GetInt(Keys.UpgradeOrder, 0);
        set => Prefs.SetInt(Keys.UpgradeOrder, value);
    }

    /// <summary>Upgrade order level of the current map (default 1).</summary>
    public static int UpgradeOrderLevel
    {
        get => Prefs.GetInt(Keys.UpgradeOrderLevel, 1);
        set => Prefs.SetInt(Keys.UpgradeOrderLevel, value);
    }

    /// <summary>The vegetable kitchen area of the current map is unlocked.</summary>
    public static bool UnlockedKitchen_1
    {
        get => GetBool(Keys.UnlockedKitchenVegetables);
        set => SetBool(Keys.UnlockedKitchenVegetables, value);
    }

    /// <summary>Seconds played on the current map.</summary>
    public static float PlaytimeMap
    {
        get => Prefs.GetFloat(Keys.PlaytimeMap, 0f);
        set => Prefs.SetFloat(Keys.PlaytimeMap, value);
    }

    /// <summary>The restaurant of the current map has been created.</summary>
    public static bool MapReady
    {
        get => GetBool(Keys.MapReady);
        set => SetBool(Keys.MapReady, value);
    }

    /// <summary>The cash-booster amount of the current map.</summary>
    public static float RestaurantBoosterCashUpgrade
    {
        get => Prefs.GetFloat(Keys.CashBooster, 0f);
        set => Prefs.SetFloat(Keys.CashBooster, value);
    }

    /// <summary>The current map is the first one and was never rebuilt.</summary>
    public static bool IsFirstPlayMap => MapId == 0 && RebuildCount == 0;

    /// <summary>The beef kitchen is unlocked.</summary>
    public static bool UnlockedBeefKitchen
    {
        get => GetBool(KeyUnlockedBeefKitchen);
        set => SetBool(KeyUnlockedBeefKitchen, value);
    }

    /// <summary>The speed vehicle was bought for good.</summary>
    public static bool IsVehicleFree
    {
        get => GetBool(KeySaveLoadDefine.VEHICLE_FREE);
        set => SetBool(KeySaveLoadDefine.VEHICLE_FREE, value);
    }

    /// <summary>A level-up popup waits to be shown; one flag for the whole game (the pattern is used as it stands).</summary>
    public static bool CachedLevelUpPopup
    {
        get => GetBool(KeySaveLoadDefine.CACHED_LEVEL_UP_POPUP);
        set => SetBool(KeySaveLoadDefine.CACHED_LEVEL_UP_POPUP, value);
    }

    /// <summary>The next start wipes the saved game.</summary>
    public static bool NeedClearData
    {
        get => GetBool(KeyNeedClearData);
        set => SetBool(KeyNeedClearData, value);
    }

    /// <summary>The day-1 gift was claimed.</summary>
    public static bool IsGiftD1Claimed
    {
        get => GetBool(KeySaveLoadDefine.GIFT_D1_CLAIMED);
        set => SetBool(KeySaveLoadDefine.GIFT_D1_CLAIMED, value);
    }

    /// <summary>True once the key exists, whatever was written: cash was paid into an upgrade spot.</summary>
    public static bool HasFirstPayingCash
    {
        get => Prefs.HasKey(KeySaveLoadDefine.HAS_FIRST_PAYING_CASH);
        set => SetBool(KeySaveLoadDefine.HAS_FIRST_PAYING_CASH, value);
    }

    /// <summary>Recipes owned.</summary>
    public static int OwnRecipeCount
    {
        get => Prefs.GetInt(KeySaveLoadDefine.OWN_RECIPE_COUNT, 0);
        set => Prefs.SetInt(KeySaveLoadDefine.OWN_RECIPE_COUNT, value);
    }

    /// <summary>Recipe developments done.</summary>
    public static int DevelopeRecipeCount
    {
        get => Prefs.GetInt(KeySaveLoadDefine.DEVELOP_RECIPE_COUNT, 0);
        set => Prefs.SetInt(KeySaveLoadDefine.DEVELOP_RECIPE_COUNT, value);
    }

    /// <summary>Recipe whose development was started and not yet applied, or -1.</summary>
    public static int DevelopRecipeIdCached
    {
        get => Prefs.GetInt(KeySaveLoadDefine.DEVELOP_RECIPE_ID_CACHED, -1);
        set => Prefs.SetInt(KeySaveLoadDefine.DEVELOP_RECIPE_ID_CACHED, value);
    }

    /// <summary>Customers created since install.</summary>
    public static int CustomerCount
    {
        get => Prefs.GetInt(KeyCustomerCount, 0);
        set => Prefs.SetInt(KeyCustomerCount, value);
    }

    /// <summary>Times the paper hint arrow was completed.</summary>
    public static int PaperIndicatorCount
    {
        get => Prefs.GetInt(KeyPaperIndicatorCount, 0);
        set => Prefs.SetInt(KeyPaperIndicatorCount, value);
    }

    /// <summary>Maps visited at least once.</summary>
    public static int UnlockedMapCount
    {
        get => Prefs.GetInt(KeyUnlockedMapCount, 0);
        set => Prefs.SetInt(KeyUnlockedMapCount, value);
    }

    /// <summary>Restaurants finished.</summary>
    public static int FinishMapCount
    {
        get => Prefs.GetInt(KeyFinishMapCount, 0);
        set => Prefs.SetInt(KeyFinishMapCount, value);
    }

    /// <summary>Cash-income percent of all owned skins.</summary>
    public static float SkinCharacterAllSkinCashInCome
    {
        get => Prefs.GetFloat(KeyAllSkinCashIncome, 0f);
        set => Prefs.SetFloat(KeyAllSkinCashIncome, value);
    }

    /// <summary>Cash-income percent of the equipped skin.</summary>
    public static float SkinCharacterCashInCome
    {
        get => Prefs.GetFloat(KeySkinCashIncome, 0f);
        set => Prefs.SetFloat(KeySkinCashIncome, value);
    }

    /// <summary>Move-speed percent of the equipped skin.</summary>
    public static float SkinCharacterMoveSpeed
    {
        get => Prefs.GetFloat(KeySkinMoveSpeed, 0f);
        set => Prefs.SetFloat(KeySkinMoveSpeed, value);
    }

    /// <summary>Action-time percent of the equipped skin.</summary>
    public static float SkinCharacterActionTime
    {
        get => Prefs.GetFloat(KeySkinActionTime, 0f);
        set => Prefs.SetFloat(KeySkinActionTime, value);
    }

    /// <summary>Level of any map (default 1).</summary>
    public static int GetLevel(int mapId) => Prefs.GetInt(Format(PatternRestaurantLevel, mapId), 1);

    /// <summary>Experience of any map; defaults to 1, unlike <see cref="RestaurantExp"/>.</summary>
    public static int GetExp(int mapId) => Prefs.GetInt(Format(PatternRestaurantExp, mapId), 1);

    /// <summary>Rebuilds of any map.</summary>
    public static int GetRebuildCount(int mapId) =>
        Prefs.GetInt(Format(PatternRebuildCount, mapId), 0);

    /// <summary>Stores the rebuilds of any map.</summary>
    public static void SetRebuildCount(int mapId, int value) =>
        Prefs.SetInt(Format(PatternRebuildCount, mapId), value);

    /// <summary>The key of the recipe chosen for kitchen slot <paramref name="kitchenNumber"/> of a map.</summary>
    public static string KitchenItemKey(int mapId, int kitchenNumber) =>
        Format(KeySaveLoadDefine.KITCHEN_ITEM, mapId, Format(KitchenIdPattern, kitchenNumber));

    /// <summary>A key pattern formatted with invariant culture.</summary>
    public static string Format(string pattern, object arg0) =>
        string.Format(CultureInfo.InvariantCulture, pattern, arg0);

    /// <summary>A key pattern formatted with invariant culture.</summary>
    public static string Format(string pattern, object arg0, object arg1) =>
        string.Format(CultureInfo.InvariantCulture, pattern, arg0, arg1);

    /// <summary>True only when the stored integer is exactly 1.</summary>
    public static bool GetBool(string key) => Prefs.GetInt(key, 0) == 1;

    /// <summary>Stores a boolean as 1 or 0.</summary>
    public static void SetBool(string key, bool value) => Prefs.SetInt(key, value ? 1 : 0);

    // The start-up sets the map before any per-map accessor is read; should something read one earlier, the keys of the
    // stored map are used rather than failing.
    private static MapKeys Keys => _keys ??= new MapKeys(MapId);

    private static void RaiseCashBoosterToDefault(int mapId)
    {
        var restaurants = LocalConfig.Instance?.RestaurantList.Restaurants;
        if (restaurants is null || mapId < 0 || mapId >= restaurants.Length)
        {
            Log.Warning($"No restaurant at slot {mapId} gives a starting cash booster.");
            return;
        }

        var floor = restaurants[mapId].Data.CashDefault;
        if (RestaurantBoosterCashUpgrade < floor)
            RestaurantBoosterCashUpgrade = floor;
    }

    private sealed class MapKeys(int mapId)
    {
        public readonly string RestaurantExp = Format(PatternRestaurantExp, mapId);
        public readonly string RestaurantLevel = Format(PatternRestaurantLevel, mapId);
        public readonly string WorkerStatsLevel = Format(PatternWorkerStatsLevel, mapId);
        public readonly string TableCount = Format(PatternTableCount, mapId);
        public readonly string RoomVipCount = Format(PatternRoomVipCount, mapId);
        public readonly string BuildingCount = Format(PatternBuildingCount, mapId);
        public readonly string MapFinished = Format(PatternMapFinished, mapId);
        public readonly string RebuildCount = Format(PatternRebuildCount, mapId);
        public readonly string UpgradeOrder = Format(PatternUpgradeOrder, mapId);
        public readonly string UpgradeOrderLevel = Format(PatternUpgradeOrderLevel, mapId);
        public readonly string UnlockedKitchenVegetables = Format(
            KeySaveLoadDefine.UNLOCKED_KITCHEN_VEGETABLE,
            mapId
        );
        public readonly string PlaytimeMap = Format(KeySaveLoadDefine.PLAYTIME_MAP, mapId);
        public readonly string MapReady = Format(KeySaveLoadDefine.MAP_READY, mapId);
        public readonly string CashBooster = Format(KeySaveLoadDefine.CashBooster, mapId);
    }
}
