using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>
/// Once a first staff upgrade is bought and another becomes affordable, while the restaurant is at most at level 2:
/// lights the HR button, and after the tap points at the desk until the staff popup opens.
/// </summary>
public sealed class HRTutLineBubble2 : Component
{
    /// <summary>Set while the button waits to be lit, so that a restart lights it again.</summary>
    public const string KeyFocusing = "HRUpgradeFocusing";

    /// <summary>How many staff upgrades were bought at the desk.</summary>
    public const string KeyCount = "HRUpgradeCount";

    private const int HighestLevel = 2;

    private bool _listening;
    private bool _hinting;

    /// <summary>The key stored once the hint is done.</summary>
    public string _keyPref { get; init; } = LineBubbleHint.KeyPrefix;

    /// <summary>The text of the hint at the desk.</summary>
    public string _bubbleText { get; init; } = "";

    /// <summary>The highlight over the HR button; its tap calls <see cref="ClickButton"/>.</summary>
    public required Entity _focusButton { get; init; }

    /// <summary>The desk pointed at after the tap.</summary>
    public required Transform _target { get; init; }

    /// <summary>The HR button of the HUD.</summary>
    public required Button _btnHR { get; init; }

    /// <summary>Waiting for a calm screen to light the button.</summary>
    public bool _needFocusButton { get; private set; }

    /// <summary>The button was lit; the staff popup's opening ends the hint.</summary>
    public bool _waitingPopup { get; private set; }

    protected override void OnCreate()
    {
        GameEvents.onStaffPopupOpen += OnStaffPopupOpen;
        GameEvents.onHRStaffCanUpgrade += OnCanUpgrade;
        GameEvents.onHRStaffUpgradeCompleted += OnUpgradeCompleted;
        GameEvents.onRestaurantLevelUp += OnLevelUp;
        _listening = true;
    }

    protected override void OnDestroyed()
    {
        if (_hinting)
            GameEvents.removeLineArrowFocus.Raise(_target);
        _hinting = false;
        if (!_listening)
            return;
        GameEvents.onStaffPopupOpen -= OnStaffPopupOpen;
        GameEvents.onHRStaffCanUpgrade -= OnCanUpgrade;
        GameEvents.onHRStaffUpgradeCompleted -= OnUpgradeCompleted;
        GameEvents.onRestaurantLevelUp -= OnLevelUp;
        _listening = false;
    }

    protected override void OnFirstFrame()
    {
        if (Prefs.HasKey(_keyPref))
        {
            World.Destroy(Entity);
            return;
        }

        if (Prefs.GetInt(KeyFocusing) == 1)
            OnCanUpgrade();
    }

    protected override void OnUpdate()
    {
        if (
            !_needFocusButton
            || GlobalValues.popupCount > 0
            || GlobalValues.isUpgradeSelectingColor
        )
            return;
        _needFocusButton = false;
        _waitingPopup = true;
        _focusButton.SetActive(true);
    }

    /// <summary>The lit button was tapped: the HR button acts, and the desk is pointed at.</summary>
    public void ClickButton()
    {
        if (!_focusButton.ActiveSelf)
            return;
        Prefs.SetInt(KeyFocusing, 0);
        _btnHR.Click();
        _focusButton.SetActive(false);
        _hinting = true;
        GameEvents.callLineArrowFocus.Raise(
            new LineArrowTarget(_target, default, _bubbleText, false)
        );
    }

    private void OnUpgradeCompleted() => Prefs.SetInt(KeyCount, Prefs.GetInt(KeyCount) + 1);

    private void OnCanUpgrade()
    {
        if (
            _needFocusButton
            || Prefs.HasKey(_keyPref)
            || Prefs.GetInt(KeyCount) <= 0
            || GamePrefs.RestaurantLevel > HighestLevel
        )
            return;
        Prefs.SetInt(KeyFocusing, 1);
        _needFocusButton = true;
    }

    private void OnStaffPopupOpen(StaffPopup popup)
    {
        if (_waitingPopup && Prefs.GetInt(KeyCount) > 0)
            Finish();
    }

    private void OnLevelUp(int level)
    {
        if (level > HighestLevel)
            Finish();
    }

    private void Finish()
    {
        Prefs.SetInt(_keyPref, 1);
        _focusButton.SetActive(false);
        World.Destroy(Entity);
    }
}
