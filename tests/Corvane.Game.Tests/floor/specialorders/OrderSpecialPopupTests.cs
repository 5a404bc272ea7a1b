/*
 * Drives the special-order popup through the real screen builder and checks its reward texts, its
 * three ways to claim and its countdown. Open builds and initialises a popup with one food order,
 * Click presses a button the way a player could, and Seconds lets time pass frame by frame. Cash,
 * gems and the rewarded-ad callback are static, so the constructor and Dispose both reset the
 * balances and Dispose drops the callback. The claim tests choose how an ad ends by setting that
 * callback before the click.
 */
using Corvane.Content.Screens.Recipes;
using Corvane.Content.Screens.SpecialOrders;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Corvane.Iap;

namespace Corvane.Tests.Floor.SpecialOrders;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which keeps the static
/// balances from being changed in the middle of a test.
/// </summary>
[Collection(CoreStateCollection.Name)]
public sealed class OrderSpecialPopupTests : IDisposable
{
    private const float Reward = 190f;
    private readonly CoreLife _life = new();
    private readonly RemoteConfig _config;

    public OrderSpecialPopupTests()
    {
        _config = _life.AddRemoteConfig();
        GlobalValues.Diamond = 0f;
        // Adding the negated balance brings Cash to zero, so a claim test can compare Cash
        // directly with the payout.
        GlobalValues.AddCash(-GlobalValues.Cash, false);
    }

    public void Dispose()
    {
        _life.Dispose();
        // The callback is static and would otherwise go on answering ads in later tests.
        AdsController.RewardedShow = null;
        GlobalValues.Diamond = 0f;
        GlobalValues.AddCash(-GlobalValues.Cash, false);
    }

    /// <summary>
    /// The single order needs 5 dishes. A complete one has 5 served and an incomplete one 2, which
    /// decides whether the claim group or the go group shows.
    /// </summary>
    private OrderSpecialPopup Open(bool complete, float timeRemain = 100f)
    {
        var popup = OrderSpecialScreen.Build(UiElements.Canvas("Canvas"));
        popup.Open();
        _life.World.Step(1f / 60f);
        popup.Init(
            [
                new Order
                {
                    subItemType = SubItemType.Food_0,
                    itemType = ItemType.Food,
                    required = 5,
                    current = complete ? 5 : 2,
                    isSpecial = true,
                },
            ],
            timeRemain,
            Reward
        );
        return popup;
    }

    /// <summary>
    /// The loop counts frames, so 2 seconds are 120 steps and a part of a frame is rounded up to a
    /// whole one.
    /// </summary>
    private void Seconds(float seconds)
    {
        for (var i = 0; i < seconds * 60f; i++)
            _life.World.Step(1f / 60f);
    }

    [Fact]
    public void TheRewardShowsOnceAndDoubledAndOnlyTheClaimGroupShowsWhenEveryDishIsServed()
    {
        var open = Open(complete: false);
        Assert.True(open.GoGetInactive.ActiveSelf);
        Assert.False(open.GoGetActive.ActiveSelf);
        var done = Open(complete: true);
        // The plain text is the reward of 190 and the second text is twice that, 380.
        Assert.Equal("190", done.TextCashRewardComplete.Content);
        Assert.Equal("380", done.TextCashRewardCompleteX2.Content);
        Assert.True(done.GoGetActive.ActiveSelf);
        Assert.False(done.GoGetInactive.ActiveSelf);
    }

    [Fact]
    public void TheDishRowShowsThePictureOfTheDishTheKitchenCooks()
    {
        var config = _life.AddLocalConfig();
        config.RecipeList.Recipes = [new RecipeConfig { Id = 3, Name = "Pancake" }];
        // The lookups are built from the recipe list, so this has to follow the assignment of
        // Recipes.
        config.BuildLookups();
        // This map is static and Dispose does not touch it, so the test empties it before and
        // after its own entry, which ties Food_0 to recipe 3.
        GlobalValues.recipeIdByFoodTypes.Clear();
        GlobalValues.recipeIdByFoodTypes[SubItemType.Food_0] = 3;
        var popup = Open(complete: false);
        var icon = popup
            .Items[0]
            .Entity.Transform.Children.Select(c => c.Entity)
            .Single(e => e.Name.StartsWith("Icon ", StringComparison.Ordinal))
            .Get<Image>();
        Assert.NotNull(icon?.Sprite);
        // Same compares references: the row must hold the very sprite that the recipe pictures
        // return for this name and size, not just an equal one.
        Assert.Same(RecipeLooks.Picture("Pancake", 120f), icon.Sprite);
        GlobalValues.recipeIdByFoodTypes.Clear();
    }

    /// <summary>
    /// Each row gives the button, the gems at the start, the cash expected and the manner recorded.
    /// With the multiple of 3 set in the test, the ad and gem rows pay 190 * 3 = 570.
    /// </summary>
    public static TheoryData<string, float, float, CurrencyType> Claims =>
        new()
        {
            { "free", 0f, Reward, CurrencyType.Free },
            { "ad", 0f, Reward * 3f, CurrencyType.Ads },
            { "gem", 12f, Reward * 3f, CurrencyType.Gem },
        };

    [Theory]
    [MemberData(nameof(Claims))]
    public void AClaimPaysOnceAndClosesWithTheButtonsOff(
        string way,
        float gems,
        float cash,
        CurrencyType manner
    )
    {
        // A multiple other than 2 tells the amount paid, 570, apart from the doubled text, which
        // stays at 380.
        _config.CustomerVipConfig.SpecialRewardGemMultiple = 3f;
        GlobalValues.Diamond = gems;
        // The ad reports success inside the show call itself, so no waiting is needed before the
        // result.
        AdsController.RewardedShow = (_, _, done) => done(true);
        var popup = Open(complete: true);
        var button = way switch
        {
            "free" => popup.ButtonGet,
            "ad" => popup.ButtonGetByAds,
            _ => popup.ButtonGetByGem,
        };
        Click(popup, button);
        // The second click presses only if the first left the button on. A free claim that did so
        // would end at 380 instead of 190.
        Click(popup, button);
        Assert.Equal(cash, GlobalValues.Cash, 0.01f);
        Assert.Equal(manner, popup.MannerType);
        // Only the gem row starts with gems, so only there is the cost taken off. The other rows
        // must stay at zero.
        Assert.Equal(
            gems > 0f ? gems - OrderSpecialPopup.DiamondCost : 0f,
            GlobalValues.Diamond,
            0.01f
        );
        // The doubled text says x2 whatever multiple was paid.
        Assert.Equal("380", popup.TextCashRewardCompleteX2.Content);
        Assert.All(
            new[] { popup.ButtonGet, popup.ButtonGetByAds, popup.ButtonGetByGem },
            b => Assert.False(b.Interactable)
        );
    }

    [Theory]
    [InlineData("ad")]
    [InlineData("gem")]
    public void AFailedAdOrGemPaymentGivesTheButtonsBackAndPaysNothing(string way)
    {
        // A balance of 9.9 is just short of the price, so the cost text is red and the gem claim
        // has to fail.
        GlobalValues.Diamond = 9.9f;
        AdsController.RewardedShow = (_, _, done) => done(false);
        var popup = Open(complete: true);
        Assert.Equal(new Rgba(255, 0, 0), popup.TextGemCost.Color);
        Click(popup, way == "ad" ? popup.ButtonGetByAds : popup.ButtonGetByGem);
        Assert.Equal(0f, GlobalValues.Cash);
        Assert.Equal(9.9f, GlobalValues.Diamond, 0.001f);
        Assert.True(popup.ButtonGet.Interactable);
        Assert.True(popup.ButtonGetByGem.Interactable);
    }

    [Fact]
    public void TheGemPriceTurnsWhiteOnceTheGemsSuffice()
    {
        GlobalValues.Diamond = 9.9f;
        var popup = Open(complete: true);
        // The balance changes while the popup is open and no frame is stepped before the check, so
        // the colour must follow the gems at once.
        GlobalValues.Diamond = 10f;
        Assert.Equal(Rgba.White, popup.TextGemCost.Color);
    }

    [Fact]
    public void TheCountdownOfAnOpenOrderClosesThePopupWithTheButtonsOff()
    {
        var popup = Open(complete: false, timeRemain: 1.5f);
        // The text drops the fraction of a second, so 1.5 seconds read as 01S.
        Assert.Equal("00M 01S", popup.TextTimeRemain.Content);
        Seconds(2f);
        Assert.Equal("00M 00S", popup.TextTimeRemain.Content);
        Assert.False(popup.ButtonGo.Interactable);
        Assert.False(popup.Entity.ActiveSelf, "the popup did not close");
    }

    /// <summary>
    /// A button that is off is not pressed, as on screen, but a frame is stepped either way so that
    /// work started by a click can go on.
    /// </summary>
    private void Click(OrderSpecialPopup popup, Button button)
    {
        if (button.Interactable)
            button.Click();
        _life.World.Step(1f / 60f);
    }
}
