/*
 * Walks through the welcome steps and the home menu, saves a picture of each, and checks with
 * HudPictureTests that texts and buttons are readable and on the screen. The finished map count
 * decides which of the two is built, so it is set before HomeScreen.Build. Waits between taps let
 * the step's animations end, as a picture or tap taken too early would catch elements on their way
 * in. A last test follows the recipe guide's hand over time instead of in one picture.
 */
using Corvane.Content.Screens.Home;
using Corvane.Engine.Ui;
using Corvane.Game.Tests.Ui;
using Corvane.Game.Tests.Ui.Hud;

namespace Corvane.Game.Tests.Progression.Home;

/// <summary>Each welcome step and the home menu, painted to pictures: readable texts and buttons on screen.</summary>
[Collection(GameStatics.Name)]
public sealed class HomePictureTests : IDisposable
{
    private readonly HudFixture _hud = new();

    /// <summary>
    /// Supplies two starter recipes with the mastery and rarity entries that go with them.
    /// BuildLookups runs last, once the lists it works from are filled.
    /// </summary>
    public HomePictureTests()
    {
        _hud.Local.RecipeList.WelcomeIds = [0, 1];
        _hud.Local.RecipeList.Recipes =
        [
            new RecipeConfig { Id = 0, Name = "Burger" },
            new RecipeConfig { Id = 1, Name = "Steak" },
        ];
        _hud.Local.MasteryList.Masteries =
        [
            new MasteryConfig { Level = 0 },
            new MasteryConfig { Level = 1, Value = 12 },
        ];
        _hud.Local.RarityList.Rarities = [new RarityConfig { Id = Rarity.Standard, Value = 100 }];
        _hud.Local.BuildLookups();
    }

    public void Dispose() => _hud.Dispose();

    [Fact]
    public void EveryWelcomeStepFitsTheScreen()
    {
        // The finished count is not raised here, so the welcome flow opens and not the menu.
        var home = HomeScreen.Build();
        var screen = _hud.Screen;
        screen.Seconds(1.2f);
        screen.Picture("welcome-0");
        HudPictureTests.AssertReadableAndOnScreen(_hud);

        // Each tap needs the step before it to be done: the food cards exist for the player only
        // after Continue, and the characters only after a food is chosen.
        screen.Tap(home.Continue.Rect);
        screen.Seconds(2.5f);
        screen.Picture("welcome-1");
        HudPictureTests.AssertReadableAndOnScreen(_hud);

        screen.Tap(home.FoodButtons[0].Rect);
        screen.Seconds(2.5f);
        screen.Picture("welcome-3");
        HudPictureTests.AssertReadableAndOnScreen(_hud);

        screen.Tap(home.CharacterButtons[0].Rect);
        screen.Seconds(2.2f);
        screen.Picture("welcome-4");
        HudPictureTests.AssertReadableAndOnScreen(_hud);
    }

    [Fact]
    public void TheHomeMenuFitsTheScreen()
    {
        // One finished restaurant is what makes the home screen open its menu.
        GamePrefs.FinishMapCount = 1;
        HomeScreen.Build();
        _hud.Screen.Seconds(1.5f);
        _hud.Screen.Picture("home-menu");
        HudPictureTests.AssertReadableAndOnScreen(_hud);
    }

    [Fact]
    public void TheRecipeGuidesBobbingHandNeverCoversTheCardsTitleRibbon()
    {
        GamePrefs.FinishMapCount = 1;
        HomeScreen.Build();
        _hud.Screen.Seconds(1.2f);
        var guide = _hud.World.Find<TutRecipeHard>();
        Assert.NotNull(guide);
        // A hidden hand would make the overlap check below pass without testing anything.
        Assert.True(guide._tutHand.ActiveInHierarchy, "the recipe guide's hand never showed");
        // Single throws unless the hand has exactly one image, so the box measured is certain to
        // be the drawn hand.
        var hand = guide._tutHand.GetAllInChildren<Image>().Single().Rect;
        // The card in view: the carousel keeps the others beside it, off the screen.
        var ribbon = _hud
            .World.FindAll<UIRestaurantInfo>()
            .Select(card => card._textStage.Rect.ParentRect)
            .OfType<UiRect>()
            .Single(r => r.WorldBox.Center.X > 0f && r.WorldBox.Center.X < _hud.World.Screen.Width);

        // One whole bob of the hand, frame by frame.
        for (var frame = 0; frame < 60; frame++)
        {
            // Both boxes are read afresh each time, since the hand moves. The check comes before
            // the frame is run, so the starting position is covered too.
            var overlap = hand.WorldBox.Intersect(ribbon.WorldBox);
            Assert.True(
                overlap.Width <= 0f || overlap.Height <= 0f,
                $"the hand {hand.WorldBox} covers the ribbon {ribbon.WorldBox}"
            );
            _hud.Screen.Frames();
        }
    }
}
