using Corvane.Engine.Scenes;

namespace Corvane.Dev.Autoplay;

/// <summary>
/// Hires staff through the quick-complete bubble, as a player short of cash does now and then: he stands on a staff
/// spot that his cash covers at least half of, pays what he has, and finishes the rest in the bubble that then shows,
/// now with gems, now with an ad. A frugal player never does: both ways cost gems or an ad. Counts the hires finished
/// each way.
/// </summary>
internal sealed class FinishStaffNow : IEagerIntent
{
    // Cash covering this share of the price leaves a gem price of at most half the top price.
    private const float CoveredShare = 0.5f;
    private const float Patience = 40f;
    private const float GemPerCost = 10f;
    private const float RestSeconds = 120f;

    private readonly RememberedSpots _known = new(StaffKinds.All);
    private float _nextTry;
    private UpgradeObject? _tapped;
    private int _tappedLevel;
    private bool _tappedGem;

    /// <summary>Staff hires or upgrades finished with gems in the bubble.</summary>
    public int ByGems { get; private set; }

    /// <summary>Staff hires or upgrades finished with an ad in the bubble.</summary>
    public int ByAds { get; private set; }

    /// <summary>Taps a way to finish in a bubble shown over a staff spot.</summary>
    public bool ActFirst(PointerBot bot)
    {
        CountFinished(bot.Screen.World);
        if (bot.Frugal)
            return false;
        if (
            bot.Screen.World.Find<CompleteUpgradePopup>()
            is not { IsShown: true, Data: { } data } popup
        )
            return false;
        if (!StaffKinds.All.Contains(data.UpgradeType) || _tapped is not null)
            return false;
        var spot = bot
            .Screen.World.FindAll<UpgradeObject>()
            .FirstOrDefault(s => s.Id == data.Id && s.IsActiveAndEnabled);
        if (spot is null)
            return false;
        if (!bot.Calm)
            return true;
        // Gems or an ad, as the player's fancy takes him: the bubble only shows to a player who holds the gems.
        var byGems = (int)GlobalValues.Diamond >= data.Gem && bot.Random.Next(2) == 0;
        var control = byGems ? popup.GemButton : popup.AdsButton;
        var button = bot.Screen.Buttons.FirstOrDefault(b =>
            b.Tappable && b.Control is not null && ReferenceEquals(b.Control, control)
        );
        if (button is null)
            return false;
        _tapped = spot;
        _tappedLevel = spot.Level;
        _tappedGem = byGems;
        return bot.Tap(button, byGems ? "finish the hire with gems" : "finish the hire with an ad");
    }

    /// <summary>Walks onto a staff spot that the cash covers in good part but not whole.</summary>
    public bool Act(PointerBot bot)
    {
        var floor = bot.Floor;
        _known.Look(floor);
        var clock = (float)bot.Screen.World.Clock.RealTime;
        if (bot.Frugal || clock < _nextTry || floor.PopupOpen)
            return false;
        if (floor.Player is not { } player || floor.Cash <= 0f)
            return false;
        var due = _known
            .Known.Where(k =>
                k.Key.IsActiveAndEnabled
                && !k.Key.IsAdsFace
                && k.Key.CashRemain > floor.Cash
                && floor.Cash >= k.Key.CashRemain * CoveredShare
                && (int)GlobalValues.Diamond >= GemPrice(k.Key, floor.Cash)
            )
            .ToList();
        if (due.Count == 0)
            return false;
        var (spot, spotAt) = due.MinBy(k => Distance.Flat(player, k.Value));
        var level = spot.Level;
        _nextTry = clock + RestSeconds;
        return bot.Go(
            new Errand(
                $"finish {spot.Id} in the bubble ({floor.Cash:0} of {spot.CashRemain:0} cash, {GlobalValues.Diamond:0} gems)",
                spotAt,
                () => !spot.IsActiveAndEnabled || spot.Level != level,
                Patience
            )
        );
    }

    // The bubble shows only for a player who holds the gem price of what his cash leaves unpaid.
    private static int GemPrice(UpgradeObject spot, float cash) =>
        (int)MathF.Max((spot.CashRemain - cash) * GemPerCost / spot.CashRequired, 1f);

    // A tapped bubble counts once its spot has gone up a level or left; a bubble gone without that (a refused
    // payment, a walk away) counts nothing.
    private void CountFinished(World world)
    {
        if (_tapped is null)
            return;
        var finished =
            !_tapped.IsAlive() || !_tapped.IsActiveAndEnabled || _tapped.Level != _tappedLevel;
        if (finished)
        {
            if (_tappedGem)
                ByGems++;
            else
                ByAds++;
            _tapped = null;
            return;
        }

        if (world.Find<CompleteUpgradePopup>() is not { IsShown: true })
            _tapped = null;
    }
}
