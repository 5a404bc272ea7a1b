namespace Corvane.Content.Sounds;

/// <summary>An envelope's rounded rise and fall laid out in samples, so the long middle of a note costs nothing.</summary>
public readonly struct EdgeSpan
{
    private readonly Envelope _envelope;
    private readonly double _length;
    private readonly int _sampleRate;
    private readonly int _riseEnd;
    private readonly int _fallStart;

    /// <summary>Lays out the edges of an envelope over a note of a length in seconds.</summary>
    public EdgeSpan(Envelope envelope, double length, int sampleRate)
    {
        _envelope = envelope;
        _length = length;
        _sampleRate = sampleRate;
        var attack = Math.Max(envelope.Attack, Envelope.MinEdge);
        var release = Math.Min(Math.Max(envelope.Release, Envelope.MinEdge), length / 2);
        _riseEnd = (int)Math.Ceiling(attack * sampleRate);
        _fallStart = (int)Math.Floor((length - release) * sampleRate);
    }

    /// <summary>The edge gain at a sample of the note.</summary>
    public double At(int sample) =>
        sample >= _riseEnd && sample < _fallStart
            ? 1
            : _envelope.EdgeGain((double)sample / _sampleRate, _length);
}
