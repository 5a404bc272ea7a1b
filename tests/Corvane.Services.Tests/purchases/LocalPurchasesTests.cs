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
        if (fault == "slow")
            rig.Faults[ServiceName.Purchases].Delay = TimeSpan.FromSeconds(2);
        var store = new LocalPurchases(rig.World, rig.Faults);
        var answers = new List<PurchaseResult>();
        store.Buy("no_ads", answers.Add);
        Assert.Empty(answers);
        rig.Run(fault == "slow" ? 1.9 : 0);
        if (fault == "slow")
            Assert.Empty(answers);
        rig.Run(0.5);
        var answer = Assert.Single(answers);
        Assert.Equal(("no_ads", outcome), (answer.ProductId, answer.Outcome));
        Assert.Contains(message, answer.Message);
        Assert.Equal(LocalPurchases.FreePrice, store.PriceText("no_ads"));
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
        Assert.Equal(
            [("gems_2", PurchaseOutcome.Failed), ("gems_1", PurchaseOutcome.Completed)],
            answers.Select(a => (a.ProductId, a.Outcome))
        );
    }
}
