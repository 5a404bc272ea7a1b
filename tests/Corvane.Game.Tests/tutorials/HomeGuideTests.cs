/*
 * Drives the home screen's two guides for a new restaurant's menu: TutRecipeHome, which lights the
 * lab and develop buttons through a mask, and TutSelectFoodHome, whose hand points at dish cards
 * and then at the next button. The constructor loads recipes and builds the mask, OpenMenu sets
 * the saved map progress and opens the menu, and the tests let frames pass and tap with
 * TapWhenLit. popupCount and recipeByIds are static, so they are restored or cleared after use.
 */
using Corvane.Content;
using Corvane.Content.Prefabs.Tutorials;
using Corvane.Content.Screens.Home;
using Corvane.Content.Screens.Recipes;
using Corvane.Content.Screens.Tutorials;
using Corvane.Engine.Storage;
using Corvane.Engine.Ui;
using Corvane.Game.Tests.Ui;
using Corvane.Game.Tests.Ui.Hud;

namespace Corvane.Tests.Tutorials;

/// <summary>The home's guides for a new restaurant's menu opened from the world map.</summary>
[Collection(GameStatics.Name)]
public sealed class HomeGuideTests : IDisposable
{
    private const int SecondMap = 1;
    private readonly HudFixture _hud = new();
    private readonly TutorialMask _mask;

    public HomeGuideTests()
    {
        ShippedConfiguration.ApplyTo(_hud.Local);
        // The table is static and may still hold recipes from an earlier test, so it is emptied
        // before loading. The levels below are raised only after the load.
        GlobalValues.recipeByIds.Clear();
        GlobalValues.LoadRecipeData();
        foreach (var id in new[] { 0, 1, 2 })
            RecipeProgress.Data(id).LevelUp();
        RecipeLabScreen.Register(_hud.Assets);
        RecipeRevealScreens.Register(_hud.Assets);
        // An empty scene under this name lets a load of Map1 succeed without building anything.
        _hud.World.RegisterScene("Map1", _ => { });
        _mask = SpotlightScreen.Build();
    }

    public void Dispose()
    {
        GlobalValues.recipeByIds.Clear();
        _hud.Dispose();
    }

    /// <summary>
    /// The count of finished maps picks the case: 0 gives map 0, the welcome flow, and anything
    /// above gives map 1, opened from the world map. Both values are saved before the home and its
    /// guides are built.
    /// </summary>
    private (HomeScreen.Parts Home, CreateRestaurantPopup Menu) OpenMenu(int finished)
    {
        GamePrefs.FinishMapCount = finished;
        GamePrefs.MapId = finished > 0 ? SecondMap : 0;
        var home = HomeScreen.Build();
        FeatureGuides.BuildHome(home);
        _hud.Screen.Frames();
        var menu = home.RestaurantMenu.Get<CreateRestaurantPopup>()!;
        menu.Open();
        _hud.Screen.Frames(2);
        return (home, menu);
    }

    /// <summary>
    /// Runs frames until the mask accepts a tap, then clicks the mask's own button and plays one
    /// more frame so the tap can take effect. Each frame counts as a sixtieth of a second, so the
    /// default waits about 600 frames before it answers false.
    /// </summary>
    private bool TapWhenLit(float seconds = 10f)
    {
        for (var t = 0f; t < seconds; t += 1f / 60f)
        {
            if (_mask.AcceptsTap)
            {
                _mask._buttonMask.Click();
                _hud.Screen.Frames();
                return true;
            }

            _hud.Screen.Frames();
        }

        return false;
    }

    [Fact]
    public void FromTheWorldMapTheWayToTheLabAndItsDevelopButtonAreLitOnceAndTheHandWalksTheDishes()
    {
        var (_, menu) = OpenMenu(finished: 1);
        var food = _hud.World.Find<TutSelectFoodHome>()!;
        _hud.Screen.Seconds(1f);
        Assert.NotNull(food.PointedCard);
        Assert.True(food._dialog.ActiveSelf);

        Assert.True(TapWhenLit(), "the lab button was never lit");
        var lab = _hud.World.Find<UIRecipePopup>();
        Assert.NotNull(lab);
        var developed = GamePrefs.DevelopeRecipeCount;
        Assert.True(TapWhenLit(), "the develop button was never lit");
        _hud.Screen.Seconds(1f);
        // Developing may still be running after a second or already be finished, so either the
        // lab's state or a count above the one read before the tap will do.
        Assert.True(lab.IsDeveloping || GamePrefs.DevelopeRecipeCount > developed);
        // The saved key, the vanished guide and the closed mask together show that this guide is
        // over.
        Assert.Equal(1, Prefs.GetInt(TutRecipeHome.Key));
        Assert.Null(_hud.World.Find<TutRecipeHome>());
        Assert.False(_mask.IsOpen);

        // Two dishes chosen: the hand moves on to the button that creates the restaurant.
        var cards = menu
            .ListAvailableRow.SelectMany(r => r.Items)
            .Where(c => c.Entity.ActiveSelf)
            .ToList();
        // One dish is not enough: the hand only leaves the chosen card. The second choice hides it
        // and shows _handNext, and the click on next saves the dish guide's key.
        menu.ClickSelectItem(cards[0]);
        Assert.NotSame(cards[0], food.PointedCard);
        menu.ClickSelectItem(cards[1]);
        Assert.True(food._handNext.ActiveSelf);
        Assert.False(food._hand.Entity.ActiveSelf);
        menu.ClickButtonNext();
        Assert.True(Prefs.HasKey(TutSelectFoodHome.Key));
    }

    [Fact]
    public void TheWorldMapsPopupBeneathTheMenuDoesNotHoldTheLabGuideBack()
    {
        // The world map's restaurant popup stays open beneath the new restaurant's menu.
        GlobalValues.popupCount++;
        try
        {
            // The count was raised before the menu opened, so the guide must not take it for a
            // popup lying on top of the menu.
            OpenMenu(finished: 1);
            Assert.True(TapWhenLit(), "the lab button was never lit over the world map's popup");
        }
        finally
        {
            // The count is static and would carry over into other tests, so it is lowered even
            // when an assertion fails.
            GlobalValues.popupCount--;
        }
    }

    [Fact]
    public void APopupOverTheMenuStaysTappableWhileTheLabGuideWaits()
    {
        // The menu opens first here and the count rises afterwards, the reverse of the test above,
        // so the extra popup lies over the menu.
        OpenMenu(finished: 1);
        // An offer opens over the menu before the guide shows.
        GlobalValues.popupCount++;
        try
        {
            // Long enough for the guide to exist; while it waits its touch blocker has to stay
            // off, or the popup on top could not be tapped.
            _hud.Screen.Seconds(4f);
            var guide = _hud.World.Find<TutRecipeHome>();
            Assert.NotNull(guide);
            Assert.False(
                guide._blockTouch.ActiveSelf,
                "the guide blocks a popup it does not show on"
            );
        }
        finally
        {
            GlobalValues.popupCount--;
        }

        // With the count back down the waiting guide must carry on by itself, without the menu
        // being opened again.
        Assert.True(
            TapWhenLit(),
            "the lab button was never lit once the popup over the menu closed"
        );
    }

    [Fact]
    public void TheDishHandStaysOnItsCardWhenTheCardsAreLaidOutAgain()
    {
        OpenMenu(finished: 1);
        var food = _hud.World.Find<TutSelectFoodHome>()!;
        _hud.Screen.Seconds(1f);
        var card = food.PointedCard?.Entity.Get<UiRect>();
        Assert.NotNull(card);

        // A developed recipe takes the first place and pushes the others on.
        var before = card.WorldBox.Center;
        card.Transform.SetAsLastSibling();
        _hud.Screen.Frames(2);
        // Makes sure the layout really moved the card; otherwise the comparison below would hold
        // even for a hand that never follows.
        Assert.NotEqual(before, card.WorldBox.Center);

        Assert.Equal(card.WorldBox.Center, food._hand.WorldPosition);
    }

    [Fact]
    public void WithTwoDishesChosenTheHandIsOnTheNextButtonEvenWhileAKitchenIsEmpty()
    {
        var (_, menu) = OpenMenu(finished: 1);
        var food = _hud.World.Find<TutSelectFoodHome>()!;
        _hud.Screen.Seconds(1f);
        var cards = menu
            .ListAvailableRow.SelectMany(r => r.Items)
            .Where(c => c.Entity.ActiveSelf)
            .ToList();
        // A restaurant with a third kitchen: its slot waits for a dish too.
        menu._selectedItems[2].SetState(SelectedItemState.Available);
        menu.ClickSelectItem(cards[0]);
        menu.ClickSelectItem(cards[1]);
        _hud.Screen.Frames(2);
        // Two picks leave the third slot waiting, so _buttonNext stays off and the hand has to sit
        // on the centre of _buttonNextInactive instead.
        Assert.False(menu._buttonNext?.ActiveSelf);

        var next = menu._buttonNextInactive?.Get<UiRect>();
        Assert.NotNull(next);
        Assert.Equal(next.WorldBox.Center, food._handNext.Get<UiRect>()?.WorldPosition);
    }

    [Fact]
    public void TheWelcomeFlowsMenuHasNoGuide()
    {
        OpenMenu(finished: 0);
        // The same four seconds after which the popup test finds TutRecipeHome, so a guide that
        // was merely slow to appear would show up here.
        _hud.Screen.Seconds(4f);

        Assert.Null(_hud.World.Find<TutRecipeHome>());
        Assert.Null(_hud.World.Find<TutSelectFoodHome>());
        Assert.False(_mask.IsOpen);
    }
}
