namespace Corvane.Dev.Autoplay;

/// <summary>
/// In a finished restaurant (the level bar reads MAX), opens the world map from the HUD to travel on: at once after
/// finishing, then whenever the cash counter shows what the next unlock asked for, and otherwise now and then to look.
/// </summary>
internal sealed class OpenWorldMap : IIntent
{
    private const string MapIcon = "map";
    private const string LevelBar = "Bar";
    private const string MaxText = "MAX";
    private const double LookEverySeconds = 600;
    private const double MinSecondsBetween = 30;

    private readonly Travel _travel;

    /// <summary>An intent that keeps its trips in <paramref name="travel"/>.</summary>
    public OpenWorldMap(Travel travel) => _travel = travel;

    public bool Act(PointerBot bot)
    {
        var floor = bot.Floor;
        var screen = bot.Screen;
        if (floor.Player is null || floor.PopupOpen)
            return false;
        if (!screen.Buttons.Any(b => b.Name == LevelBar && b.SaysWord(MaxText)))
            return false;
        var now = screen.World.Clock.RealTime;
        if (now - _travel.MapOpenedAt < MinSecondsBetween)
            return false;
        // With every restaurant open, the map is visited once more to rebuild one; before, to unlock the next.
        var due = _travel.AllUnlocked
            ? _travel.Rebuilt.Count == 0
            : _travel.UnlockNeeds is not { } needs
                || floor.Cash >= needs
                || now - _travel.MapOpenedAt > LookEverySeconds;
        if (!due)
            return false;
        var button = screen.Buttons.LastOrDefault(b =>
            b.Tappable && b.Control is not null && b.Icons.Contains(MapIcon)
        );
        if (button is null)
            return false;
        _travel.MapOpenedAt = now;
        // The bot plays the newest restaurant but after a rebuild; that is the one finished here.
        if (_travel.Rebuilt.Count == 0)
            _travel.Finished.Add(_travel.Newest);
        return bot.Tap(button, "open the world map to travel on");
    }
}
