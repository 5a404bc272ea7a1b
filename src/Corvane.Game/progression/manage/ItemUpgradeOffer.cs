using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>
/// A sponsor card of the manage screen: for a watched ad, the cash gift pays the restaurant's cash-booster amount, and
/// the table and staff offers switch those upgradables to a sponsored model once and for all.
/// </summary>
public sealed class ItemUpgradeOffer : Component
{
    private const string AdLocation = "manage_upgrade_offer";

    public Image? _icon;
    public Image? _background;
    public required Text _description;
    public required Text _cashText;
    public required Button _buyButton;

    /// <summary>Turns the offer's icon and background keys into pictures.</summary>
    public Func<string, Sprite?>? _atlas;

    private ItemUpgradeOfferData _data = new();
    private float _cashToReceive;
    private bool _connected;

    /// <summary>The offer shown.</summary>
    public ItemUpgradeOfferData Data => _data;

    /// <summary>The cash the card names, taken when it was made.</summary>
    public float CashToReceive => _cashToReceive;

    /// <summary>Binds the card to an offer.</summary>
    public void OnInit(ItemUpgradeOfferData data)
    {
        _data = data;
        if (_atlas is not null)
        {
            if (_icon is not null)
                _icon.Sprite = _atlas(data.Icon);
            if (_background is not null)
                _background.Sprite = _atlas(data.Background);
        }

        _description.Content = data.Description;
        if (!_connected)
        {
            _connected = true;
            _buyButton.Clicked += OnClickAds;
        }

        _cashToReceive =
            LevelManager.Instance?.GetCashBooster() ?? GamePrefs.RestaurantBoosterCashUpgrade;
        _cashText.Entity.SetActive(data.Type == UpgradeOfferType.Cash);
        Refresh();
    }

    /// <summary>Refreshes the cash text.</summary>
    public void Refresh() => _cashText.Content = "+" + Utils.FormatNumber(_cashToReceive);

    /// <summary>Asks for the rewarded ad that grants the offer.</summary>
    public void OnClickAds()
    {
        AnalyticManageUpgrade.SponsorClick(_cashToReceive);
        AnalyticFTUE.LogEvent("FTUE7_manage_ads_sponsor");
        AdsController.ShowRewardAds(
            watched =>
            {
                if (!watched)
                {
                    AnalyticManageUpgrade.SponsorFail(_cashToReceive);
                    return;
                }

                AnalyticManageUpgrade.SponsorSuccess(_cashToReceive);
                AnalyticFTUE.LogEvent("FTUE7_manage_ads_success");
                GameEvents.GetUpgradeOffer.Raise(_data.Type, 1);
            },
            AdLocation,
            VIDEOREWARD.cash
        );
    }
}
