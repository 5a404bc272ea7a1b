using Corvane.Engine.Audio;

namespace Core.Audios.Pooler;

/// <summary>Idle sources of one kind, reused last in, first out; a spawn with none idle makes a new one.</summary>
public sealed class AudioPool(AudioKey key)
{
    public readonly AudioKey audioKey = key;
    public readonly Stack<Audio> inactive = new();

    /// <summary>An idle source of this pool (or a new one on the manager's holder) with the clip, loop and pitch set.</summary>
    public Audio Spawn(AudioClip? clip, bool loop, float pitch)
    {
        if (!inactive.TryPop(out var audio))
        {
            var source = AudioManager.Holder.Add(new AudioSource { Enabled = false });
            var groupName = audioKey == AudioKey.MUSIC ? AudioManager.MUSIC : AudioManager.SFX;
            audio = new Audio()
                .SetPooler(this)
                .SetAudioSource(source)
                .SetOutput(AudioManager.InstanceMixer.FindGroup(groupName));
        }

        return audio.SetClip(clip, loop, pitch);
    }
}
