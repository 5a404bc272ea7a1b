/*
 * Checks guides where they stand in the opened restaurant scenes. Most tests first write a
 * finished tutorial into the preferences with AfterTheTutorial, then open the game and let it run,
 * since the scene has to find that state when it loads. The ground arrow's first test skips the
 * seeding because it needs the tutorial still running. Upgrades are forced by calling
 * OnUpgradeCompleted on a building's state object, so no cash or walking is involved.
 */
using System.Numerics;
using Corvane.Content.Prefabs.Floor;
using Corvane.Content.Prefabs.Tutorials;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Serving;

namespace Corvane.Tests.Tutorials;

/// <summary>
/// The small guides placed in the restaurants: the receptionist's arrow shown through its loader, the worker post's
/// hint, the manage button's hand, the ground arrow toward the first spots, and the second kitchen's funnel mark.
/// </summary>
[Collection(CoreStateCollection.Name)]
public sealed class SoftGuideTests : IDisposable
{
    private readonly TutorialFixture _game = new();

    public void Dispose() => _game.Dispose();

    // As after the first tutorial: its arrows done, its hints shown, these buildings standing at these levels.
    private static void AfterTheTutorial(int restaurantLevel, params (string Id, int Level)[] built)
    {
        TutorialPrefs.IsTutorial = false;
        TutorialPrefs.IsBubbleTutorial = false;
        // The HR hints count as shown, so they cannot take the guide's text from the hint under
        // test, even where hr_0 is built or the level would offer it.
        foreach (var key in new[] { FeatureGuides.HrSpotKey, FeatureGuides.HrDeskKey })
            Prefs.SetInt(key, 1);
        GamePrefs.RestaurantLevel = restaurantLevel;
        foreach (var (id, level) in built)
        {
            // Marks the arrow of this building as done under its upper-case id; the saved level
            // below keeps the id as given.
            Prefs.SetInt(TutorialArrow.KeyPrefix + id.ToUpperInvariant(), 1);
            Prefs.SetString(
                GamePrefs.Format(KeySaveLoadDefine.BUILDING_LEVEL, 0, id),
                new UpgradeSavingData { Level = level }.ToJson()
            );
        }
    }

    /// <summary>
    /// The same four buildings stand in both cases, so the restaurant level alone decides: hidden
    /// at 1, shown at 2.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void TheReceptionistsArrowShowsThroughItsLoaderOnceTheHireIsOffered(
        int restaurantLevel,
        bool shown
    )
    {
        AfterTheTutorial(
            restaurantLevel,
            ("table_0", 1),
            ("kitchen_0", 1),
            ("receiption_0", 1),
            ("table_1", 1)
        );
        _game.Open();
        _game.Seconds(1f);

        // Inactive objects are included because the loader must be found in the hidden case too.
        var loader = _game.World.FindAll<TutorialArrowLoader>(includeInactive: true).Single();
        // A loader without an arrow and one whose arrow is inactive both count as not shown, as
        // the null-conditional result is compared with true.
        Assert.Equal(shown, loader.Arrow?.Entity.ActiveInHierarchy == true);
        Assert.Equal(shown, _game.Spot("receiption_0").Entity.ActiveSelf);
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void TheWorkerPostIsPointedAtUntilAWorkerIsHiredAndNeverAgain()
    {
        AfterTheTutorial(
            3,
            ("table_0", 1),
            ("kitchen_0", 2),
            ("receiption_0", 2),
            ("table_1", 1),
            ("table_2", 1),
            ("table_3", 1),
            ("hr_0", 1)
        );
        _game.Open();
        _game.Seconds(2f);
        Assert.Equal(SoftGuides.WorkerPostText, _game.Guide.CurrentText);

        var post = _game.World.FindAll<StaffManager>().Single(p => p.SavingID == "workermanager_0");
        // Completes the hire directly on the post's state child, which is found by the saving id
        // followed by "state".
        post.Entity.Transform.Find("workermanager_0 state")!
            .Entity.Get<UpgradeStateScript>()!
            .OnUpgradeCompleted();
        _game.Seconds(1f);

        Assert.Equal(1, post.Level);
        Assert.Equal(1, Prefs.GetInt(SoftGuides.WorkerPostKey));
        Assert.NotEqual(SoftGuides.WorkerPostText, _game.Guide.CurrentText);
        // The current text may change just because another hint took over, so the whole target
        // list is searched as well.
        Assert.DoesNotContain(_game.Guide.Targets, t => t.text == SoftGuides.WorkerPostText);
        Assert.Empty(_game.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheManageHandWaitsForTheButtonAndGoesForGoodWithItsFirstPress(bool pressedBefore)
    {
        AfterTheTutorial(1);
        Prefs.SetInt(nameof(LevelUpUnlockType.ManageUnlock), 1);
        if (pressedBefore)
            Prefs.SetInt(SoftGuides.ManageHandKey, 1);
        _game.Open();
        _game.Seconds(1f);

        // Inactive hands are included so that a hidden one is told apart from a missing one, and
        // destroyed ones are filtered out. More than one living hand would throw here.
        var hand = _game
            .World.FindAll<TutHandSoft>(includeInactive: true)
            .SingleOrDefault(h => h.IsAlive());
        if (pressedBefore)
        {
            Assert.Null(hand);
            return;
        }

        Assert.NotNull(hand);
        Assert.True(hand.Entity.ActiveInHierarchy, "the hand is not shown");
        // Being visible is not enough: the hand must be attached to the manage button itself.
        var button = UIManager.Instance!._manageUpgradeBtn;
        Assert.Same(button.Transform, hand.Entity.Get<HandAtButton>()!.Current);

        // The first press has to do both: save the mark that the other case starts with, and
        // destroy the hand.
        button.OnClick();
        _game.Step(2);
        Assert.Equal(1, Prefs.GetInt(SoftGuides.ManageHandKey));
        Assert.False(hand.IsAlive());
        Assert.Empty(_game.Errors);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void InTheTutorialTheGroundArrowWalksBesideThePlayerTowardTheOfferedSpot(
        bool switchedOn,
        bool shown
    )
    {
        // The switch is set in the remote configuration before the scene loads.
        _game.Open(remote => remote.TutorialConfigData.EnableWhiteTutorialArrow = switchedOn);
        _game.Step(2);

        // There are several ground arrows, so the right one is picked by the name of the spot
        // arrow it hangs under.
        var ground = _game
            .World.FindAll<TutorialArrowSprite>(includeInactive: true)
            .Single(a => a.Entity.Transform.Parent!.Entity.Name == "table_0 arrow");
        Assert.Equal(shown, ground.Entity.ActiveInHierarchy);
        if (!shown)
            return;
        var player = _game.Player.Transform.Position;
        var toward = _game.Spot("table_0").Transform.Position - player;
        // Height is dropped before normalizing so that the two units are measured along the floor.
        // With the player at the origin and the spot at (6, 0, 0), the arrow belongs at (2, 3, 0).
        toward.Y = 0f;
        var expected = player + Vector3.Normalize(toward) * 2f + new Vector3(0f, 3f, 0f);
        Assert.True(
            Vector3.Distance(expected, ground._arrowPivot.Position) < 0.05f,
            $"the arrow stands at {ground._arrowPivot.Position}, not {expected}"
        );
    }

    [Fact]
    public void AfterTheTutorialTheSecondTablesGroundArrowStaysHiddenAlsoInTheRestroomRound()
    {
        AfterTheTutorial(1, ("table_0", 1), ("kitchen_0", 1), ("receiption_0", 1));
        // Both the restroom round and the remote switch are on, so neither may bring the ground
        // arrow back.
        TutorialPrefs.IsRestroomTutorial = true;
        _game.Open(remote => remote.TutorialConfigData.EnableWhiteTutorialArrow = true);
        _game.Seconds(1f);

        var ground = _game
            .World.FindAll<TutorialArrowSprite>(includeInactive: true)
            .Single(a => a.Entity.Transform.Parent!.Entity.Name == "table_1 arrow");
        // The parent has to be visible first; otherwise a hidden ground arrow would prove nothing
        // about its own switch.
        Assert.True(
            ground.Entity.Transform.Parent!.Entity.ActiveInHierarchy,
            "the second table's own arrow is not shown"
        );
        // ActiveSelf reads the arrow's own switch and not one inherited from its parents.
        Assert.False(ground.Entity.ActiveSelf);
    }

    [Fact]
    public void OpeningTheSecondKitchenSendsItsFunnelEvent()
    {
        AfterTheTutorial(1);
        _game.Open(scene: "Map1");
        // Keyed by saving id, so two kitchens sharing an id would throw here.
        var kitchens = _game
            .World.FindAll<BuildingScript>()
            .Where(b => b.UpgradeType == UpgradeType.Kitchen)
            .ToDictionary(b => b.SavingID);
        // Proves that the mark found at the end comes from this upgrade and not from loading the
        // scene.
        Assert.False(Prefs.HasKey(FunnelMarks.SecondFood));

        var second = kitchens["kitchen_1"];
        second
            .Entity.Transform.Find("kitchen_1 state")!
            .Entity.Get<UpgradeStateScript>()!
            .OnUpgradeCompleted();
        _game.Seconds(1f);

        Assert.Equal(1, second.Level);
        Assert.Equal(1, Prefs.GetInt(FunnelMarks.SecondFood));
        // The script that sent the event stays on the kitchen afterwards.
        Assert.True(second.Entity.Get<FireFTUEScript>()!.IsAlive());
        Assert.Empty(_game.Errors);
    }
}
