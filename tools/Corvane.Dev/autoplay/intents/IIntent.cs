namespace Corvane.Dev.Autoplay;

/// <summary>
/// One small thing a player does when he sees a reason for it: tap a button, or walk somewhere and stand. The bot asks
/// its intents in order each time it is free; the first that acts wins. A new feature of the game is a new intent.
/// </summary>
internal interface IIntent
{
    /// <summary>Looks at what the bot sees and acts through it; false when there is nothing to do for this intent.</summary>
    bool Act(PointerBot bot);
}
