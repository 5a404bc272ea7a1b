namespace Corvane.Content.Sounds;

/// <summary>
/// The loudness shape of a note: a rounded rise over <paramref name="Attack"/> seconds, an exponential fall with time
/// constant <paramref name="Decay"/> (infinite holds the level), and a rounded fall to exactly zero over the last
/// <paramref name="Release"/> seconds. Rounded edges are what keep the sounds free of clicks.
/// </summary>
public readonly record struct Envelope(double Attack, double Decay, double Release)
{
    /// <summary>The shortest rise or fall that does not click.</summary>
    public const double MinEdge = 0.003;

    /// <summary>Gain at a time into a note of the given length.</summary>
    public double GainAt(double time, double length)
    {
        if (time < 0 || time >= length)
            return 0;
        var attack = Math.Max(Attack, MinEdge);
        var release = Math.Min(Math.Max(Release, MinEdge), length / 2);
        var gain = double.IsPositiveInfinity(Decay) ? 1 : Math.Exp(-time / Decay);
        if (time < attack)
            gain *= Rounded(time / attack);
        var left = length - time;
        if (left < release)
            gain *= Rounded(left / release);
        return gain;
    }

    /// <summary>Only the rounded rise and fall at a time into a note (the decay left out), for synthesis loops.</summary>
    public double EdgeGain(double time, double length)
    {
        if (time < 0 || time >= length)
            return 0;
        var attack = Math.Max(Attack, MinEdge);
        var release = Math.Min(Math.Max(Release, MinEdge), length / 2);
        var left = length - time;
        if (time >= attack && left >= release)
            return 1;
        var gain = time < attack ? Rounded(time / attack) : 1;
        return left < release ? gain * Rounded(left / release) : gain;
    }

    private static double Rounded(double x) => 0.5 - 0.5 * Math.Cos(Math.PI * Math.Clamp(x, 0, 1));
}
