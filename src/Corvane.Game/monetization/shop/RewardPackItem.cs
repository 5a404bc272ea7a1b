using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Iap;

/// <summary>One reward line of a pack card: an icon and its amount.</summary>
public sealed class RewardPackItem : Component
{
    public required Image _icon;

    public required Text _text;

    /// <summary>Draws a reward icon by name into the line's image; the screens decide how.</summary>
    public Action<Image, string?>? IconShown;

    /// <summary>Shows one reward.</summary>
    public void Show(CurrencyData reward)
    {
        _text.Content = Label(reward);
        IconShown?.Invoke(_icon, RestaurantIap.Instance?.GetIconReward(reward.Type));
    }

    /// <summary>The text of a reward line.</summary>
    public static string Label(CurrencyData reward) =>
        reward.Type switch
        {
            CurrencyType.RemoveAds => "NO ADS",
            CurrencyType.VehicleFree => "VEHICLE FREE",
            _ => $"+{Utils.FormatNumber(reward.Value)}",
        };
}
