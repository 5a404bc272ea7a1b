/*
 * Builds a set of tuning records in field initialisers, so a new instance is complete with no
 * further calls. Character stats come from two helpers: one makes a single entry from explicit
 * numbers, the other three entries that differ only in level.
 */
namespace Corvane;

/// <summary>Default tuning kept by developers for pasting into the remote configuration.</summary>
public sealed class LocalData
{
    public IncomeRateConfig IncomeRateConfig = new() { Param0 = 1, Param1 = 1 };

    public LevelConfig LevelConfig = new() { GemByLevel = [4, 4, 4, 4, 4, 4, 4, 4] };

    public BuildingCostConfig BuildingCostConfig = new()
    {
        LevelBaseCost = 100,
        ScaleFactor = 1.07f,
    };

    public CharacterStatsConfig MCStatsConfig = OneLevel(stack: 4, speed: 5, actionTime: 1);

    public CharacterStatsConfig CashierStatsConfig = OneLevel(stack: 0, speed: 0, actionTime: 1);

    public CharacterStatsConfig CustomerStatsConfig = OneLevel(stack: 1, speed: 4, actionTime: 2);

    public CharacterStatsConfig CustomerVipStatsConfig = OneLevel(
        stack: 5,
        speed: 3,
        actionTime: 2
    );

    public CharacterStatsConfig WaiterStatsConfig = ThreeLevels();

    /// <summary>
    /// A separate call from the waiters' one, so the two records share no list or entries and can
    /// be edited apart.
    /// </summary>
    public CharacterStatsConfig WorkerStatsConfig = ThreeLevels();

    public EndingRewardConfig EndingRewardConfig = new();

    public HapticConfig HapticConfig = new();

    public AdsConfig AdsConfig = new();

    private static CharacterStatsConfig OneLevel(int stack, float speed, float actionTime) =>
        new()
        {
            Stats =
            [
                new()
                {
                    // Level is left unset, so the entry keeps its type's default for it.
                    Stack = stack,
                    MoveSpeed = speed,
                    ActionTime = actionTime,
                },
            ],
        };

    /// <summary>
    /// Stack, speed and action time stay at the entry type's defaults, so changing those defaults
    /// moves waiters and workers alike.
    /// </summary>
    private static CharacterStatsConfig ThreeLevels() =>
        new() { Stats = [new() { Level = 1 }, new() { Level = 2 }, new() { Level = 3 }] };
}
