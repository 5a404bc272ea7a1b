/*
 * Checks a clock that starts at a chosen local moment and then advances with the machine's time,
 * and the parsing of the text that chooses that moment. A hand-moved time provider stands in for
 * the machine, so neither the real time nor the real time zone affects the results.
 */
using Corvane.Desktop.Hosting;

namespace Corvane.Desktop.Tests.Hosting;

public sealed class ShiftedClockTests
{
    /// <summary>
    /// Time stands still here until a test assigns Now.
    /// </summary>
    private sealed class StepClock(DateTimeOffset now, TimeZoneInfo zone) : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = now;

        public override TimeZoneInfo LocalTimeZone => zone;

        public override DateTimeOffset GetUtcNow() => Now;
    }

    [Fact]
    public void TheClockStartsAtTheChosenLocalMomentAndRunsOnWithTheMachine()
    {
        // Noon UTC is 14:00 in this zone, yet the clock must read 23:59: the chosen moment is
        // taken as local time.
        var zone = TimeZoneInfo.CreateCustomTimeZone("Plus two", TimeSpan.FromHours(2), "", "");
        var machine = new StepClock(new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.Zero), zone);
        var clock = new ShiftedClock(new DateTime(2027, 1, 6, 23, 59, 0), machine);

        Assert.Equal(new DateTime(2027, 1, 6, 23, 59, 0), clock.GetLocalNow().DateTime);
        machine.Now += TimeSpan.FromMinutes(2);
        // Two machine minutes later the game's day has changed.
        Assert.Equal(new DateTime(2027, 1, 7, 0, 1, 0), clock.GetLocalNow().DateTime);
    }

    /// <summary>
    /// An hour of -1 marks text that must be refused; a date without a time starts at midnight,
    /// hour 0.
    /// </summary>
    [Theory]
    [InlineData("2027-01-06T09:00", 9)]
    [InlineData("2027-01-06 23:30", 23)]
    [InlineData("2027-01-06", 0)]
    [InlineData("06/01/2027", -1)]
    [InlineData("tomorrow", -1)]
    public void StartsAreReadAsLocalDatesAndTimes(string text, int hour)
    {
        var start = ShiftedClock.ParseStart(text, out var error);
        if (hour < 0)
        {
            Assert.Null(start);
            Assert.Contains(text, error);
            return;
        }

        Assert.Equal(hour, start?.Hour);
        Assert.Equal(new DateTime(2027, 1, 6), start?.Date);
    }
}
