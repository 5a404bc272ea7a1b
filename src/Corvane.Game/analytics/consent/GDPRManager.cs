using Corvane.Engine.Scenes;
using Corvane.Services.Consent;

namespace Corvane;

/// <summary>
/// Shows the privacy consent form at start where the consent service says it is required, brings it back until the
/// player has answered, and reloads it for the settings' privacy button. Service errors are logged and end that step.
/// </summary>
public sealed class GDPRManager : Component
{
    private ConsentForm? _consentForm;

    /// <summary>Told after <see cref="ReloadPrivacyOption"/> whether consent applies and a form is loaded.</summary>
    public Action<bool>? onLoadedFormDone;

    /// <summary>True when the consent status is required or obtained.</summary>
    public static bool IsConsentReady =>
        Service?.Status is ConsentStatus.Required or ConsentStatus.Obtained;

    private static IConsentService? Service => GameServices.Current?.Consent;

    protected override void OnFirstFrame()
    {
        var service = Service;
        if (service is null)
            return;
        service.RequestInfoUpdate(
            underAgeOfConsent: false,
            error =>
            {
                if (error is not null)
                {
                    Log.Warning($"Consent information update failed: {error}");
                    return;
                }

                if (service.IsFormAvailable)
                    LoadForm();
            }
        );
    }

    /// <summary>Shows the loaded form; once dismissed, the form is loaded again.</summary>
    public void ShowConsentForm()
    {
        if (_consentForm is null || Service is not { } service)
            return;
        service.Show(
            _consentForm,
            error =>
            {
                if (error is not null)
                {
                    Log.Warning($"The consent form failed: {error}");
                    return;
                }

                LoadForm();
            }
        );
    }

    /// <summary>Loads a form for the privacy button and reports whether consent applies.</summary>
    public void ReloadPrivacyOption()
    {
        Log.Info("Showing privacy options form.");
        Service?.LoadForm(
            (form, error) =>
            {
                if (error is null)
                    _consentForm = form;
                onLoadedFormDone?.Invoke(error is null && IsConsentReady);
            }
        );
    }

    private void LoadForm() =>
        Service?.LoadForm(
            (form, error) =>
            {
                if (error is not null || form is null)
                {
                    Log.Warning($"The consent form could not be loaded: {error}");
                    return;
                }

                _consentForm = form;
                if (Service?.Status == ConsentStatus.Required)
                    ShowConsentForm();
            }
        );
}
