namespace Corvane.Content.Sounds;

/// <summary>
/// Seeded white noise, so that every build of a sound is the same sample for sample.
/// </summary>
public struct NoiseSource(uint seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>The next value in -1..1.</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (float)(_state / (double)uint.MaxValue * 2 - 1);
    }
}
