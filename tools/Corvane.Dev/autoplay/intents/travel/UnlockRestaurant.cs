namespace Corvane.Dev.Autoplay;

/// <summary>
/// On the world map: taps a clouded place that offers to be unlocked, so that its cloud goes, and in its popup pays
/// the unlock with the cash of the restaurant before it (the only way a frugal player has). When the popup answers
/// that the cash is short, the amount asked is remembered and the bot goes back to earn it.
/// </summary>
internal sealed class UnlockRestaurant : IIntent
{
    private const string Locked = "Locked";
    private const string Unlocked = "Unlocked";
    private const string UnlockName = "Unlock";
    private const string BackName = "Back";
    private const string NotEnough = "NOT ENOUGH CASH";
    private const double RetrySeconds = 60;
    private const double RevealSeconds = 8;

    private static readonly string[] s_offers = ["Tap to unlock", "Ready to unlock"];

    private readonly Travel _travel;
    private double _declinedAt = double.NegativeInfinity;
    private double _revealedAt = double.NegativeInfinity;
    private float? _asked;

    /// <summary>An intent that keeps its trips in <paramref name="travel"/>.</summary>
    public UnlockRestaurant(Travel travel) => _travel = travel;

    public bool Act(PointerBot bot)
    {
        var screen = bot.Screen;
        if (Travel.Shows(screen, NotEnough))
        {
            // The price was on the Unlock button; the short view repeats it after the cash in hand ("12K/30K").
            var shown = screen
                .Buttons.Where(b => b.Says(NotEnough))
                .SelectMany(b => b.Words)
                .FirstOrDefault(w => w.Contains('/'));
            var asked = shown is null ? _asked : Travel.Amount(shown[(shown.IndexOf('/') + 1)..]);
            if (asked is not null)
                _travel.UnlockNeeds = asked;
            _declinedAt = screen.World.Clock.RealTime;
            var back = Tappable(screen, BackName);
            return back is not null && bot.Tap(back, "back: not enough cash to unlock yet");
        }

        var now = screen.World.Clock.RealTime;
        var unlock = Tappable(screen, UnlockName);
        if (unlock is not null)
        {
            if (now - _declinedAt < RetrySeconds)
                return false;
            _asked = unlock.Words.Select(Travel.Amount).FirstOrDefault(a => a is not null);
            return bot.Tap(unlock, "unlock the next restaurant with cash");
        }

        if (!Travel.MapShows(screen) || bot.Floor.PopupOpen)
            return false;
        var offer = screen.Buttons.LastOrDefault(b =>
            b.Tappable && b.Control is not null && b.Name == Locked && s_offers.Any(o => b.Says(o))
        );
        if (offer is not null)
        {
            _revealedAt = now;
            return bot.Tap(offer, "reveal the next restaurant");
        }

        if (now - _declinedAt < RetrySeconds)
            return false;
        // A revealed place that is not open yet: its popup holds the unlock.
        var next = screen.Buttons.LastOrDefault(b =>
            b.Tappable
            && b.Name == Unlocked
            && Travel.SlotOf(b) is { } slot
            && slot > _travel.Newest
            && !_travel.Open.Contains(slot)
        );
        // The cloud takes a moment to blow away before the place takes a tap: the bot waits for it.
        if (next is null)
            return now - _revealedAt < RevealSeconds;
        _travel.TappedSlot = Travel.SlotOf(next);
        return bot.Tap(next, "open the popup of the next restaurant");
    }

    private static SeenButton? Tappable(ScreenView screen, string name) =>
        screen.Buttons.LastOrDefault(b => b.Tappable && b.Control is not null && b.Name == name);
}
