namespace Corvane.Dev.Autoplay;

/// <summary>
/// Once every restaurant is open and the newest finished, rebuilds the first one from its popup's prestige panel for
/// the lasting bonus: REBUILD in the popup, then REBUILD in the panel. A greyed rebuild is left with LATER.
/// </summary>
internal sealed class RebuildRestaurant : IIntent
{
    private const string PrestigeName = "Prestige";
    private const string RebuildName = "Rebuild";
    private const string GreyedName = "Rebuild greyed";
    private const string LaterName = "Later";

    private readonly Travel _travel;

    /// <summary>An intent that keeps its trips in <paramref name="travel"/>.</summary>
    public RebuildRestaurant(Travel travel) => _travel = travel;

    public bool Act(PointerBot bot)
    {
        if (!_travel.RebuildWanted || _travel.TappedSlot is not { } slot || slot != 0)
            return false;
        var screen = bot.Screen;
        var rebuild = Tappable(screen, RebuildName);
        // Noted only with the tap itself: a tap waits for a calm screen, and a rebuild noted before it would end
        // the wish to rebuild while the panel still waits for its tap.
        if (rebuild is not null)
        {
            if (!bot.Calm)
                return true;
            _travel.Rebuilt.Add(slot);
            return bot.Tap(rebuild, $"rebuild restaurant {slot + 1}");
        }

        if (
            screen.Buttons.Any(b => b.Name == GreyedName)
            && Tappable(screen, LaterName) is { } later
        )
        {
            if (!bot.Calm)
                return true;
            // Not allowed yet: given up, so that the bot plays on rather than coming back for ever.
            _travel.Rebuilt.Add(-1);
            return bot.Tap(later, "the rebuild is not open yet");
        }

        var prestige = Tappable(screen, PrestigeName);
        return prestige is not null && bot.Tap(prestige, "open the prestige panel");
    }

    private static SeenButton? Tappable(ScreenView screen, string name) =>
        screen.Buttons.LastOrDefault(b => b.Tappable && b.Control is not null && b.Name == name);
}
