namespace Corvane.Dev.Torture;

/// <summary>
/// The machine's clock set to start at a chosen local moment and then moved forward or back at will, as a player who
/// changes the phone's date does.
/// </summary>
internal sealed class MovableClock : TimeProvider
{
    private TimeSpan _shift;

    /// <summary>A clock whose local time reads <paramref name="start"/> now.</summary>
    public MovableClock(DateTime start)
    {
        var unspecified = DateTime.SpecifyKind(start, DateTimeKind.Unspecified);
        var utcStart = new DateTimeOffset(
            unspecified,
            System.LocalTimeZone.GetUtcOffset(unspecified)
        );
        _shift = utcStart - System.GetUtcNow();
    }

    public override TimeZoneInfo LocalTimeZone => System.LocalTimeZone;

    public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + _shift;

    /// <summary>Moves the clock by the given time (back when negative).</summary>
    public void Move(TimeSpan by) => _shift += by;

    /// <summary>The local time the clock reads now.</summary>
    public DateTime Local => TimeZoneInfo.ConvertTime(GetUtcNow(), LocalTimeZone).DateTime;
}
