using System.Diagnostics.CodeAnalysis;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Audio;

/// <summary>
/// Plays clips from an entity through the world's mixer: one main sound (<see cref="Play"/>, which may loop) and any
/// number of one-shots that overlap it and each other, the same clip included. Volume, pitch and mute apply at once to
/// everything the source is playing. Disabling or destroying the source stops its sounds.
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>The lowest pitch a source plays at.</summary>
    public const float MinPitch = 0.05f;

    /// <summary>The highest pitch a source plays at.</summary>
    public const float MaxPitch = 4f;

    private readonly VoiceSettings _settings = new();
    private readonly List<AudioVoice> _voices = [];
    private AudioVoice? _main;

    /// <summary>The clip that <see cref="Play"/> starts.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Volume from 0 to 1.</summary>
    public float Volume
    {
        get => _settings.Volume;
        set => _settings.Volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed and pitch together; 1 is as recorded.</summary>
    public float Pitch
    {
        get => _settings.Pitch;
        set => _settings.Pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, MinPitch, MaxPitch);
    }

    /// <summary>Whether the main sound starts again from the top when it ends.</summary>
    public bool Loop
    {
        get => _settings.Loop;
        set => _settings.Loop = value;
    }

    /// <summary>A muted source plays on unheard.</summary>
    public bool Mute
    {
        get => _settings.Mute;
        set => _settings.Mute = value;
    }

    /// <summary>The mixer group it plays through; null is the master.</summary>
    public AudioGroup? Output
    {
        get => _settings.Output;
        set => _settings.Output = value;
    }

    /// <summary>True while the main sound or any one-shot of this source is still playing, heard or not.</summary>
    public bool IsPlaying
    {
        get
        {
            _voices.RemoveAll(static v => v.Finished);
            return _voices.Count > 0;
        }
    }

    /// <summary>Seconds into the main sound's clip, or 0 when it is not playing.</summary>
    public double Time
    {
        get
        {
            if (_main is null || _main.Finished || !IsAttached)
                return 0;
            return AudioMixer.Of(World).PositionOf(_main) / _main.Clip.SampleRate;
        }
    }

    /// <summary>Starts <see cref="Clip"/> from the top, replacing the main sound; one-shots go on.</summary>
    public void Play()
    {
        var clip = Clip;
        if (!CanPlay(clip))
            return;
        var mixer = AudioMixer.Of(World);
        if (_main is not null)
            mixer.Stop(_main);
        _main = Begin(mixer, clip, 1f, oneShot: false);
    }

    /// <summary>Plays a clip once over whatever is playing; its volume is the source's times the scale.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (!CanPlay(clip))
            return;
        Begin(
            AudioMixer.Of(World),
            clip,
            float.IsNaN(volumeScale) ? 0f : MathF.Max(0f, volumeScale),
            true
        );
    }

    /// <summary>Stops the main sound and every one-shot.</summary>
    public void Stop()
    {
        if (_voices.Count == 0 || !IsAttached)
            return;
        var mixer = AudioMixer.Of(World);
        foreach (var voice in _voices)
            mixer.Stop(voice);
        _voices.Clear();
        _main = null;
    }

    protected internal override void OnDisabled() => Stop();

    protected internal override void OnDestroyed() => Stop();

    private AudioVoice Begin(AudioMixer mixer, AudioClip clip, float volumeScale, bool oneShot)
    {
        var voice = new AudioVoice(clip, _settings, volumeScale, oneShot);
        _voices.RemoveAll(static v => v.Finished);
        _voices.Add(voice);
        mixer.Start(voice);
        return voice;
    }

    private bool CanPlay([NotNullWhen(true)] AudioClip? clip)
    {
        if (clip is null)
        {
            Log.Warning($"{this} was asked to play without a clip.");
            return false;
        }

        if (IsActiveAndEnabled)
            return true;
        Log.Warning($"{this} cannot play '{clip.Name}' while it is disabled or inactive.");
        return false;
    }
}
