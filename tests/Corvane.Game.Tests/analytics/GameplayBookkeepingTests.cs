/*
 * Checks the bookkeeping behind the analytics: counting login days, noticing a new day on resume,
 * and adding up play time with and without ads. State is seeded and read back through preference
 * keys, so those key names are part of what the tests hold fixed. Time comes from AnalyticsLife's
 * hand-moved clock.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Tests;

namespace Corvane.Game.Tests.Analytics;

[Collection(CoreStateCollection.Name)]
public sealed class GameplayBookkeepingTests : IDisposable
{
    /// <summary>
    /// Noon on the 29th; the stored days in the login rows are chosen around that 29.
    /// </summary>
    private readonly AnalyticsLife _life = new(
        new DateTimeOffset(2026, 12, 29, 12, 0, 0, TimeSpan.Zero)
    );

    public void Dispose() => _life.Dispose();

    [Theory]
    [InlineData(0, 0, 1, 1, true)] // first start ever
    [InlineData(29, 3, 3, 2, false)] // again on the same day
    [InlineData(28, 3, 4, 1, true)] // the next day
    [InlineData(30, 3, 4, 1, true)] // a clock set back counts as a new day too
    public void LoginCountsDaysByTheDayOfTheMonth(
        int storedDay,
        int storedCount,
        int dayCount,
        int inDay,
        bool newDay
    )
    {
        // With 29 stored it is the same day: the day count stays 3, the logins go from 1 to 2 and
        // the unlock count keeps its 5. Any other day raises the day count, restarts the logins at
        // 1 and clears the unlocks.
        Prefs.SetInt("LOGIN_DAY", storedDay);
        Prefs.SetInt("LOGIN_DAY_COUNT", storedCount);
        Prefs.SetInt("LOGIN_COUNT_INDAY", 1);
        Prefs.SetInt("TODAY_UNLOCK_COUNT", 5);
        // One list listens to both the component's event and the static one, so two equal entries
        // show that each fired once.
        var heard = new List<bool>();
        var gameplay = _life.AddGameplay();
        gameplay.onLogin += heard.Add;
        GameEvents.onLogin += heard.Add;

        AnalyticGameplay.Login();

        Assert.Equal([newDay, newDay], heard);
        Assert.Equal(dayCount, AnalyticGameplay.LoginDayCount);
        Assert.Equal(inDay, Prefs.GetInt("LOGIN_COUNT_INDAY"));
        Assert.Equal(29, Prefs.GetInt("LOGIN_DAY"));
        Assert.Equal(newDay ? 0 : 5, Prefs.GetInt("TODAY_UNLOCK_COUNT"));
    }

    [Fact]
    public void AResumeAfterMidnightLogsInOnceAndASameDayResumeDoesNothing()
    {
        UserProperty.Init();
        var gameplay = _life.AddGameplay();
        AnalyticGameplay.Login();
        var heard = new List<bool>();
        GameEvents.onLogin += heard.Add;

        _life.World.Pause(true);
        _life.World.Pause(false);
        Assert.Empty(heard);

        _life.World.Pause(true);
        // Noon plus 13 hours is one o'clock on the 30th, so this resume falls on a new day.
        _life.Clock.Advance(TimeSpan.FromHours(13));
        _life.World.Pause(false);
        Assert.Equal([true], heard);
        Assert.Equal(2, AnalyticGameplay.LoginDayCount);
        Assert.True(gameplay.IsAlive());
    }

    [Fact]
    public void PlayTimeStaysExactOverHoursAtAHighFrameRateAndIsSavedAtCheckpoints()
    {
        // At 65,536 neighbouring floats are 1/128 apart, and a frame of 1/300 is less than half of
        // that. Added to a plain float, each frame would round away and the time would stand
        // still.
        Prefs.SetFloat("PLAY_TIME", 65_536f);
        var gameplay = _life.AddGameplay();
        const int frames = 300 * 60;
        for (var i = 0; i < frames; i++)
            _life.World.Step(1f / 300f);

        Assert.Equal(65_596f, gameplay.PlayTime, 0.5f);
        _life.World.Checkpoint();
        Assert.Equal(65_596f, Prefs.GetFloat("PLAY_TIME"), 0.5f);
    }

    [Fact]
    public void TheWholeSecondPropertyIsPushedOncePerSecond()
    {
        // Twelve frames add 0.2 seconds, taking 59.9 past 60. The value is pushed only when the
        // whole second changes, so two pushes are expected, not twelve.
        Prefs.SetFloat("PLAY_TIME", 59.9f);
        _life.AddGameplay();
        _life.Step(12);

        Assert.Equal(["59", "60"], _life.Property("playtime"));
    }

    [Fact]
    public void AdTimeCountsOnlyTowardsThePlayTimeWithAds()
    {
        var gameplay = _life.AddGameplay();
        // Thirty seconds of ads leave PlayTime alone and show up only in PlayTimeAds and the
        // time_in_app property.
        gameplay.UpdatePlayTimeAds(30);

        Assert.Equal(0, gameplay.PlayTime, 0.1f);
        Assert.Equal(30, gameplay.PlayTimeAds, 0.1f);
        Assert.Contains("30", _life.Property("time_in_app"));
    }
}
