/*
 * Holds a purchase open with a delayed store and a hand-driven clock, to check that the screen
 * stays covered and a second purchase is refused until the first is answered.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Corvane.Iap;
using Corvane.Services;
using Corvane.Testing.Time;

namespace Corvane.Tests;

[Collection(CoreStateCollection.Name)]
public sealed class PurchaseInFlightTests
{
    [Fact]
    public void APurchaseInFlightCoversTheScreenUntilItsOneAnswerAndASecondIsRefusedMeanwhile()
    {
        var clock = new ManualClock(new DateTimeOffset(2026, 12, 29, 10, 0, 0, TimeSpan.Zero));
        using var life = new ShopLife(clock);
        // The clock moves only through Advance, so settling alone cannot complete this two-second
        // purchase.
        life.Faults[ServiceName.Purchases].Delay = TimeSpan.FromSeconds(2);
        var blocker = life.Meta.World.Find<PurchaseBlocker>();
        Assert.NotNull(blocker);
        var gems = GlobalValues.Diamond;
        var answers = new List<bool>();
        var pack = life.Manager.DicProductData[ProductId.SmallPackOfGem];

        life.Manager.OnBuyProduct(null, pack, answers.Add);
        life.Settle();
        Assert.True(blocker.IsBlocking);
        Assert.True(blocker._cover.Get<Image>()?.RaycastTarget);
        // The refusal comes at once, which is why false precedes the first purchase's true in the
        // list.
        life.Manager.OnBuyProduct(null, pack, answers.Add);
        life.Settle();
        Assert.Equal([false], answers);

        clock.Advance(TimeSpan.FromSeconds(3));
        life.Settle();
        Assert.False(blocker.IsBlocking);
        Assert.Equal([false, true], answers);
        // One pack of 80 gems is granted, so the refused request added nothing.
        Assert.Equal(gems + 80, GlobalValues.Diamond);
    }
}
