namespace Corvane;

/// <summary>
/// Preference key patterns shared by several features: "{0}" is the map id (or a member name), "{1}" an object's
/// saving id. The texts are the saved-game format and must never change.
/// </summary>
public static class KeySaveLoadDefine
{
    /// <summary>Cash of map {0}.</summary>
    public const string CASH = "MAP_{0}_CASH";

    /// <summary>Gems of all maps (older saves hold an int).</summary>
    public const string DIAMOND = "MAP_ALL_DIAMOND";

    /// <summary>Spice.</summary>
    public const string SPICE = "SPICE";

    /// <summary>Declared, unused.</summary>
    public const string WAITER_COUNT = "MAP_{0}_WAITER_COUNT";

    /// <summary>JSON restore record of map {0}.</summary>
    public const string CUSTOMER_DATA = "MAP_{0}_CUSTOMER_DATA";

    /// <summary>JSON of cash pile {1} on map {0}.</summary>
    public const string MONEY_AREA = "MAP_{0}_MONEY_AREA_ID_{1}";

    /// <summary>Live customers of map {0}.</summary>
    public const string CUSTOMER_COUNT = "MAP_{0}_CUSTOMER_COUNT";

    /// <summary>JSON record of upgradable {1} on map {0}.</summary>
    public const string BUILDING_LEVEL = "MAP_{0}_BUILDING_ID_{1}";

    /// <summary>VIP customers to restore on map {0}.</summary>
    public const string VIP_CUSTOMER_COUNT = "MAP_{0}_VIP_CUSTOMER_COUNT";

    /// <summary>1 when benefactors come on map {0}.</summary>
    public const string BENEFACTOR_CUSTOMER_COUNT = "MAP_{0}_BENEFACTOR_CUSTOMER_COUNT";

    /// <summary>Deleted by a rebuild.</summary>
    public const string RECEPTIONIST_COUNT = "MAP_{0}_RECEPTIONIST_COUNT";

    /// <summary>JSON of the running boosters of map {0}; {1} is the suffix "_NEW".</summary>
    public const string BOOSTER_DATA = "MAP_{0}_BOOSTER_DATA{1}";

    /// <summary>Pending level-up cash of map {0}.</summary>
    public const string CACHE_CASH_REWARD = "MAP_{0}_CACHE_CASH_REWARD";

    /// <summary>Pending level-up gems.</summary>
    public const string CACHE_DIAMOND_REWARD = "CACHE_DIAMOND_REWARD";

    /// <summary>Pending level-up spice.</summary>
    public const string CACHE_SPICE_REWARD = "CACHE_SPICE_REWARD";

    /// <summary>Declared, unused.</summary>
    public const string OPEN_MAP_COUNT = "OPEN_MAP_COUNT";

    /// <summary>Deleted by a rebuild.</summary>
    public const string BUILDING_INCOME = "MAP_{0}_{1}_INCOME";

    /// <summary>Requirement state {1} of map {0}.</summary>
    public const string KEY_BUILDING_UPGRADE_STATE = "mbustate{0}{1}";

    /// <summary>Deleted by a rebuild.</summary>
    public const string RECEPTION_MODEL_INDEX = "MAP_{0}_{1}_MODEL_INDEX";

    /// <summary>Deleted by a rebuild.</summary>
    public const string STAFF_LEVEL = "MAP_{0}_{1}_LEVEL";

    /// <summary>Deleted by a rebuild (same text as the reception's).</summary>
    public const string STAFF_MODEL_INDEX = "MAP_{0}_{1}_MODEL_INDEX";

    /// <summary>A level-up popup waits; used unformatted, one flag for all maps.</summary>
    public const string CACHED_LEVEL_UP_POPUP = "MAP_{0}_CACHED_LEVEL_UP_POPUP";

    /// <summary>Boosters claimed of kind {0} (a SupplyDropType name).</summary>
    public const string SUPPLY_CLAIM_TIME = "SUPPLY_CLAIM_TIME_{0}";

    /// <summary>The vegetable kitchen area of map {0} is unlocked.</summary>
    public const string UNLOCKED_KITCHEN_VEGETABLE = "MAP_{0}_UNLOCKED_KITCHEN_VEGETABLES";

    /// <summary>Presence flag.</summary>
    public const string HAS_SYNC_NEW_EXP_LOGIC = "HAS_SYNC_NEW_EXP_LOGIC";

    /// <summary>Presence flag: cash was paid into a spot once.</summary>
    public const string HAS_FIRST_PAYING_CASH = "HAS_FIRST_PAYING_CASH";

    /// <summary>JSON model-choice statistics of map {0}.</summary>
    public const string UPGRADE_SELECTOR_DATA = "MAP_{0}_UPGRADE_SELECTOR_DATA";

    /// <summary>Recipe of kitchen {1} ("kitchen_N") on map {0}.</summary>
    public const string KITCHEN_ITEM = "MAP_{0}_KITCHEN_ITEM_{1}";

    /// <summary>Income sum of map {0}.</summary>
    public const string MAP_INCOME = "MAP_{0}_INCOME";

    /// <summary>The day-1 gift was claimed.</summary>
    public const string GIFT_D1_CLAIMED = "GIFT_D1_CLAIMED";

    /// <summary>The skin record.</summary>
    public const string SAVED_SKIN = "SAVED_SKIN";

    /// <summary>Skin tutorial progress.</summary>
    public const string TUT_SKIN = "TUT_SKIN";

    /// <summary>Recipe whose development was started and not applied.</summary>
    public const string DEVELOP_RECIPE_ID_CACHED = "DEVELOP_RECIPE_ID_CACHED";

    /// <summary>Recipe developments done.</summary>
    public const string DEVELOP_RECIPE_COUNT = "DEVELOP_RECIPE_COUNT";

    /// <summary>Recipes owned.</summary>
    public const string OWN_RECIPE_COUNT = "OWN_RECIPE_COUNT";

    /// <summary>Seconds played on map {0}.</summary>
    public const string PLAYTIME_MAP = "PLAYTIME_MAP_{0}";

    /// <summary>The restaurant of map {0} was created.</summary>
    public const string MAP_READY = "MAP_{0}_READY";

    /// <summary>The speed vehicle was bought for good.</summary>
    public const string VEHICLE_FREE = "VEHICLE_FREE";

    /// <summary>Player model kind.</summary>
    public const string MC_TYPE = "MC_TYPE";

    /// <summary>Player model id.</summary>
    public const string MC_ID = "MC_ID";

    /// <summary>The no-ads pack is owned.</summary>
    public const string NO_ADS = "NO_ADS";

    /// <summary>Random-chest tutorial progress.</summary>
    public const string RANDOM_CHEST_TUTORIAL = "RANDOM_CHEST_TUTORIAL";

    /// <summary>The shop tutorial was shown.</summary>
    public const string SHOW_TUT_SHOP = "SHOW_TUT_SHOP";

    /// <summary>1 when product {0} (a ProductId name) was bought.</summary>
    public const string BUY_IAP = "BUY_IAP_{0}";

    /// <summary>Built for each map, not read.</summary>
    public const string PetMap = "Pet_Map_{0}";

    /// <summary>Cash-booster amount of map {0}.</summary>
    public const string CashBooster = "Cash_Booster_Map_{0}";

    /// <summary>Set once the first speed booster is over.</summary>
    public const string FirstSpeed = "FirstSpeed";

    /// <summary>Offline-income clock of map {0}.</summary>
    public const string IDLE_TIME_KEY = "MAP_{0}_IDLE_TIME_KEY";

    /// <summary>Pseudo user id.</summary>
    public const string PSEUDO_ID_USER = "PSEUDO_ID_USER";

    /// <summary>Presence flag: the first home banner was shown.</summary>
    public const string AdsBannerFirstShow = "AdsBannerFirstShow";

    /// <summary>Presence flag: the first transition interstitial was shown.</summary>
    public const string AdsInterFirstShow = "AdsInterFirstShow";
}
