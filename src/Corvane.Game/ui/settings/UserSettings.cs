using Corvane.Engine.Storage;

namespace Corvane;

/// <summary>
/// The player's four settings, kept in the preference store and read afresh on every access. Switches are stored as
/// integers (1 on, 0 off; any non-zero value reads as on) and the zoom as a float factor. Writes do not flush.
/// </summary>
public static class UserSettings
{
    public static readonly string MusicKey = "KEY_MUSIC_SETTINGS";
    public static readonly string SoundKey = "KEY_SOUND_SETTINGS";
    public static readonly string VibrationKey = "KEY_VIBRATION_SETTINGS";
    public static readonly string CameraKey = "KEY_CAMERA_SETTINGS";

    /// <summary>Music on; on by default.</summary>
    public static bool MusicSettings
    {
        get => Prefs.GetInt(MusicKey, 1) != 0;
        set => Prefs.SetInt(MusicKey, value ? 1 : 0);
    }

    /// <summary>Sound effects on; on by default.</summary>
    public static bool SoundSettings
    {
        get => Prefs.GetInt(SoundKey, 1) != 0;
        set => Prefs.SetInt(SoundKey, value ? 1 : 0);
    }

    /// <summary>Vibration on; on by default.</summary>
    public static bool VibrationSettings
    {
        get => Prefs.GetInt(VibrationKey, 1) != 0;
        set => Prefs.SetInt(VibrationKey, value ? 1 : 0);
    }

    /// <summary>The camera zoom factor; 1 by default.</summary>
    public static float CameraSettings
    {
        get => Prefs.GetFloat(CameraKey, 1f);
        set => Prefs.SetFloat(CameraKey, value);
    }
}
