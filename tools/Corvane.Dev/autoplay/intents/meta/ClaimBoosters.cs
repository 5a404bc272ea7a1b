using Corvane.Engine.Scenes;

namespace Corvane.Dev.Autoplay;

/// <summary>
/// Walks onto a booster waiting on the floor and stands there until its claim popup opens; the popup's free claim is
/// taken by <see cref="AnswerScreens"/>. A player who is not frugal now and then pays for one, now with gems, now
/// with an ad, and counts the claims the game then made each way. A booster whose popup was closed unclaimed is left
/// alone for a while, and by a frugal player its whole kind.
/// </summary>
internal sealed class ClaimBoosters : IEagerIntent
{
    private const float Patience = 12f;
    private const float ShunSeconds = 90f;
    private const float FruitlessSeconds = 600f;
    private const float PaidEverySeconds = 45f;

    // After an ad is asked for, its card takes a moment to show: the popup is left open meanwhile.
    private const int AdWaitFrames = 120;

    private readonly Dictionary<BoosterArea, float> _visited = [];
    private readonly Dictionary<SupplyDropType, double> _fruitless = [];
    private readonly List<(BoosterArea Area, double At)> _visitedAt = [];
    private float _clock;
    private double _nextPaid;
    private BoosterPopup? _tapped;
    private BoosterPopup? _chosenFor;
    private BoosterPopup? _watched;
    private bool _chosenGem;
    private int _waited;
    private int _gemsBefore;

    /// <summary>Boosters visited that then left the floor, claimed or replaced by a fresh one.</summary>
    public int Claimed { get; private set; }

    /// <summary>Boosters the game handed over for gems.</summary>
    public int ByGems { get; private set; }

    /// <summary>Boosters the game handed over for a watched ad.</summary>
    public int ByAds { get; private set; }

    /// <summary>Pays for the booster whose popup shows, with gems or an ad, when a paid claim is due.</summary>
    public bool ActFirst(PointerBot bot)
    {
        var popup = bot
            .Screen.World.FindAll<BoosterPopup>()
            .FirstOrDefault(p => p.Entity.ActiveInHierarchy && !p.IsFreeOffer);
        CountPaid(popup);
        if (_tapped is not null && ReferenceEquals(_tapped, popup))
        {
            // The ad's card is on its way, or the claimed popup is closing: a tap now would land on the popup and
            // answer it a second time.
            _waited++;
            return _waited < AdWaitFrames;
        }

        var now = bot.Screen.World.Clock.RealTime;
        if (bot.Frugal || now < _nextPaid || popup is null || popup.IsClaimed)
            return false;
        // Gems or an ad, as the player's fancy takes him, gems only while he holds the price; drawn once a popup.
        if (!ReferenceEquals(_chosenFor, popup))
        {
            _chosenFor = popup;
            _chosenGem =
                (int)GlobalValues.Diamond >= BoosterPopup.DiamondCost && bot.Random.Next(2) == 0;
        }

        var control = _chosenGem ? popup._diamondBtn : popup._adBtn;
        var button = bot.Screen.Buttons.FirstOrDefault(b =>
            b.Tappable && b.Control is not null && ReferenceEquals(b.Control, control)
        );
        if (button is null)
            return false;
        // The window springs open: a tap on a button still moving slides off it before the finger lifts.
        if (!bot.CostlySettled || !bot.Calm)
            return true;
        _tapped = popup;
        _waited = 0;
        _nextPaid = now + PaidEverySeconds;
        return bot.Tap(
            button,
            _chosenGem ? "claim the booster with gems" : "claim the booster with an ad"
        );
    }

    // A paid claim counts by what the game took: the gems, when they went down by the price as the claim was made,
    // else the ad. It counts whichever tap made it, so an ad taken by the general answers counts too.
    private void CountPaid(BoosterPopup? popup)
    {
        if (popup is null)
        {
            _tapped = null;
            return;
        }

        var gems = (int)GlobalValues.Diamond;
        if (!popup.IsClaimed)
        {
            _gemsBefore = gems;
            _watched = popup;
            return;
        }

        if (!ReferenceEquals(_watched, popup))
            return;
        _watched = null;
        if (_gemsBefore - gems >= BoosterPopup.DiamondCost)
            ByGems++;
        else
            ByAds++;
    }

    public bool Act(PointerBot bot)
    {
        // Intents are asked only when the bot is free, so the time is the game's, not a count of calls.
        _clock = (float)bot.Screen.World.Clock.RealTime;
        foreach (var area in _visited.Keys.Where(a => !a.IsAlive()).ToList())
        {
            _visited.Remove(area);
            Claimed++;
        }

        // A frugal player whose visit left a booster standing (its popup asked for an ad or gems) stops walking to
        // that kind of booster for a good while.
        var now = bot.Screen.World.Clock.RealTime;
        if (bot.Frugal)
        {
            foreach (var (area, at) in _visitedAt.Where(v => now - v.At > Patience))
            {
                if (area.IsAlive())
                    _fruitless[area.Type] = now + FruitlessSeconds;
            }

            _visitedAt.RemoveAll(v => now - v.At > Patience);
        }

        var floor = bot.Floor;
        if (floor.Player is not { } player || floor.PopupOpen)
            return false;
        var waiting = floor
            .Boosters.Where(b =>
                !(_visited.TryGetValue(b.Area, out var at) && at + ShunSeconds > _clock)
                && !(_fruitless.TryGetValue(b.Area.Type, out var until) && until > now)
            )
            .ToList();
        if (waiting.Count == 0)
            return false;
        var (booster, spot) = waiting.MinBy(b => Distance.Flat(player, b.At));
        _visited[booster] = _clock;
        _visitedAt.Add((booster, now));
        return bot.Go(
            new Errand(
                "claim a booster",
                spot,
                () => floor.PopupOpen || !booster.IsAlive(),
                Patience
            )
        );
    }
}
