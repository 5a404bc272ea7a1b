/*
 * Checks the per-day and per-run counters of the booster and benefactor events. The analytics
 * service is never brought up here, so logged events stay in AnalyticHelper.queueData and are read
 * from there. Login(true) starts a new day, Login(false) continues the current one.
 */
using Corvane.Engine.Scenes;
using Corvane.Services.Analytics;
using Corvane.Tests;

namespace Corvane.Game.Tests.Analytics;

[Collection(CoreStateCollection.Name)]
public sealed class DailyCounterTests : IDisposable
{
    private readonly AnalyticsLife _life = new();

    public void Dispose() => _life.Dispose();

    /// <summary>
    /// "count" belongs to the run and "total" to the day. Three shows, a restart and a fourth show
    /// give 1 and 4; after a new day the next show gives 2 and 1.
    /// </summary>
    [Fact]
    public void TodaysCountsSurviveARestartAndANewDayZeroesThemButNotTheRun()
    {
        var booster = new Entity("analytics").Add(new AnalyticBooster());
        booster.Login(true);
        for (var i = 0; i < 3; i++)
            AnalyticBooster.LogEvent(
                BoosterType.speed,
                CountEventType.show,
                EventClaimType.free,
                3
            );
        _life.World.Pause(true);

        // Shares the clock, and no time passes: the argument to Login alone decides whether it is
        // a new day.
        using var second = new World(new WorldOptions { WallClock = _life.Clock });
        var again = new Entity("analytics").Add(new AnalyticBooster());
        again.Login(false);
        AnalyticBooster.LogEvent(BoosterType.speed, CountEventType.show, EventClaimType.free, 3);
        Assert.Equal(("1", "4", "lawn_mower"), Counts(AnalyticHelper.queueData[^1].Parameters));

        again.Login(true);
        AnalyticBooster.LogEvent(BoosterType.speed, CountEventType.show, EventClaimType.free, 3);
        Assert.Equal(("2", "1", "lawn_mower"), Counts(AnalyticHelper.queueData[^1].Parameters));
    }

    [Fact]
    public void OnlyClaimedStepsCarryTheirClaimType()
    {
        var benefactor = new Entity("analytics").Add(new AnalyticBenefactor());
        benefactor.Login(true);
        AnalyticBenefactor.LogEvent(CountEventType.show, EventClaimType.ads);
        AnalyticBenefactor.LogEvent(CountEventType.success, EventClaimType.ads);

        var queue = AnalyticHelper.queueData;
        Assert.Equal(["benefactor_show", "benefactor_success"], queue.Select(e => e.Name));
        // The show event was given a claim type as well, but only the success event passes it on.
        Assert.DoesNotContain(queue[0].Parameters, p => p.Name == "type");
        Assert.Contains(AnalyticsParameter.Text("type", "ads"), queue[1].Parameters);
    }

    private static (string Count, string Total, string Name) Counts(AnalyticsParameter[] parameters)
    {
        // First throws when the name is missing, so an absent parameter fails the test.
        string Get(string name) => parameters.First(p => p.Name == name).TextValue;
        return (Get("count"), Get("total"), Get("name"));
    }
}
