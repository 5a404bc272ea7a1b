using Corvane.Engine.Audio;

namespace Corvane.Content.Sounds;

/// <summary>
/// A mono buffer that notes, sweeps and noise are drawn into, then finished into a clip: levelled to a soft peak, with
/// rounded first and last milliseconds. A looping sketch wraps whatever runs past its end back to its start, so the
/// loop has no seam.
/// </summary>
public sealed class SoundSketch
{
    /// <summary>The rate all of the game's sounds are made at (the mixer's own, so nothing is resampled).</summary>
    public const int SampleRate = AudioMixer.SampleRate;

    // Rounded edge of a finished one-shot, so that it starts and ends at exactly zero.
    private const double EdgeSeconds = 0.004;

    private readonly double[] _samples;
    private readonly bool _loop;

    /// <summary>Makes an empty sketch of a length in seconds.</summary>
    public SoundSketch(double seconds, bool loop = false)
    {
        _samples = new double[Math.Max(1, (int)Math.Round(seconds * SampleRate))];
        _loop = loop;
    }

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
        var phase = 0.0;
        var detuned = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = (double)i / SampleRate;
            var hertz = fromHertz * Math.Pow(toHertz / fromHertz, t / length);
            phase += 2 * Math.PI * hertz / SampleRate;
            detuned += 2 * Math.PI * hertz * 1.004 / SampleRate;
            var value = Colour(timbre, phase, detuned, t);
            Add(start + i, level * envelope.GainAt(t, length) * value);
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
        double low = 0,
            lower = 0;
        for (var i = 0; i < count; i++)
        {
            var t = (double)i / SampleRate;
            var corner = fromCornerHertz * Math.Pow(toCornerHertz / fromCornerHertz, t / length);
            var a = 1 - Math.Exp(-2 * Math.PI * corner / SampleRate);
            // Two poles: soft enough to sound like air or cloth rather than hiss.
            low += a * (noise.Next() - low);
            lower += a * (low - lower);
            Add(start + i, level * envelope.GainAt(t, length) * lower * 2.5);
        }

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
            RoundEdges(samples);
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

    private static double Colour(Timbre timbre, double phase, double detuned, double t) =>
        timbre switch
        {
            Timbre.Sine => Math.Sin(phase),
            Timbre.Bell => Math.Sin(phase)
                + 0.35 * Math.Sin(2.76 * phase) * Math.Exp(-t / 0.08)
                + 0.15 * Math.Sin(5.4 * phase) * Math.Exp(-t / 0.03),
            Timbre.Mallet => Math.Sin(phase) + 0.25 * Math.Sin(4 * phase) * Math.Exp(-t / 0.05),
            Timbre.Soft => Math.Sin(phase) + 0.3 * Math.Sin(3 * phase) + 0.12 * Math.Sin(5 * phase),
            Timbre.Pad => 0.5 * (Math.Sin(phase) + Math.Sin(detuned)) + 0.1 * Math.Sin(2 * phase),
            _ => 0,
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

    private static void RoundEdges(double[] samples)
    {
        var edge = Math.Min((int)(EdgeSeconds * SampleRate), samples.Length / 2);
        for (var i = 0; i < edge; i++)
        {
            var gain = 0.5 - 0.5 * Math.Cos(Math.PI * i / edge);
            samples[i] *= gain;
            samples[samples.Length - 1 - i] *= gain;
        }
    }
}
