/*
 * Covers the store option from its text to its effect. The theory parses the text into service
 * faults and checks which are set, or that the text is refused with a reason. The second test
 * hands parsed faults to a game life, buys a product through the services started for that life
 * and checks the answer that arrives.
 */
using Corvane.Desktop.Hosting;
using Corvane.Desktop.Preview;
using Corvane.Engine.Storage;
using Corvane.Services;
using Corvane.Services.Purchases;

namespace Corvane.Desktop.Tests.Hosting;

[Collection("statics")]
public sealed class StoreOptionTests
{
    /// <summary>
    /// Case and spaces around a word do not matter, and words combine with commas. Slow goes with
    /// either ending, but fail and cancel exclude each other, and a lone comma names nothing.
    /// </summary>
    [Theory]
    [InlineData("fail", true, false, false, "")]
    [InlineData("cancel", false, true, false, "")]
    [InlineData("slow", false, false, true, "")]
    [InlineData(" Slow , cancel ", false, true, true, "")]
    [InlineData("slow,fail", true, false, true, "")]
    [InlineData("fail,cancel", false, false, false, "either fails or is cancelled")]
    [InlineData("sometimes", false, false, false, "'sometimes' is not one of")]
    [InlineData(",", false, false, false, "say how the store should answer")]
    public void TheStoreAnswersAsTheTesterAsksAndAnythingElseIsRefused(
        string text,
        bool fails,
        bool cancelled,
        bool slow,
        string refusal
    )
    {
        var faults = StoreOption.Parse(text, out var error);
        // An empty refusal marks a row that must parse; otherwise the result is null and the error
        // holds the given text.
        if (refusal != "")
        {
            Assert.Null(faults);
            Assert.Contains(refusal, error);
            return;
        }

        Assert.NotNull(faults);
        var store = faults[ServiceName.Purchases];
        Assert.Equal(
            (fails, cancelled, slow ? StoreOption.SlowAnswer : TimeSpan.Zero),
            (store.Fails, faults.PurchasesCancelled, store.Delay)
        );
        // The other services are left working.
        Assert.False(faults.Offline || faults[ServiceName.Ads].Fails);
    }

    [Fact]
    public void TheStoreOfALifeStartedWithTheOptionAnswersAsAsked()
    {
        var data = Directory.CreateTempSubdirectory("corvane-store-").FullName;
        try
        {
            // The store is static and would otherwise carry over values from an earlier test,
            // hence the fresh one here and the shared collection.
            Prefs.Store = new PreferenceStore();
            using var life = new GameLife(
                new GameLifeOptions
                {
                    DataFolder = data,
                    StartScene = WindowTestScene.Address,
                    ServiceFaults = StoreOption.Parse("cancel", out _),
                }
            );
            var host = new HeadlessHost(life, 540, 960);
            // The boot starts the services as it always does; they take the faults the life was given.
            var store = GameServices.Start(life.World).Purchases;
            var answers = new List<PurchaseResult>();
            // The answer is never given inside the call: the local store hands it to its delivery,
            // so frames have to run before the list is checked. A cancelled outcome also shows
            // that the store was neither offline nor failing, since both are tested first.
            store.Buy("corvane.gem.small", answers.Add);
            host.Frame();
            host.Frame();

            Assert.Equal(PurchaseOutcome.Cancelled, Assert.Single(answers).Outcome);
            life.Shutdown();
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }
}
