namespace Corvane.Dev.Bench;

/// <summary>
/// The logic time of each frame of one played run, filed by the number of guests on the floor, so that a frame with
/// four times the guests can be set against the usual one within the same run.
/// </summary>
internal sealed class CrowdTimes
{
    private const int LeastFrames = 30;
    private const int Crowd = 4;

    private readonly Dictionary<int, List<double>> _byGuests = [];

    /// <summary>Files one frame's logic time.</summary>
    public void Add(int guests, double milliseconds)
    {
        if (!_byGuests.TryGetValue(guests, out var times))
            _byGuests[guests] = times = [];
        times.Add(milliseconds);
    }

    /// <summary>
    /// The median frame with the most guests seen often enough, over the median frame with a quarter of them; null
    /// with a reason when the run never had a crowd four times the usual.
    /// </summary>
    public (double Ratio, int Usual, int Crowded)? Scaling(out string? reason)
    {
        reason = null;
        var often = _byGuests.Where(kv => kv.Key > 0 && kv.Value.Count >= LeastFrames).ToList();
        if (often.Count == 0)
        {
            reason = "no frame had guests";
            return null;
        }

        var crowded = often.Max(kv => kv.Key);
        var quarters = often.Select(kv => kv.Key).Where(g => g * Crowd <= crowded).ToList();
        if (quarters.Count == 0)
        {
            reason =
                $"the guests seen often were {often.Min(kv => kv.Key)} to {crowded}, never four times as many";
            return null;
        }

        // The largest usual crowd that the crowded frames still hold four times over.
        var usual = quarters.Max();

        var ratio =
            new FrameTimes(_byGuests[crowded]).Median
            / Math.Max(1e-6, new FrameTimes(_byGuests[usual]).Median);
        return (ratio, usual, crowded);
    }
}
