using Corvane.Engine.Scenes;
using Corvane.Iap;

namespace Corvane;

/// <summary>Plays a currency's coin fly-in towards the bar a host screen names for it.</summary>
public sealed class CollectingReward : Component
{
    public required CollectingCoin CollectingCash { get; init; }
    public required CollectingCoin CollectingGem { get; init; }
    public required CollectingCoin CollectingSpice { get; init; }

    protected override void OnCreate() => GameEvents.OnCollectingRewardOnScreen += OnCollecting;

    protected override void OnDestroyed() => GameEvents.OnCollectingRewardOnScreen -= OnCollecting;

    private void OnCollecting(CurrencyType currency, CollectingData data, CurrencyBar bar)
    {
        var coins = currency switch
        {
            CurrencyType.Cash => CollectingCash,
            CurrencyType.Gem => CollectingGem,
            CurrencyType.Spice => CollectingSpice,
            _ => null,
        };
        if (!coins.IsAlive() || !bar.IsAlive())
            return;
        var icon = bar.IconTransform ?? bar.Transform;
        coins.CollectCoins(
            data.startTransform,
            icon.Position,
            null,
            false,
            data.goldStart,
            data.goldEnd,
            bar,
            null
        );
    }
}
