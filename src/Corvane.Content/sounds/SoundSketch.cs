using Corvane.Engine.Audio;

namespace Corvane.Content.Sounds;

/// <summary>
/// A mono buffer that notes, sweeps and noise are drawn into, then finished into a clip: levelled to a soft peak, with
/// rounded first and last milliseconds. A looping sketch wraps whatever runs past its end back to its start, so the
/// loop has no seam.
/// </summary>
public sealed class SoundSketch
{
    /// <summary>The rate effects are made at: the mixer's own, so nothing is resampled.</summary>
    public const int DefaultRate = AudioMixer.SampleRate;

    // Rounded edge of a finished one-shot, so that it starts and ends at exactly zero.
    private const double EdgeSeconds = 0.004;

    private readonly double[] _samples;
    private readonly bool _loop;
    private readonly int _rate;

    /// <summary>Makes an empty sketch of a length in seconds.</summary>
    public SoundSketch(double seconds, bool loop = false, int sampleRate = DefaultRate)
    {
        _rate = sampleRate;
        _samples = new double[Math.Max(1, (int)Math.Round(seconds * sampleRate))];
        _loop = loop;
    }

    /// <summary>Frames per second of this sketch.</summary>
    public int SampleRate => _rate;

    /// <summary>Length in seconds.</summary>
    public double Seconds => (double)_samples.Length / SampleRate;

    /// <summary>Adds a note of the key at a time, for a length, at a level, in a colour and shape.</summary>
    public SoundSketch Note(
        double at,
        int note,
        double length,
        double level,
        Timbre timbre,
        Envelope envelope
    ) => Tone(at, Pitch.Hertz(note), Pitch.Hertz(note), length, level, timbre, envelope);

    /// <summary>Adds a tone whose pitch glides from one frequency to another over its length.</summary>
    public SoundSketch Tone(
        double at,
        double fromHertz,
        double toHertz,
        double length,
        double level,
        Timbre timbre,
        Envelope envelope
    )
    {
        var start = (int)Math.Round(at * SampleRate);
        var count = (int)Math.Round(length * SampleRate);
        if (count <= 0 || fromHertz <= 0 || toHertz <= 0)
            return this;
        var glide = Math.Pow(toHertz / fromHertz, 1.0 / count);
        var decay = double.IsPositiveInfinity(envelope.Decay)
            ? 1
            : Math.Exp(-1.0 / (envelope.Decay * SampleRate));
        foreach (var partial in Partials(timbre))
        {
            // A partial the sample rate cannot carry would fold back as a harsh alias: leave it out.
            if (partial.Multiple * Math.Max(fromHertz, toHertz) > SampleRate * 0.45)
                continue;
            var oscillator = new Oscillator();
            var hertz = fromHertz * partial.Multiple;
            var fade = double.IsPositiveInfinity(partial.Decay)
                ? 1
                : Math.Exp(-1.0 / (partial.Decay * SampleRate));
            var gain = level * partial.Level;
            var edges = new EdgeSpan(envelope, length, SampleRate);
            for (var i = 0; i < count; i++, hertz *= glide)
            {
                if (i % Oscillator.Retune == 0)
                {
                    // Past a hundred-thousandth of its level a partial is inaudible under anything else playing.
                    if (gain < Inaudible * level)
                        break;
                    oscillator.Tune(hertz, SampleRate);
                }

                Add(start + i, gain * edges.At(i) * oscillator.Next());
                gain *= decay * fade;
            }
        }

        return this;
    }

    /// <summary>Adds noise through a low-pass filter whose corner moves from one frequency to another.</summary>
    public SoundSketch Noise(
        double at,
        double length,
        double level,
        double fromCornerHertz,
        double toCornerHertz,
        Envelope envelope,
        uint seed
    )
    {
        var start = (int)Math.Round(at * SampleRate);
        var count = (int)Math.Round(length * SampleRate);
        var noise = new NoiseSource(seed);
        var sweep = Math.Pow(toCornerHertz / fromCornerHertz, 1.0 / Math.Max(1, count));
        var corner = fromCornerHertz;
        double low = 0,
            lower = 0,
            a = 0;
        for (var i = 0; i < count; i++, corner *= sweep)
        {
            if (i % Oscillator.Retune == 0)
                a = 1 - Math.Exp(-2 * Math.PI * corner / SampleRate);
            // Two poles: soft enough to sound like air or cloth rather than hiss.
            low += a * (noise.Next() - low);
            lower += a * (low - lower);
            Add(start + i, level * envelope.GainAt((double)i / SampleRate, length) * lower * 2.5);
        }

        return this;
    }

    /// <summary>Adds another sketch of the same rate into this one, repeated end to end to fill it.</summary>
    public SoundSketch Layer(SoundSketch other)
    {
        if (other.SampleRate != SampleRate)
            throw new ArgumentException("Layered sketches share one sample rate.", nameof(other));
        for (var i = 0; i < _samples.Length; i++)
            _samples[i] += other._samples[i % other._samples.Length];
        return this;
    }

    /// <summary>Finishes the sketch into a clip whose loudest sample is <paramref name="peak"/>.</summary>
    public AudioClip Finish(string name, double peak)
    {
        if (peak is <= 0 or > 1)
            throw new ArgumentOutOfRangeException(nameof(peak), "A peak lies in (0, 1].");
        var samples = (double[])_samples.Clone();
        RemoveOffset(samples, _loop);
        if (!_loop)
            RoundEdges(samples, SampleRate);
        var loudest = samples.Max(Math.Abs);
        var scale = loudest > 0 ? peak / loudest : 0;
        var output = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            output[i] = (float)(samples[i] * scale);
        return new AudioClip(name, output, 1, SampleRate);
    }

    private void Add(int index, double value)
    {
        if (index >= _samples.Length)
        {
            if (!_loop)
                return;
            index %= _samples.Length;
        }

        if (index >= 0)
            _samples[index] += value;
    }

    private const double Inaudible = 1e-5;

    private static (double Multiple, double Level, double Decay)[] Partials(Timbre timbre) =>
        timbre switch
        {
            Timbre.Sine => [(1, 1, double.PositiveInfinity)],
            Timbre.Bell => [(1, 1, double.PositiveInfinity), (2.76, 0.35, 0.08), (5.4, 0.15, 0.03)],
            Timbre.Mallet => [(1, 1, double.PositiveInfinity), (4, 0.25, 0.05)],
            Timbre.Soft =>
            [
                (1, 1, double.PositiveInfinity),
                (3, 0.3, double.PositiveInfinity),
                (5, 0.12, double.PositiveInfinity),
            ],
            Timbre.Pad =>
            [
                (1, 0.5, double.PositiveInfinity),
                (1.004, 0.5, double.PositiveInfinity),
                (2, 0.1, double.PositiveInfinity),
            ],
            _ => [],
        };

    private static void RemoveOffset(double[] samples, bool loop)
    {
        // A slow high-pass (about 10 Hz) drops any offset a sweep or filtered noise left behind. A loop is run
        // through once first, so that the filter enters it in the state it leaves it in and the seam stays whole.
        const double pole = 0.9987;
        double previousIn = 0,
            previousOut = 0;
        if (loop)
        {
            foreach (var current in samples)
            {
                previousOut = current - previousIn + pole * previousOut;
                previousIn = current;
            }
        }

        for (var i = 0; i < samples.Length; i++)
        {
            var current = samples[i];
            previousOut = current - previousIn + pole * previousOut;
            previousIn = current;
            samples[i] = previousOut;
        }
    }

    private static void RoundEdges(double[] samples, int rate)
    {
        var edge = Math.Min((int)(EdgeSeconds * rate), samples.Length / 2);
        for (var i = 0; i < edge; i++)
        {
            var gain = 0.5 - 0.5 * Math.Cos(Math.PI * i / edge);
            samples[i] *= gain;
            samples[samples.Length - 1 - i] *= gain;
        }
    }
}
