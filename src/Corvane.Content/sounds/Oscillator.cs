namespace Corvane.Content.Sounds;

/// <summary>
/// A sine made by turning a point around a circle, one small rotation a sample: far cheaper than a sine call per
/// sample, which matters for half a minute of music built at start-up.
/// </summary>
public struct Oscillator()
{
    /// <summary>Samples between re-tunings of a gliding tone (and re-normalisations of the point).</summary>
    public const int Retune = 32;

    private double _x = 1;
    private double _y;
    private double _cos = 1;
    private double _sin;

    /// <summary>Sets the frequency, keeping the phase; also pulls the point back onto the circle.</summary>
    public void Tune(double hertz, int sampleRate)
    {
        var step = 2 * Math.PI * hertz / sampleRate;
        _cos = Math.Cos(step);
        _sin = Math.Sin(step);
        var radius = Math.Sqrt(_x * _x + _y * _y);
        if (radius > 0)
        {
            _x /= radius;
            _y /= radius;
        }
    }

    /// <summary>The next sample, starting from 0.</summary>
    public double Next()
    {
        var value = _y;
        var x = _x * _cos - _y * _sin;
        _y = _x * _sin + _y * _cos;
        _x = x;
        return value;
    }
}
