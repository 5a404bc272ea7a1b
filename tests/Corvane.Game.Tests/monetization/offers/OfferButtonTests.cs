/*
 * Checks which offer buttons the home scene and the HUD show as offers are raised, repeated or
 * already owned. Each test opens a ShopLife, builds the screens it needs, raises a GameEvents hook
 * and calls Settle before reading the result. Offers arrive by two routes: ShowOfferPackButton
 * names a product and its seconds directly, while RecurringTimeShow fires a trigger that the shop
 * turns into an offer. The last test instead follows the shared popup count across a scene load.
 */
using Corvane.Content.Screens.Offers;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Corvane.Iap;

namespace Corvane.Tests;

[Collection(CoreStateCollection.Name)]
public sealed class OfferButtonTests : IDisposable
{
    // The offer popups these raise stay open; the count is shared by every test of the collection.
    public void Dispose() => GlobalValues.popupCount = 0;

    [Theory]
    // offers asked for in order, the one button the home scene shows at the end
    [InlineData(new[] { ProductId.NoAd, ProductId.StarterPack }, ProductId.StarterPack)]
    [InlineData(new[] { ProductId.PremiumPack, ProductId.NoAd }, ProductId.PremiumPack)]
    [InlineData(new[] { ProductId.StarterPack, ProductId.StarterPack }, ProductId.StarterPack)]
    public void TheHomeSceneShowsOneOfferButtonAndTheHigherProductWins(
        ProductId[] asked,
        ProductId shown
    )
    {
        using var life = new ShopLife();
        var home = OfferScreen.BuildHomeOffer(UiElements.Canvas("Home"));
        life.Settle();

        // Raised back to back with no settling between, so the outcome depends on product rank and
        // not on which came last: PremiumPack stays although NoAd follows it.
        foreach (var id in asked)
            GameEvents.ShowOfferPackButton.Raise(life.Manager.DicProductData[id], 600f);
        life.Settle();

        Assert.Equal(shown, home.Shown?.Product?.Item);
        // Counts the children too, since a replaced or repeated offer could leave its old button
        // behind while Shown looks right.
        Assert.Single(home.Entity.Transform.Children);
    }

    [Fact]
    public void TheStarterPackTakesTheNoAdsButtonsPlaceOnTheHudAndKeepsItFromComingBack()
    {
        using var life = new ShopLife();
        var hud = OfferScreen.BuildHudButtons(UiElements.Canvas("HUD"));
        life.Settle();
        var rows = life.Manager.DicProductData;

        GameEvents.ShowOfferPackButton.Raise(rows[ProductId.NoAd], 0f);
        GameEvents.ShowOfferPackButton.Raise(rows[ProductId.StarterPack], 600f);
        // The second NoAd raise is the point of the test: with the starter pack present it must
        // add nothing.
        GameEvents.ShowOfferPackButton.Raise(rows[ProductId.NoAd], 0f);
        life.Settle();

        Assert.Equal([ProductId.StarterPack], hud.Buttons.Keys);
    }

    [Fact]
    public void AnOwnerOfNoAdsIsOfferedNoNoAdsPackButtonInEitherScene()
    {
        using var life = new ShopLife();
        // Set before the screens are built, so both the build and the later trigger see an owner.
        // The flag is static, hence the finally block that turns it off for the tests that follow.
        GlobalValues.NoAds = true;
        try
        {
            var hud = OfferScreen.BuildHudButtons(UiElements.Canvas("HUD"));
            var home = OfferScreen.BuildHomeOffer(UiElements.Canvas("Home"));
            life.Settle();

            // For a player without no-ads this same trigger puts up the NoAdKickoffPack button, so
            // an empty HUD here is due to ownership.
            GameEvents.RecurringTimeShow.Raise(
                new TriggerData { Trigger = TriggerType.AfterInterAds, Value = 3 }
            );
            life.Settle();

            Assert.Empty(hud.Buttons);
            Assert.Null(home.Shown);
        }
        finally
        {
            GlobalValues.NoAds = false;
        }
    }

    [Fact]
    public void AHudThatOpensFindsTheOffersOnSaleInTheShop()
    {
        using var life = new ShopLife();
        // Fires before either screen exists, so no button can have heard it. The screens must pick
        // up the running offer from the shop when they open.
        GameEvents.RecurringTimeShow.Raise(
            new TriggerData { Trigger = TriggerType.AfterMinutes, Value = 20 }
        );
        life.Settle();

        var hud = OfferScreen.BuildHudButtons(UiElements.Canvas("HUD"));
        var home = OfferScreen.BuildHomeOffer(UiElements.Canvas("Home"));
        life.Settle();

        Assert.Equal([ProductId.MediumPackOfCashSaleOff], hud.Buttons.Keys);
        Assert.Equal(ProductId.MediumPackOfCashSaleOff, home.Shown?.Product?.Item);
    }

    [Fact]
    public void ATriggerThatFiresAgainRestartsTheButtonsCountdownAsItDoesTheCards()
    {
        using var life = new ShopLife();
        var hud = OfferScreen.BuildHudButtons(UiElements.Canvas("HUD"));
        var home = OfferScreen.BuildHomeOffer(UiElements.Canvas("Home"));
        life.Settle();
        var sale = life.Manager.DicProductData[ProductId.MediumPackOfCashSaleOff];
        GameEvents.ShowOfferPackButton.Raise(sale, 90f);
        life.Settle();
        // 90 seconds is one and a half minutes, and the text drops the part minute.
        Assert.Equal("00H01M", hud.Buttons[sale.Item]._timeText.Content);

        // Goes through the product's own trigger rather than the button hook, so the shop restarts
        // the offer and both screens must follow.
        GameEvents.RecurringTimeShow.Raise(sale.TriggerData);
        life.Settle();

        // The fresh countdown has already lost a little time while settling, so it reads 29 whole
        // minutes in place of the 1 left before.
        Assert.Equal("00H29M", hud.Buttons[sale.Item]._timeText.Content);
        Assert.Equal("00H29M", home.Shown?._timeText.Content);
    }

    [Fact]
    public void AnOfferPopupStillOpenWhenARestaurantLoadsCountsItselfAgain()
    {
        using var life = new ShopLife();
        var offers = life.Meta.World.Find<RecurringPopup>();
        Assert.NotNull(offers);
        // Opening the popup counts it once, which gives the starting value of 1.
        offers.OnShow(life.Manager.DicProductData[ProductId.StarterPack], 60f);
        Assert.Equal(1, GlobalValues.popupCount);

        // The restaurant's root resets the count as it loads; a popup of the new scene opens too.
        SceneRoot();
        // Settling gives the open popup the chance to add itself back after the reset: 0 becomes
        // 1, and the new scene's popup makes it 2. Without that, closing the offer would bring the
        // count to 0 with the other popup still open.
        life.Settle();
        GlobalValues.popupCount += 1;
        Assert.Equal(2, GlobalValues.popupCount);

        offers.OnClosePopup();
        Assert.Equal(1, GlobalValues.popupCount);
    }

    /// <summary>
    /// Builds the least a GameController is given here: camera, character, canvas, safe area and
    /// UI. The references are set in the initialiser, so they are in place before Add makes the
    /// controller part of the world.
    /// </summary>
    private static void SceneRoot()
    {
        var player = new Entity("player");
        new Entity("scene root").Add(
            new GameController
            {
                _mainCamera = new Entity("camera").Add(new Engine.Graphics.Camera()),
                _mainCharacter = player.Add(
                    new MainCharacterController
                    {
                        Rules = new PlayerRules(),
                        RotateTransform = player.Transform,
                    }
                ),
                _mainCanvas = new Entity("canvas").Add(new Canvas()),
                _safeArea = new Entity("safe area").Transform,
                _gameUI = new Entity("game ui"),
            }
        );
    }
}
