namespace Corvane.Testing.Time;

/// <summary>A wall clock that moves only when told to; timings still use the real high-resolution timer.</summary>
public sealed class ManualClock(DateTimeOffset start) : TimeProvider
{
    private DateTimeOffset _now = start;

    /// <summary>A clock at noon, 29 December 2026, universal time.</summary>
    public ManualClock()
        : this(new DateTimeOffset(2026, 12, 29, 12, 0, 0, TimeSpan.Zero)) { }

    public override DateTimeOffset GetUtcNow() => _now;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    /// <summary>Moves the clock on (or back, with a negative span).</summary>
    public void Advance(TimeSpan by) => _now += by;
}
