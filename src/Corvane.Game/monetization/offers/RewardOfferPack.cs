using Corvane;
using Corvane.Engine.Ui;
using Corvane.Iap;

/// <summary>One reward line of the offer popup: the reward's icon and what it gives, no-ads spelled out.</summary>
public sealed class RewardOfferPack : Corvane.Engine.Scenes.Component
{
    /// <summary>
    /// What the no-ads reward takes away, on three lines; the forced ads stand out in the warning red, which reads on
    /// the popup's cream panel.
    /// </summary>
    public const string RemoveAdsText =
        "REMOVE <color=#F0524F>FORCE ADS</color>\nINTERRUPTIONS AND\nBANNER ADS";

    public required Text _description;

    public required Image _iconReward;

    /// <summary>The reward icons.</summary>
    public required CurrencyList _currencyList;

    /// <summary>Draws a reward icon by name into the line's image; the screens decide how.</summary>
    public Action<Image, string?>? IconShown;

    /// <summary>Fills the line with one reward.</summary>
    public void OnInit(CurrencyData currencyData)
    {
        IconShown?.Invoke(_iconReward, _currencyList.GetIconOffer(currencyData.Type));
        _description.Content = Label(currencyData);
    }

    /// <summary>The text of a reward line of the popup.</summary>
    public static string Label(CurrencyData reward) =>
        reward.Type switch
        {
            CurrencyType.RemoveAds => RemoveAdsText,
            CurrencyType.VehicleFree => "VEHICLE FREE",
            _ => $"+{reward.Value}",
        };
}
