using Corvane.Iap;
using Corvane.Skin;

namespace Corvane;

/// <summary>
/// The game's tuning record and its loader. Its public fields are the remote keys; their values come from the built-in
/// defaults, the shipped record, the cache ("rc_" + field name), the local override file when remote sync is off, and
/// the configuration service, in that order. Loading ends once per process.
/// </summary>
public sealed partial class RemoteConfig : FastSingleton<RemoteConfig>
{
    /// <summary>
    /// Password of the administrator tool. It is a setting of the shipped record, not of the code; it is never cached,
    /// exported or logged. Empty means the tool cannot be opened.
    /// </summary>
    public string AdminToolPassword = "";

    /// <summary>Seconds (scaled game time) the fetch may take before loading ends without it.</summary>
    public float FetchTimeoutSecond = 10;

    public float MinMovePercentage = 0.3f;

    public float AllCustomerWaitOrderTime = 60;

    public float UpgradeDelayTime = 1;

    public float CustomerEatDoneTime = 30;

    public float ReceptionQueueIndicatorValue = 0.7f;

    public float FirstCustomerEatDuration = 1.5f;

    /// <summary>The cap of a map's cash.</summary>
    public float CashMax = 1000000;

    public int CharacterSet;

    public int FocusVipCount = 2;

    /// <summary>Copied into every customer's action-flow field.</summary>
    public int CustomerFlowAction;

    public int MaxCountUsageToilet = 8;

    public int ReceptionQueueSize = 10;

    public int LevelDiffToShowUnlock = 2;

    public int TableRequireToUnlockKitchen2 = 2;

    public bool AllowBuildingLevelRequires = true;

    public bool RequireInternet = true;

    public AdsConfig AdsConfig = new();

    public BuildingCostConfig BuildingCostConfig = new();

    public EndingRewardConfig EndingRewardConfig = new();

    public FirstMoneyConfig FirstMoneyConfig = new();

    public GameUIData GameUIConfig = new();

    public HapticConfig HapticConfig = new();

    public IdleRewardConfigData IdleRewardConfigData = new();

    public IncomeRateConfig IncomeRateConfig = new();

    public LevelConfig LevelConfig = new();

    public MapConfig MapConfig = new();

    public ModelConfigData ModelConfig = new();

    public PrestigeConfig PrestigeConfig = new();

    public RestroomConfig RestroomConfig = new();

    public SupplyDropConfig SupplyDropConfig = new();

    public TutorialConfigData TutorialConfigData = new();

    public UpgradeConfig UpgradeConfig = new();

    public BenefactorConfig BenefactorConfig = new();

    public CustomerConfig CustomerConfig = new();

    public CustomerVipConfig CustomerVipConfig = new();

    public MCStatsConfig MCStatsConfig = new();

    public CharacterStatsConfig CustomerStatsConfig = new();

    public CharacterStatsConfig CustomerVipStatsConfig = new();

    public StaffStatsConfig CashierStatsConfig = new();

    public StaffStatsConfig WaiterStatsConfig = new();

    public StaffStatsConfig WorkerStatsConfig = new();

    public StaffStatsConfig BartenderStatsConfig = new();

    public IapData IapShopConfig = new();

    public SkinData SkinRemote = new();

    /// <summary>Audience segment text for the ad layer; empty until the service or the cache gives one.</summary>
    public string MediationDataSegment = "";
}
