/*
 * Forwards each call to AudioManager.Instance, which makes the manager if none is alive.
 */
using Corvane.Engine.Audio;

namespace Core.Audios;

/// <summary>The short door to the audio manager.</summary>
public static class AudioUtilities
{
    public static Audio PlayMusic(AudioClip? clip) => AudioManager.Instance.PlayMusic(clip);

    public static Audio PlaySound(AudioClip? clip, float volume) =>
        AudioManager.Instance.PlaySound(clip, volume);

    public static void MusicVolumeOn() => AudioManager.Instance.MusicOn();

    /// <summary>
    /// Lowers the music group to -80 dB without stopping the source, so switching back on does not
    /// restart the track.
    /// </summary>
    public static void MusicVolumeOff() => AudioManager.Instance.MusicOff();

    public static void SoundVolumeOn() => AudioManager.Instance.SoundOn();

    public static void SoundVolumeOff() => AudioManager.Instance.SoundOff();
}
