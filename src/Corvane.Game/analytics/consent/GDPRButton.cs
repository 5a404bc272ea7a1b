using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>
/// The settings screen's privacy button: shown only when consent applies and a form is loaded; a press reopens the
/// consent form. Its object is activated each time the screen opens, which re-asks the consent service.
/// </summary>
public sealed class GDPRButton : Component
{
    /// <summary>The button.</summary>
    public Button? _privacyButton;

    /// <summary>The group that fades and blocks the button.</summary>
    public UiGroup? canvasGroup;

    private GDPRManager? manager;
    private bool isInitted;

    protected override void OnCreate()
    {
        Init();
        if (_privacyButton is not null)
            SetShown(false);
    }

    protected override void OnEnabled()
    {
        if (!isInitted && !Init())
            return;
        SetShown(false);
        manager?.ReloadPrivacyOption();
    }

    protected override void OnDestroyed()
    {
        if (_privacyButton is not null)
            _privacyButton.Clicked -= UpdatePrivacyButton;
    }

    private bool Init()
    {
        if (isInitted)
            return true;
        manager = World.Find<GDPRManager>();
        if (manager is null)
        {
            Log.Warning("Cant find GDPR Manager");
            return false;
        }

        if (_privacyButton is not null)
            _privacyButton.Clicked += UpdatePrivacyButton;
        manager.onLoadedFormDone = OnLoadedForm;
        isInitted = true;
        return true;
    }

    private void OnLoadedForm(bool isReady) => SetShown(isReady);

    private void SetShown(bool shown)
    {
        if (_privacyButton is not null)
            _privacyButton.Interactable = shown;
        if (canvasGroup is null)
            return;
        canvasGroup.Interactable = shown;
        canvasGroup.Alpha = shown ? 1 : 0;
    }

    private void UpdatePrivacyButton()
    {
        if (isInitted)
            manager?.ShowConsentForm();
    }
}
