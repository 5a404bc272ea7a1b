using Core.Audios.Pooler;
using Corvane.Engine.Audio;
using Corvane.Engine.Scenes;

namespace Core.Audios;

/// <summary>
/// The one audio manager of the process: made on first use on its own kept entity, it owns the holder of every audio
/// source, the mixer's three volumes and the per-frame check that returns finished one-shots to their pools.
/// </summary>
public sealed class AudioManager : Component
{
    public const string MASTER_VOL = "MasterVolume";
    public const string MUSIC_VOL = "MusicVolume";
    public const string SFX_VOL = "SFXVolume";
    public const string MUSIC = "Music";
    public const string SFX = "SFX";

    private const float OnDb = 0f;
    private const float OffDb = -80f;

    private static AudioManager? s_instance;

    /// <summary>Handlers run once per frame; finished one-shots hook their clean-up here.</summary>
    public Action? AudioUpdate;

    private Entity? _audioHolder;
    private AudioMixer? _mixer;

    /// <summary>The music source once music has started.</summary>
    public Audio? MusicTheme { get; private set; }

    /// <summary>The manager, made on first use.</summary>
    public static AudioManager Instance
    {
        get
        {
            if (s_instance.IsAlive() && !s_instance.IsDestroyPending)
                return s_instance;
            var entity = new Entity("AudioManager");
            entity.KeepAcrossScenes();
            return entity.Add(new AudioManager());
        }
    }

    /// <summary>The entity that carries every audio source.</summary>
    public static Entity Holder =>
        Instance._audioHolder
        ?? throw new InvalidOperationException("The audio holder is missing.");

    /// <summary>The world's mixer.</summary>
    public static AudioMixer InstanceMixer => Instance._mixer ?? AudioMixer.Of(World.Current!);

    protected override void OnCreate()
    {
        if (s_instance.IsAlive() && s_instance != this && !s_instance.IsDestroyPending)
        {
            World.Destroy(Entity);
            return;
        }

        s_instance = this;
        // Pooled sources live on the holder of the manager that made them; a new manager starts with empty pools.
        AudioPooler.pools.Clear();
        _audioHolder = new Entity("AudioHolder", Entity);
        _mixer = AudioMixer.Of(World);
        Entity.KeepAcrossScenes();
    }

    protected override void OnUpdate()
    {
        // The chain as it stood when the pass began: a sound that unhooks itself does not disturb the others.
        AudioUpdate?.Invoke();
    }

    /// <summary>Starts the music: the first time at volume 0.5 on a new looping source, later by swapping its clip at 1.</summary>
    public Audio PlayMusic(AudioClip? clip)
    {
        if (MusicTheme is null)
        {
            MusicTheme = AudioPooler
                .Spawn(AudioKey.MUSIC, clip, loop: true, pitch: 1f)
                .FadeIn(0.5f);
            return MusicTheme;
        }

        return MusicTheme.SetClip(clip, loop: true, pitch: 1f).FadeIn(1f);
    }

    public Audio PlaySound(AudioClip? clip, float volume) =>
        AudioPooler.Spawn(AudioKey.SOUND_FX, clip).Play(volume);

    public Audio PlaySound(AudioClip? clip, float volume, float pitch) =>
        AudioPooler.Spawn(AudioKey.SOUND_FX, clip, pitch).Play(volume);

    /// <summary>A pitch drawn in steps of 0.01 from lowPitch up to, but never reaching, highPitch.</summary>
    public Audio PlaySound(AudioClip? clip, float volume, float lowPitch, float highPitch)
    {
        var pitch = GameRandom.Range((int)(lowPitch * 100f), (int)(highPitch * 100f)) / 100f;
        return PlaySound(clip, volume, pitch);
    }

    public void masterVolumeChanged(float value) => SetDb(InstanceMixer.Master, value);

    public void musicVolumeChanged(float value) => SetDb(InstanceMixer.Music, value);

    public void SFXVolumeChanged(float value) => SetDb(InstanceMixer.SoundEffects, value);

    public void MasterOn() => masterVolumeChanged(OnDb);

    public void MasterOff() => masterVolumeChanged(OffDb);

    public void MusicOn() => musicVolumeChanged(OnDb);

    public void MusicOff() => musicVolumeChanged(OffDb);

    public void SoundOn() => SFXVolumeChanged(OnDb);

    public void SoundOff() => SFXVolumeChanged(OffDb);

    internal static void Hook(Action handler) => Instance.AudioUpdate += handler;

    internal static void Unhook(Action handler)
    {
        if (s_instance.IsAlive())
            s_instance.AudioUpdate -= handler;
    }

    private static void SetDb(AudioGroup group, float decibels) => group.VolumeDb = decibels;
}
