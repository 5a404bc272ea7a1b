/*
 * Loads the wine station's scene twice in one life: the first load must play the reveal, and the
 * second must find it already done. Open installs the content before it loads the scene, then
 * steps briefly so the station exists but its pieces are still hidden.
 */
using Corvane.Content;
using Corvane.Content.Prefabs.Tutorials;

namespace Corvane.Tests.Tutorials;

/// <summary>The wine station's reveal, played in its test scene.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class WineStationSceneTests : IDisposable
{
    private readonly CoreLife _life = new();

    public void Dispose()
    {
        _life.Dispose();
        // The kitchens list is static and outlives the disposed world, so it is emptied here.
        GlobalValues.kitchens.Clear();
    }

    private WineKitchenObject Open()
    {
        GameContent.Install(_life.World);
        _life.World.LoadScene(WineStationScene.Address);
        Seconds(0.2f);
        return _life.World.Find<WineKitchenObject>()!;
    }

    private void Seconds(float seconds)
    {
        // Steps at sixty frames a second, so 0.2 seconds is 12 frames and 6 seconds is 360.
        for (var i = 0; i < (int)(seconds * 60f); i++)
            _life.World.Step(1f / 60f);
    }

    [Fact]
    public void TheRevealShowsTheStationsPiecesOnceAndIsNotAskedForAgain()
    {
        var station = Open();
        Assert.All(station.TutorialObjects, o => Assert.False(o!.ActiveSelf));

        Seconds(6f);
        Assert.True(TutorialPrefs.FinishedWineTutorial);
        Assert.True(station.HasAnimated);
        Assert.All(station.TutorialObjects, o => Assert.True(o!.ActiveSelf));
        Assert.Null(_life.World.Find<KitchenWineTutorial>());

        _life.World.LoadScene(WineStationScene.Address);
        Seconds(0.2f);
        Assert.Null(_life.World.Find<KitchenWineTutorial>());
        Assert.DoesNotContain(
            _life.Log.Lines,
            l => l.Level == Corvane.Engine.Diagnostics.LogLevel.Error
        );
    }
}
