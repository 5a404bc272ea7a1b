/*
 * Checks how UpgradeStateScript decides whether a building's next level is offered, and what its
 * spot and padlock hint show as a result. Conditions come from the requirement row of the next
 * level: restaurant level, levels of other buildings, the remote switch and the camera focus.
 * Tests change GamePrefs.RestaurantLevel or complete upgrades and then read CanUpgrade and entity
 * activity. The level keeper has to exist before the states, and frames are stepped so that new
 * components start before their reactions are checked.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Tests;

namespace Corvane.Game.Tests.Progression;

[Collection(CoreStateCollection.Name)]
public sealed class RequirementStateTests : IDisposable
{
    private readonly CoreLife _life = new();

    public RequirementStateTests()
    {
        _life.AddRemoteConfig();
        ProgressionRig.Models("a1", "a2", "a3", "a4", "b1");
    }

    public void Dispose() => _life.Dispose();

    /// <summary>
    /// Makes count + 1 rows. Levels 0 and 1 share the first model: for a count of 2 and prefix "a"
    /// the models are a1, a1, a2 and the incomes 0, 10, 20.
    /// </summary>
    private static BuildingUpgradeLevelData[] Rows(int count, string prefix) =>
        [
            ProgressionRig.Row(0, 0, prefix + "1"),
            .. Enumerable.Range(1, count).Select(i => ProgressionRig.Row(10 * i, 5, prefix + i)),
        ];

    /// <summary>
    /// The number of levels has to match the requirement rows, which also hold a row for level 0.
    /// </summary>
    private (BuildingScript Building, UpgradeObject Spot, UpgradeStateScript State) Make(
        string id,
        Func<BuildingScript, UpgradeRequiresByLevel[]> requires,
        int levels = 1
    )
    {
        (BuildingScript, UpgradeObject, UpgradeStateScript) made;
        using (_life.World.Batch())
        {
            made = ProgressionRig.Building(id, Rows(levels, "a"), requires, Vector3.Zero);
        }

        return made;
    }

    private void Frames(int count = 2)
    {
        for (var i = 0; i < count; i++)
            _life.World.Step(0.02f);
    }

    /// <summary>
    /// One rebuild over the caps {2, 10} gives base level 2, so a need of 4 means restaurant level
    /// 2 + 4 = 6; level 5 is still too low.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void RestaurantLevelCountsFromTheRebuildBase(int restaurantLevel, bool offered)
    {
        GamePrefs.SetRebuildCount(0, 1);
        GamePrefs.RestaurantLevel = 1;
        ProgressionRig.LevelKeeper([0, 100], [2, 10]);
        var (_, spot, state) = Make(
            "table_0",
            _ => [ProgressionRig.Require(0), ProgressionRig.Require(100, restaurantLevel: 4)]
        );
        Frames();
        Assert.False(spot.Entity.ActiveSelf);

        // No frame follows: setting the level must update the spot at once.
        GamePrefs.RestaurantLevel = restaurantLevel;
        Assert.Equal(offered, state.CanUpgrade);
        Assert.Equal(offered, spot.Entity.ActiveSelf);
        if (offered)
            Assert.Equal(100f, spot.CashRequired);
    }

    // A table whose next level waits for restaurant level 8, with the padlock hint over its spot.
    private (BuildingScript Building, UpgradeStateScript State, Entity Hint) TableWithHint(
        int restaurantLevel
    )
    {
        GamePrefs.RestaurantLevel = restaurantLevel;
        ProgressionRig.LevelKeeper([0, 100], [10]);
        var (building, _, state) = Make(
            "table_0",
            _ => [ProgressionRig.Require(0), ProgressionRig.Require(100, restaurantLevel: 8)]
        );
        Frames();
        var hint = new Entity("hint");
        // The hint is handed over by hand after the state has started, and the state fills in its
        // LevelRequire.
        state.OnUnlockObjectCreated(0, hint.Add(new UnlockLevelObject()));
        return (building, state, hint);
    }

    [Fact]
    public void HintShowsInTheLevelsJustBelowTheNeedAndNeverOnceBuilt()
    {
        var (building, state, hintEntity) = TableWithHint(restaurantLevel: 5);
        Assert.Equal(8, hintEntity.Get<UnlockLevelObject>()!.LevelRequire);

        var seen = new List<bool>();
        // With a need of 8 the hint shows at 6 and 7, the two levels below it. At 5 it is too
        // early and at 8 the need is met.
        foreach (var level in new[] { 5, 6, 7, 8 })
        {
            GamePrefs.RestaurantLevel = level;
            seen.Add(hintEntity.ActiveSelf);
        }

        Assert.Equal([false, true, true, false], seen);
        state.OnUpgradeCompleted();
        // Level 7 showed the hint a moment ago; now that the level is built it must stay hidden
        // there.
        GamePrefs.RestaurantLevel = 7;
        Assert.Equal(1, building.Level);
        Assert.False(hintEntity.ActiveSelf);
    }

    [Fact]
    public void HintGoesAtOnceWhenItsLevelIsBoughtAwayFromItsSpot()
    {
        var (building, state, hintEntity) = TableWithHint(restaurantLevel: 7);
        Assert.True(hintEntity.ActiveSelf);

        // Bought at the HR desk or by a sponsor, with no new restaurant level: the padlock would stay on the building.
        state.OnUpgradeCompleted();
        Assert.Equal(1, building.Level);
        Assert.False(hintEntity.ActiveSelf);
    }

    [Fact]
    public void SpotOfferedAheadOfItsLevelByTheRemoteSwitchShowsNoHintOverIt()
    {
        // Level 7 is within two levels of the need of 9, so the hint would normally show. It is
        // hidden here because the spot is already on offer.
        GamePrefs.RestaurantLevel = 7;
        var other = KitchenWithTheSwitchOff();
        UpgradeStateScript state;
        using (_life.World.Batch())
            state = StateWith("table_0", other, remote: true);
        Frames();
        var hintEntity = new Entity("hint");
        state.OnUnlockObjectCreated(0, hintEntity.Add(new UnlockLevelObject()));

        Assert.True(state.CanUpgrade);
        Assert.Equal(9, hintEntity.Get<UnlockLevelObject>()!.LevelRequire);
        Assert.False(hintEntity.ActiveSelf);
    }

    [Fact]
    public void RemoteSwitchCallsOffTheRequirementsOfSpotsThatObeyIt()
    {
        var other = KitchenWithTheSwitchOff();
        UpgradeStateScript obeying;
        UpgradeStateScript ignoring;
        using (_life.World.Batch())
        {
            // Both tables have the same row, restaurant level 9 and kitchen level 1, and differ
            // just in whether they obey the switch. The kitchen is still unbuilt, so the row is
            // not met by itself.
            obeying = StateWith("table_0", other, remote: true);
            ignoring = StateWith("table_1", other, remote: false);
        }

        Frames();
        Assert.True(obeying.CanUpgrade);
        Assert.False(ignoring.CanUpgrade);
    }

    // The remote switch that calls off building requirements turned off, and a kitchen for a spot's row to need.
    private BuildingScript KitchenWithTheSwitchOff()
    {
        RemoteConfig.Current.AllowBuildingLevelRequires = false;
        ProgressionRig.LevelKeeper([0, 100], [10]);
        var (kitchen, _, _) = Make(
            "kitchen_0",
            _ => [ProgressionRig.Require(0), ProgressionRig.Require(50)]
        );
        return kitchen;
    }

    /// <summary>
    /// Makes a state without a spot, so the tests using it read CanUpgrade and the hint instead.
    /// </summary>
    private static UpgradeStateScript StateWith(string id, UpgradableScript other, bool remote)
    {
        var building = new Entity(id).Add(
            new BuildingScript { _savingID = id, _levelData = Rows(1, "b") }
        );
        return new Entity(id + " state").Add(
            new UpgradeStateScript
            {
                Building = building,
                _applyRequireByRemote = remote,
                _requires =
                [
                    ProgressionRig.Require(0),
                    ProgressionRig.Require(100, restaurantLevel: 9, (other, 1)),
                ],
            }
        );
    }

    private static UpgradeRequiresByLevel[] Focused(BuildingScript _) =>
        [
            ProgressionRig.Require(0),
            new UpgradeRequiresByLevel
            {
                cashRequire = 100,
                restaurantLevelRequire = 2,
                focusWhenActive = true,
            },
        ];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FocusedSpotShowsOnlyWhenTheCameraArrivesAndItIsStillOffered(bool stillOffered)
    {
        GamePrefs.RestaurantLevel = 1;
        ProgressionRig.LevelKeeper([0, 100, 100], [10]);
        var flights = new List<Action>();
        // Keeps the arrival callback instead of calling it, so the test decides when the camera
        // arrives.
        GameEvents.callCameraFocus += (_, arrived) => flights.Add(arrived);
        var (_, spot, _) = Make("table_0", Focused);
        Frames();
        GamePrefs.RestaurantLevel = 2;
        Assert.Single(flights);
        Assert.False(spot.Entity.ActiveSelf);

        // Falling back to level 1 withdraws the offer, which needs level 2, while the camera is on
        // its way.
        if (!stillOffered)
            GamePrefs.RestaurantLevel = 1;
        // The offer is judged again on arrival, so the spot stays hidden if it was withdrawn.
        flights[0]();
        Assert.Equal(stillOffered, spot.Entity.ActiveSelf);
    }

    [Fact]
    public void TwoRowsNeedingOneBuildingFollowItToBothLevels()
    {
        ProgressionRig.LevelKeeper([0, 100], [10]);
        // Five rows give the kitchen levels 0 to 4, enough to meet the table's needs of kitchen
        // level 2 and then 4.
        var (needed, _, neededState) = Make(
            "kitchen_0",
            _ => [.. Enumerable.Range(0, 5).Select(i => ProgressionRig.Require(10 * i))],
            levels: 4
        );
        var (_, spot, _) = Make(
            "table_0",
            _ =>
                [
                    ProgressionRig.Require(0),
                    ProgressionRig.Require(100, 1, (needed, 2)),
                    ProgressionRig.Require(200, 1, (needed, 4)),
                ],
            levels: 2
        );
        Frames();
        Assert.False(spot.Entity.ActiveSelf);
        // Two completions bring the kitchen to level 2, which opens the table's first level.
        neededState.OnUpgradeCompleted();
        neededState.OnUpgradeCompleted();
        Frames();
        Assert.True(spot.Entity.ActiveSelf);

        // Buying level 1 moves the table to the row that needs kitchen level 4. The kitchen is at
        // 2, so the spot closes until two more completions; its cost is then 200.
        spot.CompleteBuild(Iap.CurrencyType.Cash);
        Assert.False(spot.Entity.ActiveSelf);
        neededState.OnUpgradeCompleted();
        neededState.OnUpgradeCompleted();
        Frames();
        Assert.True(spot.Entity.ActiveSelf);
        Assert.Equal(200f, spot.CashRequired);
    }

    [Fact]
    public void LevelBoughtAtTheDeskDropsTheFloorRemainder()
    {
        ProgressionRig.LevelKeeper([0, 100], [10]);
        // Stored before the spot is made, since the spot reads its remainder from this key. It
        // then asks for 40 instead of the full 100.
        Prefs.SetFloat("MAP_0_UPGRADE_OBJECT_WAITERMANAGER_0", 40f);
        var (building, spot, state) = Make(
            "waitermanager_0",
            _ =>
                [
                    ProgressionRig.Require(0),
                    ProgressionRig.Require(100),
                    ProgressionRig.Require(300),
                ],
            levels: 2
        );
        Frames();
        Assert.Equal(40f, spot.CashRemain);

        // The level is completed on the building and then reported to the state, as for a purchase
        // away from the spot. The 40 still owed belonged to level 1, so level 2 starts at its full
        // 300 and the saved key is gone.
        building.OnUpgradeCompleted();
        state.UpgradeCompleteByHR();

        Assert.Equal(300f, spot.CashRemain);
        Assert.False(Prefs.HasKey("MAP_0_UPGRADE_OBJECT_WAITERMANAGER_0"));
    }
}
