namespace Corvane.Engine.Audio;

/// <summary>One playing of a clip: a source's main sound or one of its one-shots.</summary>
internal sealed class AudioVoice(
    AudioClip clip,
    VoiceSettings settings,
    float volumeScale,
    bool oneShot
)
{
    private volatile bool _finished;

    public AudioClip Clip { get; } = clip;

    public VoiceSettings Settings { get; } = settings;

    public float VolumeScale { get; } = volumeScale;

    /// <summary>A one-shot never loops, whatever its source says.</summary>
    public bool Loops => !oneShot && Settings.Loop;

    /// <summary>Read position in clip frames; written only under the mixer's lock.</summary>
    public double Position { get; set; }

    /// <summary>True once the voice has played to its end or was stopped.</summary>
    public bool Finished
    {
        get => _finished;
        set => _finished = value;
    }

    /// <summary>Clip frames per output frame.</summary>
    public double Step(int outputRate) =>
        Math.Max(Settings.Pitch, AudioSource.MinPitch) * Clip.SampleRate / outputRate;

    /// <summary>Moves the read position on by a number of clip frames, wrapping a loop and ending a one-shot.</summary>
    public void MoveOn(double frames)
    {
        var length = Clip.FrameCount;
        Position += frames;
        if (Position < length)
            return;
        if (Loops && length > 0)
        {
            Position %= length;
            return;
        }

        Position = length;
        Finished = true;
    }
}
