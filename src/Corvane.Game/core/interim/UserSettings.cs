using Corvane.Engine.Storage;

namespace Corvane;

/// <summary>The player's zoom setting, declared as the game's user settings name it.</summary>
public static class UserSettings
{
    private const string KeyCameraSettings = "KEY_CAMERA_SETTINGS";

    /// <summary>The zoom factor chosen in the settings; 1 by default.</summary>
    public static float CameraSettings
    {
        get => Prefs.GetFloat(KeyCameraSettings, 1f);
        set => Prefs.SetFloat(KeyCameraSettings, value);
    }
}
