/*
 * Binds one button to one stored switch, chosen by the setting type. The first frame subscribes to
 * clicks, reads the stored value into a field and draws it. Each click then flips that field,
 * writes it to the user settings, tells the sound manager when music or sound changed, and
 * redraws.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>An on/off switch for music, sound or vibration: a button whose face and icon show the stored state.</summary>
public sealed class SettingsButton : Component
{
    public bool _isUpperCase;
    public SettingsType _settingType;
    public required Button _toggleBtn;
    public required Image _btnImage;
    public Image? _iconImage;
    public Text? _btnDescription;
    public Sprite? _btnEnabled;
    public Sprite? _btnDisabled;
    public Sprite? _iconEnabled;
    public Sprite? _iconDisabled;
    /// <summary>
    /// Copy of the stored setting, read on the first frame; a click flips this copy rather than
    /// reading the store again.
    /// </summary>
    public bool _currentToggleState;

    protected override void OnFirstFrame()
    {
        _toggleBtn.Clicked += Toggle;
        _currentToggleState = Read();
        Show();
    }

    protected override void OnDestroyed() => _toggleBtn.Clicked -= Toggle;

    /// <summary>What the editor does when the button is set up: enabled looks and the setting's name as the label.</summary>
    public void ApplyEditorSetup()
    {
        _btnImage.Sprite = _btnEnabled;
        if (_iconImage is not null && _iconEnabled is not null)
            _iconImage.Sprite = _iconEnabled;
        if (_btnDescription is null)
            return;
        // The label is the enum member's own name, so Haptic gives "Haptic", or "HAPTIC" with the
        // upper-case flag set.
        var name = _settingType.ToString();
        _btnDescription.Content = _isUpperCase ? name.ToUpperInvariant() : name;
    }

    private void Toggle()
    {
        Utils.ButtonClickSound();
        _currentToggleState = !_currentToggleState;
        switch (_settingType)
        {
            case SettingsType.Music:
                // The new value is stored before the sound manager is told to update.
                UserSettings.MusicSettings = _currentToggleState;
                SoundManager.Instance?.UpdateMusicState();
                break;
            case SettingsType.Sound:
                UserSettings.SoundSettings = _currentToggleState;
                SoundManager.Instance?.UpdateSoundState();
                break;
            // Any type other than music or sound lands here, matching the fallback in Read.
            default:
                UserSettings.VibrationSettings = _currentToggleState;
                break;
        }

        Show();
    }

    private bool Read() =>
        _settingType switch
        {
            SettingsType.Music => UserSettings.MusicSettings,
            SettingsType.Sound => UserSettings.SoundSettings,
            _ => UserSettings.VibrationSettings,
        };

    private void Show()
    {
        // Unlike the icon, the face is assigned even when its sprite is null.
        _btnImage.Sprite = _currentToggleState ? _btnEnabled : _btnDisabled;
        var icon = _currentToggleState ? _iconEnabled : _iconDisabled;
        // A button without icon sprites keeps the icon it has.
        if (_iconImage is not null && icon is not null)
            _iconImage.Sprite = icon;
    }
}
