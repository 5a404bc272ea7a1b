namespace Core.Audios;

/// <summary>The two pools of audio sources.</summary>
public enum AudioKey
{
    MUSIC = 0,
    SOUND_FX = 1,
}
