/*
 * Pins two rules of the static events: a raise works on the listeners present when it began, and
 * raising with no listeners is harmless. CoreLife surrounds each test because the events are
 * static.
 */
namespace Corvane.Tests;

[Collection(CoreStateCollection.Name)]
public sealed class EventHubTests
{
    [Fact]
    public void ARaiseRunsTheListenersThatWereSubscribedWhenItBegan()
    {
        using var life = new CoreLife();
        var heard = new List<string>();
        Action<int> late = _ => heard.Add("late");
        Action<int> second = _ => heard.Add("second");
        // Changes the list in the middle of a raise. The first raise must still reach second and
        // must not reach late. Once first is removed, the next raise finds late alone.
        Action<int> first = _ =>
        {
            heard.Add("first");
            GameEvents.onMapChanged -= second;
            GameEvents.onMapChanged += late;
        };
        GameEvents.onMapChanged += first;
        GameEvents.onMapChanged += second;

        GameEvents.onMapChanged.Raise(1);
        Assert.Equal(["first", "second"], heard);

        heard.Clear();
        GameEvents.onMapChanged -= first;
        GameEvents.onMapChanged.Raise(2);
        Assert.Equal(["late"], heard);
    }

    [Fact]
    public void RaisingAFieldWithoutListenersDoesNothing()
    {
        using var life = new CoreLife();
        GameEvents.onRemoteConfigLoaded.Raise();
        GameEvents.onCashUpdated.Raise(1, 2, true);
        TutorialEvents.callStep.Raise(TutorialStep.Move);
        AdsEvents.OnAdImpressionSuccessEvent(default);
        Assert.Equal(0, life.Log.Errors);
    }
}
