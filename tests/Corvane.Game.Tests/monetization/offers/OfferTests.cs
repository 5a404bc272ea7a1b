/*
 * Checks when a timed offer is on sale and what buying it removes. The first two tests call
 * OfferWindows.At with fixed times, so they need no shop and no clock. The other two run a
 * ShopLife, fire a trigger through RecurringTimeShow and settle, then follow the card, popup and
 * HUD button through expiry, a repeat trigger and a gem purchase.
 */
using Corvane.Content.Screens.Offers;
using Corvane.Engine.Storage;
using Corvane.Engine.Ui;
using Corvane.Iap;

namespace Corvane.Tests;

[Collection(CoreStateCollection.Name)]
public sealed class OfferTests
{
    private static readonly DateTime Ten = new(2026, 3, 14, 10, 0, 0);

    /// <summary>
    /// Each pair is minutes on sale followed by minutes off, in the order the windows are passed
    /// through.
    /// </summary>
    private static ProductData Offer(params (float On, float Off)[] windows) =>
        new()
        {
            Item = ProductId.StarterPack,
            Recurring = new RecurringData
            {
                Type = RecurringType.Time,
                Times =
                [
                    .. windows.Select(w => new TimeLimited { LifeTime = w.On, DelayTime = w.Off }),
                ],
            },
        };

    private static RecurringTimeSave RaisedAt(DateTime at) => new() { StartTime = at.Ticks };

    /// <summary>
    /// With 60 minutes on and 120 off, a cycle lasts 180. At 210 the second cycle is 30 minutes
    /// old, so 30 remain and the start moves to 180. At 400 two cycles (360) have passed, leaving
    /// 20. At 150 the offer is in its off time, and the record is not moved.
    /// </summary>
    [Theory]
    // minutes after the raise, shown, minutes left, the record's window start moved to (minutes after the raise)
    [InlineData(0, true, 60, null)]
    [InlineData(59, true, 1, null)]
    [InlineData(150, false, 0, null)]
    [InlineData(210, true, 30, 180)]
    [InlineData(400, true, 20, 360)]
    public void AnOfferGoesOnAndOffThroughItsWindows(int after, bool shown, long left, int? movedTo)
    {
        var check = OfferWindows.At(Offer((60, 120)), RaisedAt(Ten), Ten.AddMinutes(after));

        Assert.Equal((shown, left), (check.Shown, check.MinutesLeft));
        // Turns the moved start back into minutes after the raise; null means the record was left
        // as it was.
        Assert.Equal(
            movedTo,
            check.Moved is { } m ? (int)((m.StartTime - Ten.Ticks) / TimeSpan.TicksPerMinute) : null
        );
    }

    [Fact]
    public void TheLastWindowRepeatsEveryHourWithTenMinutesOn()
    {
        // The first window fills minutes 0 to 60, and from then on the 10 and 50 pair repeats. So
        // 65, 125 and 185 fall in the first ten minutes of an hour, 130 is already off because the
        // end is exclusive, and 999 is 39 minutes into its hour.
        var offer = Offer((30, 30), (10, 50));

        var shown = new[] { 10, 45, 65, 75, 125, 130, 185, 999 }.Select(m =>
            OfferWindows.At(offer, RaisedAt(Ten), Ten.AddMinutes(m)).Shown
        );

        Assert.Equal([true, false, true, false, true, false, true, false], shown);
    }

    [Fact]
    public void AnOfferRaisedAgainAfterItsCardRanOutCountsDownAfreshAndABoughtOneStaysGone()
    {
        using var life = new ShopLife();
        var trigger = new TriggerData { Trigger = TriggerType.AfterMinutes, Value = 20 };
        GameEvents.RecurringTimeShow?.Invoke(trigger);
        var card = life.Shop.DictionaryPack[ProductId.MediumPackOfCashSaleOff];
        // Leaves almost nothing on the countdown, so settling runs it out without waiting for the
        // full window.
        card._currentTime = 0.01f;
        life.Settle();
        Assert.False(card.Entity.ActiveSelf);

        GameEvents.RecurringTimeShow?.Invoke(trigger);
        life.Settle();
        Assert.True(card.Entity.ActiveSelf);
        Assert.Equal("00H29M", card._timeText.Content);
        Assert.True(Prefs.HasKey(nameof(ProductId.MediumPackOfCashSaleOff)));

        // 100 gems less the price of 80 leaves 20. The final check of 20 also shows that the
        // trigger fired after the purchase charged nothing more.
        GlobalValues.Diamond = 100;
        card.OnBuyGem();
        life.Settle();
        GameEvents.RecurringTimeShow?.Invoke(trigger);
        life.Settle();
        Assert.False(card.Entity.ActiveSelf);
        Assert.Equal(20, GlobalValues.Diamond);
    }

    [Fact]
    public void ANoAdsPackBoughtWithGemsInThePopupTakesTheBannerCardAndButtonAway()
    {
        // Prices the pack at 50 gems for this life, so that OnBuyGem can buy it with the 60 held
        // below.
        using var life = new ShopLife(catalogue: data =>
        {
            var kickoff = data.Products.Single(p => p.Item == ProductId.NoAdKickoffPack);
            kickoff.Currency = CurrencyType.Gem;
            kickoff.Price = 50;
        });
        // Built before the trigger fires, so the button arrives through the event and can then be
        // seen to go.
        var buttons = OfferScreen.BuildHudButtons(UiElements.Canvas("HUD"));
        var removed = 0;
        GameEvents.RemoveAdsComplete += () => removed++;
        GlobalValues.Diamond = 60;
        var trigger = new TriggerData { Trigger = TriggerType.AfterInterAds, Value = 3 };
        GameEvents.RecurringTimeShow?.Invoke(trigger);
        life.Settle();
        var offers = life.Parts.Shop.Entity.World.Find<RecurringPopup>();
        Assert.NotNull(offers);
        Assert.True(offers.IsOpen);
        Assert.True(buttons.Buttons.ContainsKey(ProductId.NoAdKickoffPack));

        offers.OnBuyGem();
        life.Settle();

        // Ownership is set, the removal event fired exactly once and the popup closed itself.
        Assert.Equal((true, 1, false), (GlobalValues.NoAds, removed, offers.IsOpen));
        Assert.False(buttons.Buttons.ContainsKey(ProductId.NoAdKickoffPack));
        // The plain NoAd card goes as well, although it was the kickoff pack that was bought: both
        // sell what the player now owns.
        Assert.False(life.Shop.DictionaryPack[ProductId.NoAd].Entity.ActiveSelf);
        Assert.False(life.Shop.DictionaryPack[ProductId.NoAdKickoffPack].Entity.ActiveSelf);

        // Raised again for an owner of no-ads, it gets no card, no popup and no button.
        GameEvents.RecurringTimeShow?.Invoke(trigger);
        life.Settle();
        Assert.False(offers.IsOpen);
        Assert.False(buttons.Buttons.ContainsKey(ProductId.NoAdKickoffPack));
        Assert.Equal(0, GlobalValues.popupCount);
    }
}
