/*
 * Plays the supply guides without a scene: the tests add warehouses and stands to the static lists
 * and raise the game's events by hand. The constructor mirrors the line arrow events into _hints,
 * which therefore holds the texts pointed at right now, in the order they were raised. The
 * restroom and wine rounds share their tests through Rounds, with Round and Carry choosing the
 * guide and the carry event by kind.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;

namespace Corvane.Tests.Tutorials;

/// <summary>The paper round of the first restroom and the wine round of the first wine bar, on a bare floor.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class SupplyTutorialTests : IDisposable
{
    private readonly CoreLife _life = new();
    private readonly List<string> _hints = [];
    /// <summary>
    /// The removal event carries only the transform, so the text last shown for each one is kept
    /// here to find the entry to take out of _hints.
    /// </summary>
    private readonly Dictionary<Transform, string> _texts = [];

    public SupplyTutorialTests()
    {
        // The restroom guide removes itself on another map, so each test starts on map 0.
        GamePrefs.MapId = 0;
        // These lists are static and outlive a test, so they are emptied both before and after
        // each one.
        GlobalValues.warehouses.Clear();
        GlobalValues.restrooms.Clear();
        GameEvents.callLineArrowFocus += target =>
        {
            _texts[target.target] = target.text;
            _hints.Add(target.text);
        };
        GameEvents.removeLineArrowFocus += target => _hints.Remove(_texts[target]);
    }

    public void Dispose()
    {
        _life.Dispose();
        GlobalValues.warehouses.Clear();
        GlobalValues.restrooms.Clear();
    }

    private void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            _life.World.Step(1f / 60f);
    }

    /// <summary>
    /// The upgrade state is built without a spot or a price, which is enough for the supply half of
    /// the round; the test about affording the restroom builds its own.
    /// </summary>
    private Component Restroom()
    {
        var building = new Entity("restroom").Add(
            new BuildingScript { _savingID = "wc_0", _type = BuildingType.Restroom }
        );
        var state = new Entity("restroom state", building.Entity).Add(
            new UpgradeStateScript { Building = building }
        );
        return new Entity("restroom tutorial").Add(
            new RestroomTutArrowManager { _upgradeScript = state }
        );
    }

    /// <summary>
    /// Only fills the lists. The caller still has to raise onCompleteWarehouse for the round to
    /// take notice.
    /// </summary>
    private static void StandBuildings()
    {
        GlobalValues.warehouses.Add(new Entity("warehouse").Add(new TestWarehouse()));
        GlobalValues.restrooms.Add(new Entity("stands").Add(new TestStands()));
    }

    public static TheoryData<string, string, string> Rounds =>
        new()
        {
            { "restroom", BubbleTutorialText.PickUpPaper, BubbleTutorialText.FillThePaper },
            { "wine bar", BubbleTutorialText.PickUpWine, BubbleTutorialText.FillTheWine },
        };

    /// <summary>
    /// Everything other than "restroom" is treated as the wine bar, here and in Carry.
    /// </summary>
    private Component Round(string kind) =>
        kind == "restroom"
            ? Restroom()
            : new Entity("wine tutorial").Add(new WineBarTutArrowManager());

    private static void Carry(string kind, int count)
    {
        if (kind == "restroom")
            GameEvents.onMCCarryPaperUpdated.Raise(count);
        else
            GameEvents.onMCCarryWineUpdated.Raise(count);
    }

    [Theory]
    [MemberData(nameof(Rounds))]
    public void TheRoundPointsAtThePickUpThenTheStandAndEndsForGoodAtTheFirstRefill(
        string kind,
        string pickUp,
        string fill
    )
    {
        var tutorial = Round(kind);
        // The guide gets a frame before the buildings appear and the event is raised.
        Step();
        StandBuildings();
        TutorialEvents.onCompleteWarehouse.Raise(GlobalValues.warehouses[0]);
        Assert.Equal([pickUp, fill], _hints);

        Carry(kind, 2);
        Assert.Equal([fill], _hints);
        // Hints are appended as they are raised, so finding the pick-up first again means the fill
        // hint was also taken away and raised anew after it.
        Carry(kind, 0);
        Assert.Equal([pickUp, fill], _hints);

        // The paper event ends the wine round too; there is no separate one for wine here.
        TutorialEvents.onFillPaper.Raise();
        Step();
        Assert.Empty(_hints);
        Assert.False(tutorial.IsAlive());
        var key =
            kind == "restroom" ? RestroomTutArrowManager.KeyWarehouse : WineBarTutArrowManager.Key;
        Assert.Equal(1, Prefs.GetInt(key));

        var again = Round(kind);
        Step();
        Assert.False(again.IsAlive(), "a finished round came back");
    }

    [Theory]
    [MemberData(nameof(Rounds))]
    public void AWarehouseBuiltBeforeItsStandsWaitsAndAHiredWorkerEndsTheRound(
        string kind,
        string pickUp,
        string fill
    )
    {
        var tutorial = Round(kind);
        Step();
        var warehouse = new Entity("warehouse").Add(new TestWarehouse());
        GlobalValues.warehouses.Add(warehouse);
        TutorialEvents.onCompleteWarehouse.Raise(warehouse);
        Step();
        Assert.Empty(_hints);

        // No event announces the stands: the guide has to notice them by itself on the next frame.
        GlobalValues.restrooms.Add(new Entity("stands").Add(new TestStands()));
        Step();
        Assert.Equal([pickUp, fill], _hints);

        // The other way to end the round: with a worker hired, the hints go although nothing was
        // refilled.
        GameEvents.onWorkerCountUpdated.Raise();
        Step();
        Assert.Empty(_hints);
        Assert.False(tutorial.IsAlive());
    }

    [Fact]
    public void TheRestroomSpotIsPointedAtOnceAffordableAndTheHintGoesWhenItIsBoughtWithoutCash()
    {
        var building = new Entity("restroom").Add(
            new BuildingScript { _savingID = "wc_0", _type = BuildingType.Restroom }
        );
        var spot = Corvane
            .Content.Prefabs.Progression.UpgradeSpotPrefab.Build(null)
            .Get<UpgradeObject>()!;
        // The second entry asks for 500 cash. The test adds 100, 450, -200 and 200, for running
        // totals of 100, 550, 350 and 550, so the hint must be off, on, off and on.
        var state = new Entity("restroom state", building.Entity).Add(
            new UpgradeStateScript
            {
                Building = building,
                UpgradeObject = spot,
                _requires =
                [
                    new UpgradeRequiresByLevel(),
                    new UpgradeRequiresByLevel { cashRequire = 500f },
                ],
            }
        );
        new Entity("restroom tutorial").Add(new RestroomTutArrowManager { _upgradeScript = state });
        Step(2);
        GlobalValues.AddCash(100f, false);
        state.UpdateState();
        state.UpdateUI();
        Step();
        Assert.Empty(_hints);

        // No step follows, so the hint has to answer the cash change itself and not wait for a
        // frame.
        GlobalValues.AddCash(450f, false);
        Assert.Equal([BubbleTutorialText.BuildTheRestroom], _hints);
        GlobalValues.AddCash(-200f, false);
        Assert.Empty(_hints);
        // Losing the cash hides the hint but must not record it as done, or it could not come back
        // below.
        Assert.False(Prefs.HasKey(RestroomTutArrowManager.KeyUnlock));

        GlobalValues.AddCash(200f, false);
        Assert.Equal([BubbleTutorialText.BuildTheRestroom], _hints);
        // Completes the building without any payment, which must end and record the hint just as
        // paying would.
        building.OnUpgradeCompleted();
        Step();
        Assert.Empty(_hints);
        Assert.True(Prefs.HasKey(RestroomTutArrowManager.KeyUnlock));
    }

    [Fact]
    public void TheRestroomRoundIsOnlyForTheFirstPlayedRestaurant()
    {
        // Overrides the map set by the constructor, and must come before the guide is created.
        GamePrefs.MapId = 1;
        var tutorial = Restroom();
        Step();
        Assert.False(tutorial.IsAlive());
    }

    private sealed class TestWarehouse : WarehouseObject { }

    /// <summary>
    /// Stands that exist but do nothing. The waiting line throws, so a guide that reached for it
    /// would fail the test, and no empty stand is ever offered.
    /// </summary>
    private sealed class TestStands : RestroomObject
    {
        public override WaitingLine WaitingLine => throw new NotSupportedException();

        public override RestroomStandObject? GetEmptyStand() => null;

        public override void TryMoveCustomerToStand(CustomerBase customer, bool canWait) { }
    }
}
