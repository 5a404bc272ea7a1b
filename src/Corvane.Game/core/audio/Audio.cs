using Core.Audios.Pooler;
using Corvane.Engine.Audio;

namespace Core.Audios;

/// <summary>One pooled audio source: a one-shot returns to its pool the frame after it stops; music never does.</summary>
public sealed class Audio
{
    public AudioPool? myPool;
    public AudioSource? audioSource;

    /// <summary>Called once a one-shot sound has finished and gone back to its pool.</summary>
    public Action? timeOutCallback;

    private bool _hooked;

    public Audio SetPooler(AudioPool pool)
    {
        myPool = pool;
        return this;
    }

    public Audio SetAudioSource(AudioSource source)
    {
        audioSource = source;
        return this;
    }

    public Audio SetOutput(AudioGroup? group)
    {
        if (audioSource is not null)
            audioSource.Output = group;
        return this;
    }

    public Audio SetClip(AudioClip? clip, bool loop, float pitch)
    {
        if (audioSource is null)
            return this;
        audioSource.Clip = clip;
        audioSource.Loop = loop;
        audioSource.Pitch = pitch;
        return this;
    }

    /// <summary>Sets the volume, enables the source and plays; a one-shot starts watching for its end.</summary>
    public Audio Play(float volume)
    {
        if (audioSource is null)
            return this;
        audioSource.Volume = volume;
        audioSource.Enabled = true;
        Hook();
        audioSource.Play();
        return this;
    }

    /// <summary>Starts at the given volume at once: there is no gradual fade.</summary>
    public Audio FadeIn(float volume)
    {
        if (audioSource is null)
            return this;
        audioSource.Volume = 0f;
        audioSource.Enabled = true;
        Hook();
        audioSource.Volume = volume;
        audioSource.Play();
        return this;
    }

    /// <summary>Per-frame check of a hooked one-shot: once stopped it goes back to its pool and unhooks itself.</summary>
    public void OnDespawn()
    {
        if (audioSource is null || audioSource.IsPlaying)
            return;
        if (audioSource.Enabled && myPool is not null)
        {
            audioSource.Enabled = false;
            myPool.inactive.Push(this);
        }

        timeOutCallback?.Invoke();
        AudioManager.Unhook(OnDespawn);
        _hooked = false;
    }

    private void Hook()
    {
        if (audioSource is null || audioSource.Loop || _hooked)
            return;
        _hooked = true;
        AudioManager.Hook(OnDespawn);
    }
}
