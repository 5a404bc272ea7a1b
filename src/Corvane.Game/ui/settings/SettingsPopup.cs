using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>The settings window: opens like every popup, plays the select sound and shows the game's version.</summary>
public sealed class SettingsPopup : Popup
{
    public Text? _versionText;

    /// <summary>The application's version string.</summary>
    public string AppVersion { get; set; } = DefaultVersion();

    public override void Open()
    {
        base.Open();
        SoundManager.Instance?.PlayUIClick();
        if (_versionText is not null)
            _versionText.Content = "Version " + AppVersion;
    }

    private static string DefaultVersion()
    {
        var version = System.Reflection.Assembly.GetEntryAssembly()?.GetName().Version;
        return version is null ? "0.0.0" : version.ToString(3);
    }
}
