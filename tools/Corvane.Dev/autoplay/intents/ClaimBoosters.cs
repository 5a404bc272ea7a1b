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
    private bool _tappedGem;
    private int _waited;

    /// <summary>Boosters visited that then left the floor, claimed or replaced by a fresh one.</summary>
    public int Claimed { get; private set; }

    /// <summary>Boosters the game handed over for gems after the bot's tap.</summary>
    public int ByGems { get; private set; }

    /// <summary>Boosters the game handed over for a watched ad after the bot's tap.</summary>
    public int ByAds { get; private set; }

    /// <summary>Pays for the booster whose popup shows, with gems or an ad, when a paid claim is due.</summary>
    public bool ActFirst(PointerBot bot)
    {
        if (CountPaid())
        {
            // The ad's card is on its way: a tap now would land on the popup beneath it.
            _waited++;
            return _waited < AdWaitFrames;
        }

        var now = bot.Screen.World.Clock.RealTime;
        if (bot.Frugal || now < _nextPaid)
            return false;
        var popup = bot
            .Screen.World.FindAll<BoosterPopup>()
            .FirstOrDefault(p => p.Entity.ActiveInHierarchy && !p.IsClaimed && !p.IsFreeOffer);
        if (popup is null)
            return false;
        // Gems or an ad, as the player's fancy takes him, gems only while he holds the price.
        var byGems =
            (int)GlobalValues.Diamond >= BoosterPopup.DiamondCost && bot.Random.Next(2) == 0;
        var control = byGems ? popup._diamondBtn : popup._adBtn;
        var button = bot.Screen.Buttons.FirstOrDefault(b =>
            b.Tappable && b.Control is not null && ReferenceEquals(b.Control, control)
        );
        if (button is null)
            return false;
        if (!bot.Calm)
            return true;
        _tapped = popup;
        _tappedGem = byGems;
        _waited = 0;
        _nextPaid = now + PaidEverySeconds;
        return bot.Tap(
            button,
            byGems ? "claim the booster with gems" : "claim the booster with an ad"
        );
    }

    // A tapped popup counts once the game made its claim; one gone without it (a refused ad) counts nothing. True
    // while a tapped popup is still open and unclaimed.
    private bool CountPaid()
    {
        if (_tapped is null)
            return false;
        if (_tapped.IsClaimed)
        {
            if (_tappedGem)
                ByGems++;
            else
                ByAds++;
            _tapped = null;
            return false;
        }

        if (_tapped.IsAlive() && _tapped.Entity.ActiveInHierarchy)
            return true;
        _tapped = null;
        return false;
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
