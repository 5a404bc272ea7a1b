using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;

namespace Corvane.Services.Consent;

/// <summary>
/// A local consent service. Whether consent is required here is a setting of the stand-in; the status is kept as an
/// integer preference (0 unknown, 1 not required, 2 required, 3 obtained) that the saved-game wipe must spare.
/// </summary>
public sealed class LocalConsent : IConsentService
{
    /// <summary>The preference key of the stored status; the wipe keeps it.</summary>
    public const string StatusKey = "ConsentStatus";

    /// <summary>The preference key of the last answer (1 agreed, 0 declined).</summary>
    public const string AnswerKey = "ConsentAnswer";

    private readonly ServiceFaults _faults;
    private readonly ServiceDelivery _delivery;
    private bool _updated;

    /// <summary>Makes the service; <paramref name="required"/> says whether this player must be asked.</summary>
    public LocalConsent(World world, ServiceFaults faults, bool required)
    {
        _faults = faults;
        _delivery = ServiceDelivery.Of(world);
        Required = required;
    }

    /// <summary>Whether this player must be asked (the stand-in's setting).</summary>
    public bool Required { get; set; }

    public ConsentStatus Status
    {
        get
        {
            var stored = Prefs.GetInt(StatusKey);
            return Enum.IsDefined((ConsentStatus)stored)
                ? (ConsentStatus)stored
                : ConsentStatus.Unknown;
        }
        private set => Prefs.SetInt(StatusKey, (int)value);
    }

    public bool IsFormAvailable =>
        _updated && Status is ConsentStatus.Required or ConsentStatus.Obtained;

    public ConsentForm? ShownForm { get; private set; }

    private ServiceFault Fault => _faults[ServiceName.Consent];

    public void RequestInfoUpdate(bool underAgeOfConsent, Action<ServiceError?> done)
    {
        _delivery.Later(
            () =>
            {
                var error = Refusal("Consent information update");
                if (error is null)
                {
                    _updated = true;
                    if (Status != ConsentStatus.Obtained)
                        Status = Required ? ConsentStatus.Required : ConsentStatus.NotRequired;
                }

                done(error);
            },
            Fault.Delay
        );
    }

    public void LoadForm(Action<ConsentForm?, ServiceError?> done)
    {
        _delivery.Later(
            () =>
            {
                var error = Refusal("Consent form load");
                if (error is null && !IsFormAvailable)
                    error = new ServiceError(
                        ServiceError.FailedCode,
                        "No consent form is available."
                    );
                done(error is null ? new ConsentForm(Answered) : null, error);
            },
            Fault.Delay
        );
    }

    public void Show(ConsentForm form, Action<ServiceError?> dismissed)
    {
        if (ShownForm is not null && ShownForm != form)
        {
            _delivery.Later(() =>
                dismissed(new ServiceError(ServiceError.FailedCode, "A form is already shown."))
            );
            return;
        }

        form.Dismissed = dismissed;
        ShownForm = form;
    }

    private void Answered(ConsentForm form, bool agree)
    {
        if (ShownForm != form)
            return;
        // Obtained is stored before the dismissal is heard, or the caller would show the form again for ever.
        Status = ConsentStatus.Obtained;
        Prefs.SetInt(AnswerKey, agree ? 1 : 0);
        ShownForm = null;
        var dismissed = form.Dismissed;
        form.Dismissed = null;
        if (dismissed is not null)
            _delivery.Later(() => dismissed(null));
    }

    private ServiceError? Refusal(string what) =>
        _faults.Offline ? ServiceError.Offline(what)
        : Fault.Fails ? ServiceError.Failed(what)
        : null;
}
