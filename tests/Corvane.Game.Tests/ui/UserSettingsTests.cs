/*
 * Checks how UserSettings maps its properties to stored preferences: the defaults when nothing is
 * stored, the reading of integers as switches, and the form in which values are written. Prefs is
 * static, so the constructor resets it before each case.
 */
using Corvane.Engine.Storage;

namespace Corvane.Game.Tests.Ui;

[Collection(GameStatics.Name)]
public sealed class UserSettingsTests
{
    public UserSettingsTests() => GameStatics.Reset();

    [Fact]
    public void FreshInstallHasEverythingOnAndNoZoom()
    {
        Assert.True(UserSettings.MusicSettings);
        Assert.True(UserSettings.SoundSettings);
        Assert.True(UserSettings.VibrationSettings);
        Assert.Equal(1f, UserSettings.CameraSettings);
    }

    /// <summary>
    /// Only 0 means off. The values 2 and -1 are never written by the switches, but they guard
    /// against a comparison with exactly 1.
    /// </summary>
    [Theory]
    [InlineData("KEY_MUSIC_SETTINGS", 2, true)]
    [InlineData("KEY_MUSIC_SETTINGS", 0, false)]
    [InlineData("KEY_SOUND_SETTINGS", -1, true)]
    [InlineData("KEY_VIBRATION_SETTINGS", 0, false)]
    public void AnyNonZeroStoredValueReadsAsOn(string key, int stored, bool on)
    {
        Prefs.SetInt(key, stored);
        var read = key switch
        {
            "KEY_MUSIC_SETTINGS" => UserSettings.MusicSettings,
            "KEY_SOUND_SETTINGS" => UserSettings.SoundSettings,
            _ => UserSettings.VibrationSettings,
        };
        Assert.Equal(on, read);
    }

    [Fact]
    public void WritesAreStoredAsIntegersAndTheZoomAsAFloat()
    {
        UserSettings.SoundSettings = false;
        UserSettings.VibrationSettings = true;
        UserSettings.CameraSettings = 1.2f;

        // The fallback of 7 differs from both valid values, so a write that went to another key
        // would be noticed.
        Assert.Equal(0, Prefs.GetInt("KEY_SOUND_SETTINGS", 7));
        Assert.Equal(1, Prefs.GetInt("KEY_VIBRATION_SETTINGS", 7));
        Assert.Equal(1.2f, Prefs.GetFloat("KEY_CAMERA_SETTINGS", 0f));
    }
}
