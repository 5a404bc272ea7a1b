/*
 * Drives AnalyticMap through the static map events and checks what it counts, logs and stores.
 * Each test adds the component to an entity first, because it hears only what is raised while it
 * lives, then raises onMapChanged to enter a map and onMapFinished to close it. Results are read
 * from GamePrefs, from the component's Maps and from the recorded event names.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Tests;

namespace Corvane.Game.Tests.Analytics;

[Collection(CoreStateCollection.Name)]
public sealed class MapAnalyticsTests : IDisposable
{
    private readonly AnalyticsLife _life = new();

    public MapAnalyticsTests()
    {
        // The events are static delegates, so handlers left by another test would also answer;
        // they are cleared here and again in Dispose.
        GameEvents.onMapChanged = null;
        GameEvents.onMapFinished = null;
        _life.Ready();
        _life.AddGameplay();
    }

    public void Dispose()
    {
        GameEvents.onMapChanged = null;
        GameEvents.onMapFinished = null;
        _life.Dispose();
    }

    [Fact]
    public void EachMapCountsOnceAndTheCountAndListSurviveARestart()
    {
        var map = new Entity("analytics").Add(new AnalyticMap());
        GameEvents.onMapChanged.Raise(0);
        GameEvents.onMapChanged.Raise(2);
        GameEvents.onMapChanged.Raise(2);
        GameEvents.onMapChanged.Raise(0);
        Assert.Equal(2, GamePrefs.UnlockedMapCount);

        // Stands in for a restart: the first component goes, and a new one must find maps 0 and 2
        // in stored data. Raising 2 again then adds nothing, so the count stays 2.
        _life.World.Destroy(map.Entity);
        _life.Step();
        var again = new Entity("analytics again").Add(new AnalyticMap());
        GameEvents.onMapChanged.Raise(2);

        Assert.Equal(2, GamePrefs.UnlockedMapCount);
        Assert.Equal([0, 2], again.Maps.Select(m => m.id));
    }

    [Fact]
    public void FinishingTheFirstRestaurantLogsItAndStopsItsClock()
    {
        var map = new Entity("analytics").Add(new AnalyticMap());
        GameEvents.onMapChanged.Raise(0);
        _life.Run(2);
        GameEvents.onMapFinished.Raise(12);
        // Taken before the second run. A clock still going would read about 4 after it, not the 2
        // or so checked below.
        var time = map.Maps[0].playTime;
        _life.Run(2);

        Assert.Equal(time, map.Maps[0].playTime);
        Assert.InRange(time, 1.9f, 2.2f);
        var names = _life.Names();
        Assert.Contains("game_finish_map_0", names);
        Assert.Contains("FTUE6_max_level_s1", names);
        Assert.Contains(
            "\"isFinished\":true",
            Prefs.GetString(AnalyticMap.Key, ""),
            StringComparison.Ordinal
        );
    }

    [Fact]
    public void AFinishWithNoMapEnteredIsSkippedWithoutAFault()
    {
        new Entity("analytics").Add(new AnalyticMap());
        GameEvents.onMapFinished.Raise(12);

        Assert.DoesNotContain(
            _life.Names(),
            n => n.StartsWith("game_finish_map_", StringComparison.Ordinal)
        );
    }
}
