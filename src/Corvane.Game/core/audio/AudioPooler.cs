/*
 * Keeps one AudioPool per AudioKey and routes spawns to it; a finished one-shot comes back through
 * Audio.OnDespawn, while Despawn stops a source early.
 */
using Corvane.Engine.Audio;

namespace Core.Audios.Pooler;

/// <summary>The pools of audio sources by kind, each made on first use.</summary>
public static class AudioPooler
{
    public static readonly Dictionary<AudioKey, AudioPool> pools = [];

    public static AudioPool Init(AudioKey key)
    {
        if (!pools.TryGetValue(key, out var pool))
            pools[key] = pool = new AudioPool(key);
        return pool;
    }

    public static Audio Spawn(AudioKey key, AudioClip? clip) =>
        Init(key).Spawn(clip, loop: false, pitch: 1f);

    public static Audio Spawn(AudioKey key, AudioClip? clip, float pitch) =>
        Init(key).Spawn(clip, loop: false, pitch);

    public static Audio Spawn(AudioKey key, AudioClip? clip, bool loop, float pitch) =>
        Init(key).Spawn(clip, loop, pitch);

    /// <summary>Returns a source to its pool at once.</summary>
    public static void Despawn(Audio audio)
    {
        if (audio.audioSource is null || audio.myPool is null)
            return;
        audio.audioSource.Stop();
        // Disabling matters beyond silence: a one-shot still hooked runs OnDespawn on a later
        // frame, and that pushes only enabled sources, so this one does not enter the stack twice.
        audio.audioSource.Enabled = false;
        audio.myPool.inactive.Push(audio);
    }
}
