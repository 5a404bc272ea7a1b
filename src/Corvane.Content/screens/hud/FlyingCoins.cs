using Corvane.Content.Screens.Kit;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Hud;

/// <summary>Coin fly-ins drawn on the HUD: each coin is the currency's own icon.</summary>
public static class FlyingCoins
{
    private const float CoinSize = 64f;

    /// <summary>A coin effect of one icon, its coins made under <paramref name="layer"/>.</summary>
    public static CollectingCoin Make(Entity host, UiRect layer, string icon) =>
        host.Add(new CollectingCoin(parent => Coin(parent, icon), layer.Transform));

    /// <summary>
    /// The reward fly-ins of the three currencies, and each bar as their target: coins land on the bar's icon.
    /// </summary>
    public static (CurrencyBar Cash, CurrencyBar Gems, CurrencyBar Spice) Rewards(
        UiRect layer,
        CurrencyBarsScreen.Parts bars
    )
    {
        var host = new Entity("Reward fly-ins", layer.Entity);
        host.Add(
            new CollectingReward(
                Make(host, layer, Icons.Cash),
                Make(host, layer, Icons.Gem),
                Make(host, layer, Icons.Spice)
            )
        );
        return (Target(bars.Cash), Target(bars.Gems), Target(bars.Spice));
    }

    private static CurrencyBar Target(CurrencyView view)
    {
        var icon =
            view.Entity.Transform.Children.Count > 0 ? view.Entity.Transform : view.Transform;
        return view.Entity.Add(new CurrencyBar { IconTransform = icon });
    }

    private static Entity Coin(Transform parent, string icon)
    {
        var image = UiElements.Image(
            "Coin",
            parent.Entity.Get<UiRect>()
                ?? throw new InvalidOperationException("Coins fly on the UI."),
            Icons.Get(icon, CoinSize),
            Rgba.White,
            CoinSize,
            CoinSize
        );
        image.RaycastTarget = false;
        return image.Entity;
    }
}
