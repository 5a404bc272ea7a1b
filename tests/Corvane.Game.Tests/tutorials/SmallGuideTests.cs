/*
 * Places single guides in a bare world, with hand-made buttons, targets and buildings instead of a
 * restaurant scene. Each test steps the world through Run and then checks what the guide raised,
 * or whether its entity is still alive. The once-only marks live in the static preference store,
 * which the constructor replaces, so a second guide in the same test meets the marks of the first
 * but not those of another test.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Engine.Ui;

namespace Corvane.Tests.Tutorials;

/// <summary>The one-off guides: each shows once per saved game and hands its tap or its moment on.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class SmallGuideTests : IDisposable
{
    private readonly World _world = new();

    public SmallGuideTests()
    {
        Prefs.Store = new PreferenceStore();
        // The callback is static, so handlers left by another test would still be called; Dispose
        // clears it again for the lambdas added here.
        GameEvents.callLineArrowFocusPosition = null;
    }

    public void Dispose()
    {
        GameEvents.callLineArrowFocusPosition = null;
        _world.Dispose();
    }

    /// <summary>
    /// Raises the level before announcing the upgrade, so a listener reads the new level.
    /// </summary>
    private sealed class Building : UpgradableScript
    {
        public void Upgrade()
        {
            Level++;
            RaiseUpgradeCompleted();
        }
    }

    /// <summary>
    /// Advances in steps of a sixtieth of a second: 0.5 gives about 30 steps, give or take one for
    /// float rounding.
    /// </summary>
    private void Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += 1f / 60f)
            _world.Step(1f / 60f);
    }

    [Fact]
    public void TheRecipeHandShowsAfterItsDelayAndItsTapOpensTheRecipesOnceForGood()
    {
        var clicks = 0;
        var recipe = new Entity("Recipe button").Add(new Button());
        recipe.Clicked += () => clicks++;
        var hand = new Entity("Hand", null, false);
        var guideEntity = new Entity("Guide");
        var guide = guideEntity.Add(new TutRecipeHard { _buttonRecipe = recipe, _tutHand = hand });

        // Hidden after 0.5 s and shown after 1.1 s in total, so the delay is only pinned to lie
        // between the two.
        Run(0.5f);
        Assert.False(hand.ActiveSelf);
        Run(0.6f);
        Assert.True(hand.ActiveSelf);

        guide.ClickButton();
        Run(0.1f);
        Assert.Equal(1, clicks);
        Assert.False(guideEntity.IsAlive());

        // Nobody taps this second guide: it has to remove itself because of the mark the first tap
        // saved.
        var again = new Entity("Guide again");
        again.Add(new TutRecipeHard { _buttonRecipe = recipe, _tutHand = hand });
        Run(0.1f);
        Assert.False(again.IsAlive());
    }

    [Fact]
    public void TheLinePointsAtTheTargetWhenTheBuildingReachesItsLevelAndOnlyThen()
    {
        var building = new Entity("Store").Add(new Building());
        var target = new Entity("Restroom").Transform;
        target.Position = new Vector3(9f, 0f, 8f);
        var pointed = new List<LineArrowPosition>();
        GameEvents.callLineArrowFocusPosition += pointed.Add;
        new Entity("Pointer").Add(
            new TutTargetByUpgrade
            {
                _object = building,
                _target = target,
                _text = "Go there!",
                _levelRequire = 2,
            }
        );
        Run(0.1f);

        // Three upgrades may yield one pointer: none after the first, since level 2 is required,
        // and a single entry after the next two.
        building.Upgrade();
        Assert.Empty(pointed);
        building.Upgrade();
        building.Upgrade();
        Run(0.1f);

        Assert.Equal([new LineArrowPosition(target.Position, "Go there!", false)], pointed);
    }

    [Fact]
    public void AGuideForABuildingAlreadyPastItsLevelPointsNowhere()
    {
        var building = new Entity("Store").Add(new Building());
        // Upgraded before the pointer exists; the later upgrade must not wake the guide either.
        building.Upgrade();
        var pointed = 0;
        GameEvents.callLineArrowFocusPosition += _ => pointed++;
        new Entity("Pointer").Add(
            new TutTargetByUpgrade
            {
                _object = building,
                _target = building.Transform,
                _text = "Go there!",
            }
        );
        Run(0.1f);
        building.Upgrade();

        Assert.Equal(0, pointed);
    }

    [Fact]
    public void AFollowedHintIsRememberedAndNeverShowsAgain()
    {
        var simple = new Entity("Simple");
        // Complete is called before the world has stepped, so the mark must be saved even if the
        // guide has not had a frame yet.
        simple.Add(new TutSimpleAction { _keyPref = "TUT_TEST" }).Complete();
        var staff = new Entity("Staff");
        staff.Add(new TutStaffPopup()).Complete();
        Run(0.1f);
        Assert.False(simple.IsAlive());
        Assert.False(staff.IsAlive());

        // This guide is remembered under its _keyPref, so the second one needs the same key to
        // count as already followed. The staff guide is given no key here.
        var simpleAgain = new Entity("Simple again");
        simpleAgain.Add(new TutSimpleAction { _keyPref = "TUT_TEST" });
        var staffAgain = new Entity("Staff again");
        staffAgain.Add(new TutStaffPopup());
        Run(0.1f);
        Assert.False(simpleAgain.IsAlive());
        Assert.False(staffAgain.IsAlive());
    }
}
