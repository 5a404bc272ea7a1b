namespace Corvane.Dev.Autoplay;

/// <summary>
/// On the world map: opens the popup of the restaurant the bot means to play (the newest one open, or the one to be
/// rebuilt) and presses GO!; the popup of any other place is closed. It also learns from the map which places are
/// open and whether any restaurant is still to come.
/// </summary>
internal sealed class PlayRestaurant : IIntent
{
    private const string Unlocked = "Unlocked";
    private const string Locked = "Locked";
    private const string GoName = "Go";
    private const string UnlockName = "Unlock";
    private const string CloseName = "Close";
    private const string ComingSoon = "Coming soon";

    private readonly Travel _travel;

    /// <summary>An intent that keeps its trips in <paramref name="travel"/>.</summary>
    public PlayRestaurant(Travel travel) => _travel = travel;

    public bool Act(PointerBot bot)
    {
        var screen = bot.Screen;
        if (!Travel.MapShows(screen) && !bot.Floor.PopupOpen)
            return false;
        var target = _travel.RebuildWanted ? 0 : _travel.Newest;
        var go = screen.Buttons.LastOrDefault(b =>
            b.Tappable && b.Control is not null && b.Name == GoName
        );
        if (go is not null && _travel.TappedSlot is { } shown)
        {
            _travel.Open.Add(shown);
            _travel.Newest = Math.Max(_travel.Newest, shown);
            target = _travel.RebuildWanted ? 0 : _travel.Newest;
            if (shown == target && !_travel.RebuildWanted)
                return bot.Tap(go, $"go and play restaurant {shown + 1}");
        }

        if (bot.Floor.PopupOpen)
        {
            // A restaurant's popup (GO! or Unlock in it) that nothing else answered: closed, so the right place can
            // be tapped. Its prestige panel is left to the rebuild.
            var isPlacePopup =
                go is not null || screen.Buttons.Any(b => b.Tappable && b.Name == UnlockName);
            if (!isPlacePopup || _travel.RebuildWanted && _travel.TappedSlot == target)
                return false;
            var close = screen.Buttons.LastOrDefault(b =>
                b.Tappable && b.Control is not null && b.Name == CloseName
            );
            return close is not null && bot.Tap(close, "close the popup of another restaurant");
        }

        if (!Travel.MapShows(screen))
            return false;
        // However the map came to show (the home opens on it too), the bot has just looked at it.
        _travel.MapOpenedAt = screen.World.Clock.RealTime;
        var places = screen.Buttons.Where(b => Travel.SlotOf(b) is not null).ToList();
        var last = places.Max(b => Travel.SlotOf(b) ?? 0);
        _travel.AllUnlocked =
            places.Any(b => b.Name == Locked && b.Says(ComingSoon) && Travel.SlotOf(b) == last)
            && _travel.Open.Count >= last;
        var place = places.LastOrDefault(b =>
            b.Tappable && b.Name == Unlocked && Travel.SlotOf(b) == target
        );
        if (place is null)
            return false;
        _travel.TappedSlot = target;
        return bot.Tap(place, $"open the popup of restaurant {target + 1}");
    }
}
