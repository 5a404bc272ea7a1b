/*
 * Checks the analytics of upgrade spots and of returning from the background. Both tests add the
 * component to an entity, raise a static event or pause the world, and read the static count or
 * the records. The static event is cleared before and after each test so that no handler outlives
 * its own.
 */
using Corvane.Engine.Scenes;
using Corvane.Tests;

namespace Corvane.Game.Tests.Analytics;

[Collection(CoreStateCollection.Name)]
public sealed class ZoneAnalyticsTests : IDisposable
{
    private readonly AnalyticsLife _life = new();

    public ZoneAnalyticsTests()
    {
        GameEvents.onUpgradeObjectActived = null;
        _life.Ready();
        _life.AddGameplay();
    }

    public void Dispose()
    {
        GameEvents.onUpgradeObjectActived = null;
        _life.Dispose();
    }

    [Fact]
    public void TheSpotCountNeverGoesBelowZeroAndTheHrSpotSendsItsFunnelStep()
    {
        new Entity("zone").Add(new AnalyticUpgrade());
        // A spot hidden while none is counted must leave 0, not -1. The two shown next then make
        // 2, and only the HR one logs an event.
        GameEvents.onUpgradeObjectActived.Raise(null!, UpgradeType.Table, false);
        Assert.Equal(0, AnalyticUpgrade._objCount);

        GameEvents.onUpgradeObjectActived.Raise(null!, UpgradeType.HR, true);
        GameEvents.onUpgradeObjectActived.Raise(null!, UpgradeType.Table, true);
        Assert.Equal(2, AnalyticUpgrade._objCount);
        Assert.Equal(["FTUE21_tut_hr_show"], _life.Names());
    }

    [Fact]
    public void ABackgroundReturnWithNoZoneEnteredNamesNoBuilding()
    {
        new Entity("zone").Add(new AnalyticMC());
        // The game_back event comes from the pause and resume pair, and with no zone entered its
        // location falls back to not_define.
        _life.World.Pause(true);
        _life.World.Pause(false);

        var back = _life.Records().Single(r => r.Name == "game_back");
        Assert.Equal("not_define", back.Parameters.GetProperty("location").GetString());
        Assert.Equal("1", back.Parameters.GetProperty("value").GetString());
    }
}
