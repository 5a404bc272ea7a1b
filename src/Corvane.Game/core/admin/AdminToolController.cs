using System.Globalization;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>
/// The testers' hidden panel. Twenty taps on an invisible corner button ask for a password; the configuration's
/// administrator password opens a popup whose controls grant currencies, switch ads and the HUD off, show the
/// frame-rate overlay, the log console or the camera panel, jump to the last level, copy the analytics id, open the ad
/// debugger and wipe the save at the next start. A command whose value field holds no number does nothing.
/// </summary>
public sealed class AdminToolController : FastSingleton<AdminToolController>
{
    /// <summary>Taps on the corner button that ask for the password.</summary>
    public const int TapsToPrompt = 20;

    /// <summary>What the id label shows when the analytics service could not give one.</summary>
    public const string IdFailure = "Error";

    public Button? _adminToolBtn;
    public Button? _adminToolPasswordBtn;
    public TextField? _inputPassword;
    public Text? _textFirebaseId;
    public Entity? _passwordInputPopup;
    public Popup? _adminToolPopup;

    /// <summary>Makes the frame-rate overlay under a parent (the scene root when none).</summary>
    public Func<Entity?, Entity>? _fpsTemplate;

    /// <summary>Makes the log console under a parent.</summary>
    public Func<Entity?, Entity>? _logTemplate;

    /// <summary>Makes the camera settings panel under a parent.</summary>
    public Func<Entity?, Entity>? _cameraSettingsTemplate;

    private Entity? _fpsInstance;
    private Entity? _logInstance;
    private Entity? _cameraSettingsInstance;
    private int _currentAdminToolCount;
    private bool _bound;
    private string _firebaseId = "";

    // The references are handed over by the panel's builder; a controller made on its own has none and only counts.

    /// <summary>Taps counted towards the prompt.</summary>
    public int TapCount => _currentAdminToolCount;

    // Bound when the controller starts, once its builder has handed it every reference.
    protected override void OnFirstFrame()
    {
        if (IsDuplicate)
            return;
        _bound = true;
        GameEvents.onActionEnterAdminToolPassword += TryShowAdminToolPopup;
        if (_adminToolBtn is not null)
            _adminToolBtn.Clicked += TryShowAdminTool;
        if (_adminToolPasswordBtn is not null)
            _adminToolPasswordBtn.Clicked += EnterPassword;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (!_bound)
            return;
        GameEvents.onActionEnterAdminToolPassword -= TryShowAdminToolPopup;
        if (_adminToolBtn is not null)
            _adminToolBtn.Clicked -= TryShowAdminTool;
        if (_adminToolPasswordBtn is not null)
            _adminToolPasswordBtn.Clicked -= EnterPassword;
    }

    /// <summary>Counts a tap on the corner; the twentieth shows the password prompt.</summary>
    public void TryShowAdminTool()
    {
        _currentAdminToolCount++;
        if (_currentAdminToolCount < TapsToPrompt)
            return;
        _currentAdminToolCount = 0;
        _passwordInputPopup?.SetActive(true);
        if (_inputPassword is null)
            return;
        _inputPassword.Value = "";
        _inputPassword.Focus(true);
    }

    /// <summary>Hides the prompt and hands the typed text to whoever checks it.</summary>
    public void EnterPassword()
    {
        _passwordInputPopup?.SetActive(false);
        var entered = _inputPassword?.Value ?? "";
        // The typed text is not kept once it has been checked.
        if (_inputPassword is not null)
            _inputPassword.Value = "";
        GameEvents.onActionEnterAdminToolPassword?.Invoke(entered);
    }

    /// <summary>Opens the panel when the text is exactly the configured password; anything else does nothing.</summary>
    public void TryShowAdminToolPopup(string enteredPassword)
    {
        var expected = RemoteConfig.Current.AdminToolPassword;
        if (expected.Length == 0 || enteredPassword != expected)
            return;
        _adminToolPopup?.Open();
    }

    /// <summary>Adds the number in a field to the current map's cash.</summary>
    public void AddCash(TextField value)
    {
        if (Number(value) is { } amount)
            GlobalValues.AddCash(GamePrefs.MapId, amount);
    }

    /// <summary>Adds the number in a field to the gems.</summary>
    public void AddDiamond(TextField value)
    {
        if (Number(value) is { } amount)
            GlobalValues.Diamond += amount;
    }

    /// <summary>Sets how many guests each reception row holds.</summary>
    public void AddPersonReception(TextField value)
    {
        if (Number(value) is { } amount)
            GameEvents.AddPersonReception?.Invoke((int)amount);
    }

    /// <summary>Switches ads off (rewards come at once, no interstitials) or back on.</summary>
    public void ToggleAds() => GlobalValues.isOffAds = !GlobalValues.isOffAds;

    /// <summary>Hides or shows the restaurant's HUD; nothing outside a restaurant.</summary>
    public void ToggleUI()
    {
        if (GameController.Instance.IsAlive())
            GlobalValues.HideIngameUI = !GlobalValues.HideIngameUI;
    }

    /// <summary>Shows the frame-rate overlay, or removes it when it shows.</summary>
    public void ToggleFPS(bool active) => Toggle(ref _fpsInstance, _fpsTemplate, null);

    /// <summary>Shows the log console, or removes it when it shows.</summary>
    public void ToggleLog(bool active) => Toggle(ref _logInstance, _logTemplate, null);

    /// <summary>Opens the camera settings panel unless one is open.</summary>
    public void ShowCameraSettings()
    {
        if (!_cameraSettingsInstance.IsAlive() && _cameraSettingsTemplate is not null)
            _cameraSettingsInstance = _cameraSettingsTemplate(Entity);
    }

    /// <summary>Jumps the restaurant to the last level of its current rebuild and counts every feature as reached.</summary>
    public void MaxLevel()
    {
        var manager = LevelManager.Instance;
        var data = manager?.GetCurrentLevelData();
        if (manager is null || data is null || data.maxLevels.Length == 0)
            return;
        var maxLevel = data.maxLevels[Math.Min(GamePrefs.RebuildCount, data.maxLevels.Length - 1)];
        var exp = 0;
        for (var level = 1; level <= maxLevel; level++)
            exp += data.GetExpRequire(level);
        GamePrefs.RestaurantLevel = maxLevel;
        GamePrefs.RestaurantExp = exp;
        GameEvents.onManualSetLevelExp?.Invoke(maxLevel, exp);
        manager.AddExp(1, false);
        foreach (var progress in GlobalValues.LevelUpProgress ?? [])
        {
            foreach (var unlock in progress.Unlocks)
                Prefs.SetInt(unlock.ToString(), 1);
        }
    }

    /// <summary>Copies the analytics service's id of this install, asking for it the first time.</summary>
    public void CopyFirebaseId()
    {
        if (_firebaseId.Length > 0)
        {
            _firebaseId.CopyToClipboard();
            return;
        }

        var analytics = GameServices.Current?.Analytics;
        if (analytics is null)
        {
            ShowId(IdFailure);
            return;
        }

        analytics.RequestInstanceId(id =>
        {
            if (!this.IsAlive())
                return;
            if (string.IsNullOrEmpty(id))
            {
                ShowId(IdFailure);
                return;
            }

            _firebaseId = id;
            ShowId(id);
            id.CopyToClipboard();
        });
    }

    /// <summary>Opens the ad service's debugger.</summary>
    public void ShowMAXDebugger() => AdDebugger.Open();

    /// <summary>Wipes the saved game at the next start.</summary>
    public void ClickButtonClearData() => GamePrefs.NeedClearData = true;

    /// <summary>The number a field holds, or none for an empty, blank or unreadable text.</summary>
    public static float? Number(TextField value) => Number(value.Value);

    /// <summary>The number a text holds, or none for an empty, blank or unreadable text.</summary>
    public static float? Number(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        return
            float.TryParse(
                text.Trim(),
                NumberStyles.Float,
                CultureInfo.InvariantCulture,
                out var number
            ) && float.IsFinite(number)
            ? number
            : null;
    }

    private void ShowId(string text)
    {
        if (_textFirebaseId is not null)
            _textFirebaseId.Content = text;
    }

    private static void Toggle(
        ref Entity? instance,
        Func<Entity?, Entity>? template,
        Entity? parent
    )
    {
        if (instance.IsAlive())
        {
            World.Current?.Destroy(instance);
            instance = null;
            return;
        }

        if (template is not null)
            instance = template(parent);
    }
}
