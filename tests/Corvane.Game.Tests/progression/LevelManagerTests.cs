/*
 * Checks how LevelManager derives the rebuild base, the level cap, experience needs, level-ups and
 * the cash booster. The manager works through static state: tests write GamePrefs, build it with
 * ProgressionRig.LevelKeeper, then read results from its methods, from GamePrefs or from handlers
 * added to GameEvents. Because that state is shared by the process, the class sits in the core
 * state collection, which xUnit does not run in parallel with itself, and a new CoreLife surrounds
 * each test case.
 */
using Corvane.Engine.Scenes;
using Corvane.Tests;

namespace Corvane.Game.Tests.Progression;

[Collection(CoreStateCollection.Name)]
public sealed class LevelManagerTests : IDisposable
{
    private readonly CoreLife _life = new();

    public LevelManagerTests() => _life.AddRemoteConfig();

    public void Dispose() => _life.Dispose();

    /// <summary>
    /// The base is the cap before the current one and the maximum is the current cap, both held at
    /// the last entry. One rebuild over {10, 15, 20} gives base 10 and maximum 15; five rebuilds
    /// run past the table and give 20 for both.
    /// </summary>
    public static TheoryData<int, int, int> Rebuilds =>
        new()
        {
            // rebuild count, base level, highest level over caps {10, 15, 20}
            { 0, 0, 10 },
            { 1, 10, 15 },
            { 2, 15, 20 },
            { 5, 20, 20 },
        };

    [Theory]
    [MemberData(nameof(Rebuilds))]
    public void RebuildCountPicksTheBaseAndTheHighestLevel(int rebuilds, int baseLevel, int max)
    {
        GamePrefs.SetRebuildCount(0, rebuilds);
        var manager = ProgressionRig.LevelKeeper([0, 100], [10, 15, 20]);
        Assert.Equal((baseLevel, max), (manager.RebuildBaseLevel, manager.MaxLevel));
    }

    [Fact]
    public void ExperienceSumsAndNeedsClampToTheTable()
    {
        // The sum to level 2 is 0 + 100 + 150 = 250. A single need is clamped at both ends: level
        // 7 reads the last entry, 150, while level -1 reads entry 1, 100, and not the leading 0.
        var manager = ProgressionRig.LevelKeeper([0, 100, 150]);
        Assert.Equal(
            [0, 100, 250],
            Enumerable.Range(0, 3).Select(level => LevelManager.GetExpByLevels(0, level))
        );
        Assert.Equal(150, manager.GetExpRequire(0, 7));
        Assert.Equal(100, manager.GetExpRequire(0, -1));
    }

    [Fact]
    public void WithoutARestaurantListEachLevelNeedsNinetyTimesItself()
    {
        // No LocalConfig and no SetRestaurantConfigs here, so the need falls back to 90 * 3 = 270
        // and the sum over levels to 0.
        var manager = new Entity("level manager").Add(new LevelManager());
        Assert.Equal(270, manager.GetExpRequire(0, 3));
        Assert.Equal(0, LevelManager.GetExpByLevels(0, 3));
    }

    [Fact]
    public void OneAddRaisesOneLevelAndKeepsTheSurplus()
    {
        GamePrefs.RestaurantLevel = 3;
        GamePrefs.RestaurantExp = 90;
        var manager = ProgressionRig.LevelKeeper([0, 100, 100, 100, 100, 100], [10]);
        var ups = new List<int>();
        GameEvents.onRestaurantLevelUp += ups.Add;
        (int, int, bool)? progress = null;
        GameEvents.onLevelProgressUpdated += (old, total, up) => progress = (old, total, up);

        // 90 + 500 = 590 pays the 100 for level 4 and leaves 490. That surplus would cover more
        // levels, yet one call raises one level; the progress event carries the total before the
        // deduction.
        manager.AddExp(500);

        Assert.Equal((4, 490), (GamePrefs.RestaurantLevel, GamePrefs.RestaurantExp));
        Assert.Equal([4], ups);
        Assert.Equal((90, 590, true), progress);
        Assert.True(GamePrefs.CachedLevelUpPopup);
        // Adding nothing still spends the stored surplus, so the next level follows.
        manager.AddExp(0);
        Assert.Equal(5, GamePrefs.RestaurantLevel);
    }

    [Fact]
    public void ExperiencePastTheLastLevelFinishesTheRestaurantOnce()
    {
        GamePrefs.RestaurantLevel = 2;
        // Level 2 is the cap, so 250 passes its need of 200 without a level-up. Experience keeps
        // adding up to 750, but the finish is counted and announced once.
        var manager = ProgressionRig.LevelKeeper([0, 100, 200], [2]);
        var finished = new List<int>();
        GameEvents.onMapFinished += finished.Add;

        manager.AddExp(250);
        manager.AddExp(500);

        Assert.Equal([2], finished);
        Assert.Equal(1, GamePrefs.FinishMapCount);
        Assert.Equal(2, GamePrefs.RestaurantLevel);
        Assert.Equal(750, GamePrefs.RestaurantExp);
    }

    private static UpgradeObject ShownSpot(float cost)
    {
        var entity = new Entity("spot");
        var spot = entity.Add(new UpgradeObject { _holder = entity.Transform });
        spot.CashRequired = cost;
        // The event is raised by hand, since it is how the manager learns that a spot was shown or
        // hidden.
        GameEvents.onUpgradeObjectActived.Raise(spot, UpgradeType.Table, true);
        return spot;
    }

    [Fact]
    public void CashBoosterFollowsTheDearestShownSpotAndNeverFalls()
    {
        var manager = ProgressionRig.LevelKeeper([0, 100]);
        GamePrefs.RestaurantBoosterCashUpgrade = 1000f;
        var dear = ShownSpot(1234);
        var cheap = ShownSpot(560);
        // The dearest shown cost, 1234, beats the stored 1000 and is rounded to tens.
        Assert.Equal(1230f, manager.GetCashBooster());
        GameEvents.onUpgradeObjectActived.Raise(dear, UpgradeType.Table, false);
        GameEvents.onUpgradeObjectActived.Raise(cheap, UpgradeType.Table, false);
        // With both earlier spots hidden, 95 is the dearest, but the booster stays at 1230; the
        // reward is then 1230 * 0.5 = 615.
        ShownSpot(95);
        Assert.Equal(1230f, manager.GetCashBooster());

        RemoteConfig.Current.AdsConfig.InterstitialRewardRatio = 0.5f;
        Assert.Equal(615, manager.CashInterReward);
    }

    /// <summary>
    /// 124.5 tens become 124 and 125.5 become 126, which rounding halves upwards would not give for
    /// the first.
    /// </summary>
    [Theory]
    [InlineData(1245f, 1240f)]
    [InlineData(1255f, 1260f)]
    public void CashBoosterRoundsTensHalvesToEven(float cost, float booster)
    {
        var manager = ProgressionRig.LevelKeeper([0, 100]);
        GamePrefs.RestaurantBoosterCashUpgrade = 0f;
        ShownSpot(cost);
        Assert.Equal(booster, manager.GetCashBooster());
    }
}
