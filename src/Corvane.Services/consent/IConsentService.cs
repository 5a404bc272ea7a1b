namespace Corvane.Services.Consent;

/// <summary>
/// The privacy consent service. Answers come on later frames, on the game thread. The status survives the saved-game
/// wipe, under <see cref="LocalConsent.StatusKey"/>.
/// </summary>
public interface IConsentService
{
    /// <summary>The status now.</summary>
    ConsentStatus Status { get; }

    /// <summary>True when a form can be loaded (after an information update).</summary>
    bool IsFormAvailable { get; }

    /// <summary>The form on screen, for the game to draw, or null.</summary>
    ConsentForm? ShownForm { get; }

    /// <summary>Updates the consent information; answers null, or the error.</summary>
    void RequestInfoUpdate(bool underAgeOfConsent, Action<ServiceError?> done);

    /// <summary>Loads the form; answers it, or the error.</summary>
    void LoadForm(Action<ConsentForm?, ServiceError?> done);

    /// <summary>Shows a loaded form; calls back once the player has answered it.</summary>
    void Show(ConsentForm form, Action<ServiceError?> dismissed);
}
