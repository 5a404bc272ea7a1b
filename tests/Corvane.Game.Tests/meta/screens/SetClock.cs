namespace Corvane.Tests;

/// <summary>A wall clock that stands where a test puts it, in a time zone of its choosing.</summary>
public sealed class SetClock(DateTimeOffset now, TimeZoneInfo zone) : TimeProvider
{
    public DateTimeOffset Now { get; set; } = now;

    public override DateTimeOffset GetUtcNow() => Now.ToUniversalTime();

    public override TimeZoneInfo LocalTimeZone => zone;
}
