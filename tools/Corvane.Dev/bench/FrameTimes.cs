namespace Corvane.Dev.Bench;

/// <summary>Frame times in milliseconds and the figures read from them.</summary>
internal sealed class FrameTimes(List<double> milliseconds)
{
    public int Count => milliseconds.Count;

    public double Median => Percentile(0.5);

    /// <summary>The time that this share of frames stays within (nearest rank).</summary>
    public double Percentile(double share)
    {
        if (milliseconds.Count == 0)
            return 0;
        var sorted = milliseconds.Order().ToList();
        var rank = (int)Math.Ceiling(share * sorted.Count) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Count - 1)];
    }
}
