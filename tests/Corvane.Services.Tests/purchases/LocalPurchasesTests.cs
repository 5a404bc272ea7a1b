/*
 * Drives LocalPurchases through a ServiceRig, whose faults decide how a purchase ends and whose
 * Run moves time on until the callbacks arrive. Answers are collected in a list, so a missing or
 * repeated callback shows up as a wrong count. The ownership tests also pass in a PreferenceStore,
 * which carries what was bought from one store object to the next.
 */
using Corvane.Engine.Storage;
using Corvane.Services.Purchases;

namespace Corvane.Services.Tests.Purchases;

public sealed class LocalPurchasesTests
{
    [Theory]
    [InlineData("", PurchaseOutcome.Completed, "No money was taken")]
    [InlineData("offline", PurchaseOutcome.Failed, "no connection")]
    [InlineData("failing", PurchaseOutcome.Failed, "Nothing was taken")]
    [InlineData("cancelled", PurchaseOutcome.Cancelled, "Nothing was taken")]
    [InlineData("slow", PurchaseOutcome.Completed, "No money was taken")]
    public void PurchaseGetsOneAnswerOnALaterFrameThatSaysWhatHappened(
        string fault,
        PurchaseOutcome outcome,
        string message
    )
    {
        using var rig = new ServiceRig();
        rig.Faults.Offline = fault == "offline";
        rig.Faults[ServiceName.Purchases].Fails = fault == "failing";
        rig.Faults.PurchasesCancelled = fault == "cancelled";
        // The delay is 2 s: after 1.9 s there must be no answer yet, and the further 0.5 s brings
        // the total to 2.4 s, past the delay.
        if (fault == "slow")
            rig.Faults[ServiceName.Purchases].Delay = TimeSpan.FromSeconds(2);
        var store = new LocalPurchases(rig.World, rig.Faults);
        var answers = new List<PurchaseResult>();
        store.Buy("no_ads", answers.Add);
        // Buy must not call back before it returns, even when the outcome is already certain, as
        // when offline.
        Assert.Empty(answers);
        rig.Run(fault == "slow" ? 1.9 : 0);
        if (fault == "slow")
            Assert.Empty(answers);
        rig.Run(0.5);
        var answer = Assert.Single(answers);
        Assert.Equal(("no_ads", outcome), (answer.ProductId, answer.Outcome));
        Assert.Contains(message, answer.Message);
    }

    /// <summary>
    /// The last column is the price divided by 0.4: 0.99 gives 2.475 and so $2, 1.99 gives 4.975
    /// and so $5, 9.99 gives 24.975 and so $25.
    /// </summary>
    [Theory]
    [InlineData("corvane.gem.small", "$0.99", 0.99, "$2")]
    [InlineData("corvane.pack.starter", "$1.99", 1.99, "$5")]
    [InlineData("corvane.pack.premium", "$9.99", 9.99, "$25")]
    [InlineData("not.listed", null, 0, null)]
    public void ListedProductsHaveADollarPriceAndOthersNone(
        string productId,
        string? text,
        double amount,
        string? wholeBeforeSixtyOff
    )
    {
        using var rig = new ServiceRig();
        var price = new LocalPurchases(rig.World, rig.Faults).Price(productId);
        Assert.Equal(text, price?.Text);
        // Attributes cannot hold a decimal, so the amount comes as a double and is cast; an
        // unlisted product has a null price, which counts as 0 here.
        Assert.Equal((decimal)amount, price?.Amount ?? 0m);
        // A sale of 60 percent shows the price before it in whole dollars, halves rounded up.
        Assert.Equal(wholeBeforeSixtyOff, price?.WholeText(price.Amount * 100 / 40));
    }

    [Fact]
    public void SecondPurchaseDuringTheFirstIsRefusedAndBothAreAnswered()
    {
        using var rig = new ServiceRig();
        rig.Faults[ServiceName.Purchases].Delay = TimeSpan.FromSeconds(1);
        var store = new LocalPurchases(rig.World, rig.Faults);
        var answers = new List<PurchaseResult>();
        store.Buy("gems_1", answers.Add);
        store.Buy("gems_2", answers.Add);
        rig.Run(1.2);
        // The refusal comes first although gems_2 was asked for second, because it does not wait
        // out the 1 s delay that gems_1 does.
        Assert.Equal(
            [("gems_2", PurchaseOutcome.Failed), ("gems_1", PurchaseOutcome.Completed)],
            answers.Select(a => (a.ProductId, a.Outcome))
        );
    }

    [Theory]
    [InlineData(StoreProductKind.NonConsumable, "", true)]
    [InlineData(StoreProductKind.NonConsumable, "cancelled", false)]
    [InlineData(StoreProductKind.NonConsumable, "failing", false)]
    [InlineData(StoreProductKind.Consumable, "", false)]
    [InlineData(StoreProductKind.Subscription, "", false)]
    public void OnlyACompletedNonConsumableIsOwnedAndANewLifeKnowsItAtRegistration(
        StoreProductKind kind,
        string fault,
        bool owned
    )
    {
        using var rig = new ServiceRig();
        rig.Faults.PurchasesCancelled = fault == "cancelled";
        rig.Faults[ServiceName.Purchases].Fails = fault == "failing";
        // This store is the only thing the two lives share, so ownership seen in the second must
        // have come through it.
        var saved = new PreferenceStore();
        var store = new LocalPurchases(rig.World, rig.Faults, saved: saved);
        store.Register("corvane.noads", kind);
        // Registering a product alone must not make it owned.
        Assert.False(store.IsOwned("corvane.noads"));
        store.Buy("corvane.noads", _ => { });
        rig.Run(0.1);
        Assert.Equal(owned, store.IsOwned("corvane.noads"));

        // The next life's store over the same saved game, with the keys wiped.
        saved.DeleteAll([]);
        // Fresh faults keep the first life's cancelled or failing switch out of the second.
        var next = new LocalPurchases(rig.World, new ServiceFaults(), saved: saved);
        // Even a product bought earlier reads as not owned until it is registered, so callers must
        // register before they ask.
        Assert.False(next.IsOwned("corvane.noads"));
        next.Register("corvane.noads", kind);
        Assert.Equal(owned, next.IsOwned("corvane.noads"));
    }

    [Fact]
    public void TakingOverOldOwnershipHappensOnceAndKeepsWhatWasHandedOver()
    {
        using var rig = new ServiceRig();
        var saved = new PreferenceStore();
        var store = new LocalPurchases(rig.World, rig.Faults, saved: saved);
        store.Register("corvane.noads", StoreProductKind.NonConsumable);
        // Registering does not set the flag; TakeOver does.
        Assert.False(store.OwnershipKept);
        store.TakeOver(["corvane.noads"]);
        Assert.True(store.OwnershipKept);
        // Nothing was bought here, so ownership can only come from the list handed over.
        Assert.True(store.IsOwned("corvane.noads"));
    }
}
