namespace Corvane.Iap;

/// <summary>
/// Where an offer stands in its windows: on for a window's minutes, off for its pause, window after window, the last
/// one repeating. Minutes are whole minutes of date-time ticks.
/// </summary>
public static class OfferWindows
{
    private const long TicksPerMinute = TimeSpan.TicksPerMinute;

    /// <summary>The answer of a check: shown with the minutes left, and the record to save when it moved on.</summary>
    public readonly record struct Check(bool Shown, long MinutesLeft, RecurringTimeSave? Moved);

    /// <summary>Finds the offer's state at <paramref name="now"/> from its record.</summary>
    public static Check At(ProductData row, RecurringTimeSave record, DateTime now)
    {
        var times = row.Recurring.Times;
        var nowMinutes = now.Ticks / TicksPerMinute;
        var t = record.StartTime / TicksPerMinute;
        var i = record.Index;
        RecurringTimeSave? moved = null;
        while (true)
        {
            if (i < 0 || i >= times.Count)
                return new Check(row.Recurring.Type == RecurringType.None, 0, moved);
            var on = (long)times[i].LifeTime;
            var off = (long)times[i].DelayTime;
            // A window and pause of no length would never move on; the catalogue check refuses them, and this stops.
            if (on + off <= 0)
                return new Check(false, 0, moved);
            t += on;
            if (t > nowMinutes)
                return new Check(true, t - nowMinutes, moved);
            t += off;
            i = Math.Min(i + 1, times.Count - 1);
            if (t < nowMinutes)
            {
                moved = new RecurringTimeSave
                {
                    Trigger = row.TriggerData.Trigger,
                    Id = row.Item,
                    StartTime = t * TicksPerMinute,
                    Index = i,
                };
                continue;
            }

            return new Check(false, 0, moved);
        }
    }
}
