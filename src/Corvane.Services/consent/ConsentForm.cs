namespace Corvane.Services.Consent;

/// <summary>
/// The local consent form: a short text and two answers, which the game draws over everything while it is shown
/// (<see cref="IConsentService.ShownForm"/>) and answers through <see cref="Answer"/>.
/// </summary>
public sealed class ConsentForm
{
    /// <summary>The form's title.</summary>
    public const string Title = "Your privacy";

    /// <summary>What the form says.</summary>
    public const string Body =
        "This game keeps its play statistics in a file on this computer and shows only its own house ads. "
        + "Nothing is sent anywhere. You can change your answer at any time in the settings.";

    /// <summary>The answer that agrees.</summary>
    public const string AgreeText = "Agree";

    /// <summary>The answer that declines.</summary>
    public const string DeclineText = "No, thanks";

    private readonly Action<ConsentForm, bool> _answered;

    internal ConsentForm(Action<ConsentForm, bool> answered) => _answered = answered;

    /// <summary>Called with the dismissal (null for no error) once the player has answered.</summary>
    internal Action<ServiceError?>? Dismissed { get; set; }

    /// <summary>The player's answer: agree (true) or decline (false). Either way consent has been asked.</summary>
    public void Answer(bool agree) => _answered(this, agree);
}
