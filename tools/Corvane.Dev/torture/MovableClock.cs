using Corvane.Desktop.Hosting;

namespace Corvane.Dev.Torture;

/// <summary>
/// The phone's clock for a life under trouble: it starts at a chosen local moment, runs on with the game's frames, and
/// is moved forward or back at will, as a player who changes the phone's date does. The headless game runs many times
/// faster than the machine's clock, so a clock that read the machine would let a slow service answer, an advert's
/// length or any other wait of the services take minutes of play, longer than a player ever waits.
/// </summary>
public sealed class MovableClock : TimeProvider
{
    private readonly DateTimeOffset _start;
    private TimeSpan _shift;
    private HeadlessHost? _host;

    /// <summary>A clock whose local time reads <paramref name="start"/> until the first frame.</summary>
    public MovableClock(DateTime start)
    {
        var unspecified = DateTime.SpecifyKind(start, DateTimeKind.Unspecified);
        _start = new DateTimeOffset(unspecified, System.LocalTimeZone.GetUtcOffset(unspecified));
    }

    public override TimeZoneInfo LocalTimeZone => System.LocalTimeZone;

    public override DateTimeOffset GetUtcNow() => _start + _shift + Played;

    /// <summary>From now on the clock runs with the frames the host steps, paused ones included.</summary>
    public void Follow(HeadlessHost host) => _host = host;

    /// <summary>Moves the clock by the given time (back when negative).</summary>
    public void Move(TimeSpan by) => _shift += by;

    /// <summary>The local time the clock reads now.</summary>
    public DateTime Local => TimeZoneInfo.ConvertTime(GetUtcNow(), LocalTimeZone).DateTime;

    // The host's frames are one sixtieth of a second each, whether or not the world is paused behind an advert.
    private TimeSpan Played =>
        TimeSpan.FromSeconds((double)(_host?.Frames ?? 0) / HeadlessHost.FramesPerSecond);
}
