namespace Corvane.Dev.Torture;

/// <summary>
/// Spreads neighbouring seeds apart: the first draws of a random generator follow its seed closely, and the lives of a
/// round have seeds one apart.
/// </summary>
internal static class SeedMix
{
    /// <summary>A generator whose draws are far from those of the seeds beside this one.</summary>
    public static Random Random(int seed)
    {
        var x = (ulong)(uint)seed + 0x9E3779B97F4A7C15UL;
        x = (x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL;
        x = (x ^ (x >> 27)) * 0x94D049BB133111EBUL;
        return new Random((int)(x ^ (x >> 31)));
    }
}
