/*
 * Turns a reward event into a coin burst: the currency picks one of three CollectingCoin effects,
 * whose coins fly from the event's start point to the icon of the bar sent with it.
 */
using Corvane.Engine.Scenes;
using Corvane.Iap;

namespace Corvane;

/// <summary>Plays a currency's coin fly-in towards the bar a host screen names for it.</summary>
public sealed class CollectingReward : Component
{
    private readonly CollectingCoin _collectingCash;
    private readonly CollectingCoin _collectingGem;
    private readonly CollectingCoin _collectingSpice;

    /// <summary>The coin effect of each currency.</summary>
    public CollectingReward(CollectingCoin cash, CollectingCoin gem, CollectingCoin spice)
    {
        _collectingCash = cash;
        _collectingGem = gem;
        _collectingSpice = spice;
    }

    protected override void OnCreate() => GameEvents.OnCollectingRewardOnScreen += OnCollecting;

    protected override void OnDestroyed() => GameEvents.OnCollectingRewardOnScreen -= OnCollecting;

    private void OnCollecting(CurrencyType currency, CollectingData data, CurrencyBar bar)
    {
        var coins = currency switch
        {
            CurrencyType.Cash => _collectingCash,
            CurrencyType.Gem => _collectingGem,
            CurrencyType.Spice => _collectingSpice,
            _ => null,
        };
        // A currency outside the three cases gives null and plays nothing, as does a destroyed
        // bar, whose icon position is read below.
        if (!coins.IsAlive() || !bar.IsAlive())
            return;
        // With no hit effect or completion passed, a landing coin only punches the bar and is
        // hidden.
        coins.CollectCoins(
            data.startTransform,
            bar.IconTransform.Position,
            null,
            false,
            data.goldStart,
            data.goldEnd,
            bar,
            null
        );
    }
}
