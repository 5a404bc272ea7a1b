namespace Corvane.Dev.Autoplay;

/// <summary>
/// A wall clock for a bot's game that moves only with the game's frames, from a fixed start, so that the same seed and
/// input give the same saved game.
/// </summary>
public sealed class PlayClock : TimeProvider
{
    // Half an hour before midnight, so that a longer run plays into the next day, as the day-1 gift and the daily
    // offers need.
    private static readonly DateTimeOffset Start = new(2026, 1, 5, 23, 30, 0, TimeSpan.Zero);

    private DateTimeOffset _now = Start;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => _now;

    /// <summary>Moves the clock on by one frame's seconds.</summary>
    public void Advance(double seconds) => _now = _now.AddSeconds(seconds);
}
