/*
 * Covers the home screen from start to restaurant: which of welcome, menu or immediate loading is
 * chosen, and what the welcome flow stores. The choice depends on the static GamePrefs.MapReady
 * and FinishMapCount, so tests set these before building. Restaurant scenes are registered as
 * callbacks that only note their name, which lets a test see what was loaded without running a
 * restaurant. Home builds the screen and runs one frame; tests that expect a load or an animation
 * run more.
 */
using Corvane.Content.Screens.Home;
using Corvane.Engine.Storage;
using Corvane.Engine.Ui;
using Corvane.Game.Tests.Ui;
using Corvane.Game.Tests.Ui.Hud;
using Corvane.Skin;

namespace Corvane.Game.Tests.Progression.Home;

/// <summary>
/// Preferences, events and lookups are static, so these tests must not run beside others that use
/// them.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class HomeTests : IDisposable
{
    private readonly HudFixture _hud = new();
    /// <summary>
    /// Names of the scenes loaded, in order. A repeated load would appear twice and fail the
    /// comparisons.
    /// </summary>
    private readonly List<string> _loaded = [];

    public HomeTests()
    {
        var local = _hud.Local;
        // The ids differ from their positions in the list, so code that mixes up an index and a
        // recipe id is noticed: position 1 is id 5.
        local.RecipeList.WelcomeIds = [3, 5];
        local.RecipeList.Recipes =
        [
            new RecipeConfig
            {
                Id = 3,
                Name = "Burger",
                Rarity = Rarity.Standard,
            },
            new RecipeConfig
            {
                Id = 5,
                Name = "Steak",
                Rarity = Rarity.Standard,
            },
        ];
        local.MasteryList.Masteries =
        [
            new MasteryConfig { Level = 0, Value = 0 },
            new MasteryConfig { Level = 1, Value = 10 },
            new MasteryConfig { Level = 2, Value = 20 },
        ];
        local.RarityList.Rarities = [new RarityConfig { Id = Rarity.Standard, Value = 100 }];
        local.BuildLookups();
        foreach (var (i, scene) in new[] { (0, "Map0"), (1, "Map1"), (2, "Map2") })
        {
            local.RestaurantList.Restaurants[i].Scene = scene;
            local.RestaurantList.Restaurants[i].Location = $"Place {i}";
            _hud.World.RegisterScene(scene, _ => _loaded.Add(scene));
        }
    }

    public void Dispose() => _hud.Dispose();

    private HomeScreen.Parts Home()
    {
        var parts = HomeScreen.Build();
        _hud.Screen.Frames();
        return parts;
    }

    [Fact]
    public void TheRecipeGuidesHandPointsAtTheRecipeButton()
    {
        var menu = Home().Menu.Transform;
        var button = menu.Find("Recipe button")?.Entity.Get<UiRect>();
        // The path leads to the hand's holder; its first child is the rect whose position is
        // tested against the button.
        var hand = menu.Find("Recipe guide/Pointing hand")?.Children[0].Entity.Get<UiRect>();

        Assert.NotNull(button);
        Assert.NotNull(hand);
        Assert.True(button.Contains(hand.WorldPosition));
    }

    [Fact]
    public void AFirstStartShowsTheWelcomeFlowAndEndsTheLoadingOverlay()
    {
        var ended = 0;
        // Counts the event that ends the loading overlay. It is subscribed before building, since
        // the screen raises it as it opens.
        GameEvents.onSceneLoadingCompleted += () => ended++;
        var home = Home();

        Assert.True(home.Welcome.Entity.ActiveSelf);
        Assert.False(home.Menu.ActiveSelf);
        Assert.Equal(1, ended);
        // The banner's first-show mark belongs to the menu; the welcome flow must leave it unset.
        Assert.False(Prefs.HasKey(KeySaveLoadDefine.AdsBannerFirstShow));
    }

    [Fact]
    public void AReadyRestaurantLoadsAtOnceAndLeavesTheOverlayToIt()
    {
        GamePrefs.MapReady = true;
        var ended = 0;
        GameEvents.onSceneLoadingCompleted += () => ended++;
        var home = Home();
        // One more frame than Home runs, so the requested scene has been loaded when the list is
        // read.
        _hud.Screen.Frames();

        Assert.Equal(["Map0"], _loaded);
        // The overlay stays up through the switch: the home screen must not end it when it goes
        // straight on.
        Assert.Equal(0, ended);
        Assert.False(home.Welcome.Entity.ActiveSelf);
    }

    /// <summary>
    /// Going straight on needs both a ready map and no finished restaurant. A ready map with one
    /// finished still opens the home screen.
    /// </summary>
    [Theory]
    [InlineData(false, 0, false)]
    [InlineData(true, 0, true)]
    [InlineData(true, 1, false)]
    public void TheHomeSceneBuildsItsScreensOnlyWhenThePlayerWillSeeThem(
        bool mapReady,
        int finished,
        bool straightOn
    )
    {
        GamePrefs.MapReady = mapReady;
        GamePrefs.FinishMapCount = finished;
        HomeScene.Build(_hud.World);
        _hud.Screen.Frames(2);

        Assert.Equal(straightOn ? ["Map0"] : [], _loaded);
        // Inactive objects are searched too, so a home screen that was built and then hidden
        // counts as built.
        Assert.Equal(straightOn, _hud.World.Find<UIHome>(includeInactive: true) is null);
    }

    [Fact]
    public void TheBannerShowsFromTheSecondHomeMenuVisitOn()
    {
        GamePrefs.FinishMapCount = 1;
        var banners = new List<BannerAdsPosition>();
        // Replaces the static banner call with one that records the position asked for.
        AdsController.BannerShow = banners.Add;

        Assert.True(Home().Menu.ActiveSelf);
        Assert.Empty(banners);
        // The first visit shows no banner but is remembered, so this second build is the one that
        // asks for it, exactly once.
        Home();

        Assert.Equal([BannerAdsPosition.WorldMap], banners);
    }

    [Fact]
    public void EachShowingOfTheWelcomeRaisesTheStartersOnlyFromLevelZero()
    {
        // Building twice shows the welcome twice. The first raises each starter from level 0 to 1;
        // the second finds level 1 and must leave it there.
        Home();
        Home();

        Assert.Equal(1, GlobalValues.recipeByIds[3].Level);
        // A newly made RecipeData is given only the id, so this level shows that the raise reached
        // more than the shared lookup.
        Assert.Equal(1, new RecipeData(5).Level);
    }

    [Fact]
    public void TheFoodCardsAreOnShowTheMomentTheirStepOpens()
    {
        var home = Home();
        _hud.Screen.Tap(home.Continue.Rect);
        // Two frames are far too few for the pop-up to finish, so the cards must already have a
        // visible size. LossyScale includes the parents' scale, which catches a hidden container
        // as well.
        _hud.Screen.Frames(2);

        foreach (var card in home.FoodButtons)
            Assert.True(
                card.Rect.Transform.LossyScale.X > 0.5f,
                "a food card is hidden until it pops in"
            );
    }

    [Fact]
    public void TheWelcomeFlowStoresTheChosenFoodOwnsTheStartersAndOpensTheRestaurant()
    {
        var home = Home();
        var screen = _hud.Screen;

        screen.Tap(home.Continue.Rect);
        // The food cards pop up in turn first.
        screen.Seconds(2.5f);
        // Button 1 stands for the second welcome id, 5. The ignored call after it would have
        // stored 3, which is how the check on the kitchen item tells them apart.
        screen.Tap(home.FoodButtons[1].Rect);
        // A second choice is ignored.
        home.Welcome.ClickButtonSelectFood(0);
        screen.Seconds(2.5f);
        screen.Tap(home.CharacterButtons[1].Rect);
        screen.Seconds(2.2f);
        screen.Tap(home.PlayGift.Rect);
        // Play asks for the restaurant; the load shows up in the list only after frames have run.
        screen.Frames(2);

        Assert.Equal(5, Prefs.GetInt(GamePrefs.KitchenItemKey(0, 0)));
        Assert.Equal(5, GlobalValues.defaultRecipeId);
        Assert.True(GamePrefs.MapReady);
        // Both welcome recipes become owned, not just the chosen one.
        Assert.Equal(2, GamePrefs.OwnRecipeCount);
        Assert.Equal(["Map0"], _loaded);
        var skins = PlayerSkin.Load().Skins;
        // The whole catalogue is listed; the starters are the ones owned.
        Assert.Equal(HomeScreen.StarterSkins, skins.Where(s => !s.Locked).Select(s => s.Id));
        // The second character button equips this skin, and no other skin may stay equipped.
        Assert.Equal([SkinId.Skin_2], skins.Where(s => s.Equipped).Select(s => s.Id));
    }

    /// <summary>
    /// Hours are cut down and the remaining minutes rounded up separately. 7260 seconds are two
    /// hours and 60 seconds, giving 02H 01M; 3599.5 seconds are zero hours and just under 60
    /// minutes, giving 00H 60M. Zero has a shorter form without padding.
    /// </summary>
    [Theory]
    [InlineData(0f, "0H 0M")]
    [InlineData(3599.5f, "00H 60M")]
    [InlineData(7260f, "02H 01M")]
    public void TheCountdownRoundsMinutesUp(float seconds, string text) =>
        Assert.Equal(text, UIWelcome.Countdown(seconds));
}
