namespace Corvane.Services.Ads;

/// <summary>
/// A house ad on screen, as the game's UI draws it: a plainly labelled card over everything, with a countdown and a
/// close button where it has one. The UI calls the service's close and click when the player presses them.
/// </summary>
public sealed record AdCard(
    AdFormat Format,
    string Title,
    string Body,
    double SecondsLeft,
    bool Closable
)
{
    /// <summary>The label every house card carries.</summary>
    public const string Label = "House ad";

    /// <summary>The line that says what the card is.</summary>
    public const string Notice =
        "This is the game's own advert. Nothing is sold and nothing is charged.";
}
