using System.Globalization;

namespace Corvane.Desktop.Hosting;

/// <summary>
/// The machine's clock moved to start at a chosen local moment and run on from there at its own pace, so that a day
/// change (the day-1 gift, daily offers) can be played in the window without touching the machine's clock.
/// </summary>
public sealed class ShiftedClock : TimeProvider
{
    private readonly TimeProvider _base;
    private readonly TimeSpan _shift;

    /// <summary>A clock whose local time reads <paramref name="start"/> now and moves on with <paramref name="base"/>.</summary>
    public ShiftedClock(DateTime start, TimeProvider? @base = null)
    {
        _base = @base ?? System;
        var zone = _base.LocalTimeZone;
        var unspecified = DateTime.SpecifyKind(start, DateTimeKind.Unspecified);
        var utcStart = new DateTimeOffset(unspecified, zone.GetUtcOffset(unspecified));
        _shift = utcStart - _base.GetUtcNow();
    }

    public override TimeZoneInfo LocalTimeZone => _base.LocalTimeZone;

    public override DateTimeOffset GetUtcNow() => _base.GetUtcNow() + _shift;

    /// <summary>
    /// Reads a local moment such as "2027-01-06T09:00" or "2027-01-06 09:00"; null, with the reason, for anything else.
    /// </summary>
    public static DateTime? ParseStart(string text, out string error)
    {
        error = "";
        if (
            DateTime.TryParseExact(
                text.Trim(),
                ["yyyy-MM-dd'T'HH:mm", "yyyy-MM-dd'T'HH:mm:ss", "yyyy-MM-dd HH:mm", "yyyy-MM-dd"],
                CultureInfo.InvariantCulture,
                DateTimeStyles.None,
                out var start
            )
        )
            return start;
        error = $"'{text}' is not a local date and time such as 2027-01-06T09:00.";
        return null;
    }
}
