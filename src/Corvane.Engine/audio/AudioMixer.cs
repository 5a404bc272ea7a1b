using System.Runtime.CompilerServices;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Audio;

/// <summary>
/// Mixes every playing voice of a world into stereo float samples at <see cref="SampleRate"/>. A speaker pulls samples
/// with <see cref="Render"/> whenever its device asks; with none attached the mixer is its own silent twin and moves
/// every voice on by the frame's real time, so one-shots still finish. Time scale never touches sound; while the app is
/// paused nothing plays and nothing moves.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>Output frames per second.</summary>
    public const int SampleRate = 48_000;

    /// <summary>Output channels (interleaved left, right).</summary>
    public const int Channels = 2;

    // Sums above this level are bent smoothly below full scale instead of being cut off.
    private const float LimiterKnee = 0.8f;

    private static readonly ConditionalWeakTable<World, AudioMixer> s_byWorld = new();

    private readonly Lock _gate = new();
    private readonly List<AudioVoice> _voices = [];
    private volatile bool _paused;
    private volatile bool _pulledByDevice;

    /// <summary>Makes a mixer with a master group and the music and sound-effect groups under it.</summary>
    public AudioMixer()
    {
        Master = new AudioGroup("Master", null);
        Music = new AudioGroup("Music", Master);
        SoundEffects = new AudioGroup("SFX", Master);
    }

    /// <summary>The group all others feed; a source with no output plays here.</summary>
    public AudioGroup Master { get; }

    /// <summary>The music group.</summary>
    public AudioGroup Music { get; }

    /// <summary>The sound-effect group, named "SFX".</summary>
    public AudioGroup SoundEffects { get; }

    /// <summary>Set by a speaker whose device pulls samples; while false the mixer moves voices on by the clock.</summary>
    public bool PulledByDevice
    {
        get => _pulledByDevice;
        set => _pulledByDevice = value;
    }

    /// <summary>Voices still playing (heard or not).</summary>
    public int PlayingVoices
    {
        get
        {
            lock (_gate)
                return _voices.Count;
        }
    }

    /// <summary>
    /// The mixer of a world, made on first use. It follows the world's pause, and moves on by the world's real frame
    /// time until a speaker pulls from it.
    /// </summary>
    public static AudioMixer Of(World world) =>
        s_byWorld.GetValue(
            world,
            static w =>
            {
                var mixer = new AudioMixer();
                w.AddSystem(FramePhase.AfterLateUpdate, () => mixer.FollowFrame(w));
                return mixer;
            }
        );

    /// <summary>The group of a name ("Master", "Music", "SFX"), or null.</summary>
    public AudioGroup? FindGroup(string name) =>
        name switch
        {
            "Master" => Master,
            "Music" => Music,
            "SFX" => SoundEffects,
            _ => null,
        };

    /// <summary>
    /// The group behind an exposed volume parameter ("MasterVolume", "MusicVolume", "SFXVolume"), or null.
    /// </summary>
    public AudioGroup? GroupOfParameter(string parameter) =>
        parameter switch
        {
            "MasterVolume" => Master,
            "MusicVolume" => Music,
            "SFXVolume" => SoundEffects,
            _ => null,
        };

    /// <summary>Sets an exposed volume parameter in decibels; false (and nothing changed) for an unknown name.</summary>
    public bool SetVolume(string parameter, float decibels)
    {
        var group = GroupOfParameter(parameter);
        if (group is null)
            return false;
        group.VolumeDb = decibels;
        return true;
    }

    /// <summary>
    /// Fills interleaved stereo samples with the mix and moves every voice on by as much. Safe to call from the sound
    /// device's thread.
    /// </summary>
    public void Render(Span<float> interleaved)
    {
        interleaved.Clear();
        if (_paused)
            return;
        var frames = interleaved.Length / Channels;
        lock (_gate)
        {
            foreach (var voice in _voices)
                Mix(voice, interleaved, frames);
            _voices.RemoveAll(static v => v.Finished);
        }

        for (var i = 0; i < interleaved.Length; i++)
            interleaved[i] = Limit(interleaved[i]);
    }

    /// <summary>Moves every voice on by real seconds without producing sound: the silent twin of a speaker.</summary>
    public void Advance(double seconds)
    {
        if (_paused || seconds <= 0 || double.IsNaN(seconds))
            return;
        lock (_gate)
        {
            foreach (var voice in _voices)
                voice.MoveOn(voice.Step(SampleRate) * SampleRate * seconds);
            _voices.RemoveAll(static v => v.Finished);
        }
    }

    internal void Start(AudioVoice voice)
    {
        lock (_gate)
            _voices.Add(voice);
    }

    internal void Stop(AudioVoice voice)
    {
        lock (_gate)
        {
            voice.Finished = true;
            _voices.Remove(voice);
        }
    }

    internal double PositionOf(AudioVoice voice)
    {
        lock (_gate)
            return voice.Position;
    }

    private void FollowFrame(World world)
    {
        _paused = world.IsPaused;
        if (!_pulledByDevice)
            Advance(world.Clock.UnscaledDelta);
    }

    private void Mix(AudioVoice voice, Span<float> output, int frames)
    {
        var settings = voice.Settings;
        var step = voice.Step(SampleRate);
        var gain = settings.Mute
            ? 0f
            : settings.Volume * voice.VolumeScale * (settings.Output ?? Master).EffectiveGain;
        if (gain <= 0f)
        {
            // Unheard voices keep time all the same.
            voice.MoveOn(step * frames);
            return;
        }

        var clip = voice.Clip;
        var length = clip.FrameCount;
        for (var i = 0; i < frames && !voice.Finished; i++)
        {
            var index = (int)voice.Position;
            var fraction = (float)(voice.Position - index);
            var (l0, r0) = clip.Frame(index);
            var next = index + 1;
            var (l1, r1) =
                next < length ? clip.Frame(next)
                : voice.Loops ? clip.Frame(0)
                : (0f, 0f);
            output[2 * i] += gain * (l0 + (l1 - l0) * fraction);
            output[2 * i + 1] += gain * (r0 + (r1 - r0) * fraction);
            voice.MoveOn(step);
        }
    }

    private static float Limit(float sample)
    {
        var magnitude = MathF.Abs(sample);
        if (magnitude <= LimiterKnee)
            return sample;
        var room = 1f - LimiterKnee;
        var bent = LimiterKnee + room * MathF.Tanh((magnitude - LimiterKnee) / room);
        return MathF.CopySign(bent, sample);
    }
}
