namespace Corvane.Engine.Audio;

/// <summary>
/// A sound held in memory as float PCM in -1..1, interleaved when stereo. Clips are immutable once made and may be
/// shared by any number of sources.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] _samples;

    /// <summary>Makes a clip from interleaved samples (copied); refuses samples that are not finite numbers.</summary>
    public AudioClip(string name, ReadOnlySpan<float> samples, int channels, int sampleRate)
    {
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), "A clip is mono or stereo.");
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(
                nameof(sampleRate),
                "The sample rate must be positive."
            );
        if (samples.Length % channels != 0)
            throw new ArgumentException(
                "A stereo clip needs an even number of samples.",
                nameof(samples)
            );
        foreach (var sample in samples)
        {
            // One bad sample would turn the whole mix into noise on the device.
            if (!float.IsFinite(sample))
                throw new ArgumentException(
                    $"Clip '{name}' holds a sample that is not a number.",
                    nameof(samples)
                );
        }

        Name = name;
        Channels = channels;
        SampleRate = sampleRate;
        _samples = samples.ToArray();
    }

    /// <summary>The name the game knows the clip by.</summary>
    public string Name { get; }

    /// <summary>1 (mono) or 2 (stereo, interleaved left then right).</summary>
    public int Channels { get; }

    /// <summary>Frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>Number of frames (one sample per channel each).</summary>
    public int FrameCount => _samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public double Duration => (double)FrameCount / SampleRate;

    /// <summary>The interleaved samples.</summary>
    public ReadOnlySpan<float> Samples => _samples;

    /// <summary>Left and right of one frame; a mono clip gives the same value twice.</summary>
    internal (float Left, float Right) Frame(int index)
    {
        if (Channels == 1)
        {
            var mono = _samples[index];
            return (mono, mono);
        }

        return (_samples[2 * index], _samples[2 * index + 1]);
    }

    public override string ToString() => $"{Name} ({Duration:0.###} s)";
}
