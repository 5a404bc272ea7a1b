using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Corvane.Iap;

namespace Corvane;

/// <summary>
/// One row of the manage screen: a floor spot on offer with what is still to pay, bought here with cash at once or
/// for a rewarded ad. A player short of cash is sent to the shop.
/// </summary>
public sealed class ItemManageUpgrade : Component
{
    private const string AdLocation = "manage_upgrade";

    public Image? _icon;
    public required Text _title;
    public required Text _name;
    public required Text _cash;
    public required Text _cashInactive;
    public required Button _buyButton;
    public required Button _buyInactiveButton;
    public required Button _buyAdsButton;

    /// <summary>Turns a spot's icon key into its picture.</summary>
    public Func<string, Sprite?>? _iconAtlas;

    /// <summary>Raised with the spot's id once its upgrade completed from this row.</summary>
    public event Action<string>? onUpgrade;

    private UpgradeObject? _upgradeObject;
    private UpgradeType _upgradeType;
    private float _cashRemain;
    private bool _connected;

    /// <summary>The floor spot of this row.</summary>
    public UpgradeObject? UpgradeObject => _upgradeObject;

    /// <summary>Cash still to pay, as last refreshed.</summary>
    public float CashRemain => _cashRemain;

    /// <summary>The spot's id.</summary>
    public string Id => _upgradeObject?.Id ?? "";

    /// <summary>Binds the row to a spot.</summary>
    public void OnInit(UpgradeObject spot, UpgradeType type, Action<string> callback)
    {
        onUpgrade += callback;
        _upgradeObject = spot;
        _upgradeType = type;
        if (_icon is not null && _iconAtlas is not null)
            _icon.Sprite = _iconAtlas(spot.IconUpgrade);
        _title.Content = spot.Title;
        Refresh();
        if (_connected)
            return;
        _connected = true;
        _buyButton.Clicked += OnClickBuy;
        _buyInactiveButton.Clicked += OnClickBuyInactive;
        _buyAdsButton.Clicked += OnClickAds;
    }

    /// <summary>Refreshes texts and buttons; answers whether the player can pay the rest now.</summary>
    public bool Refresh()
    {
        if (!_upgradeObject.IsAlive())
            return false;
        _cashRemain = _upgradeObject.CashRemain;
        _title.Content = _upgradeObject.Title;
        _name.Content = _upgradeObject.Description;
        var price = Utils.FormatNumberCeiling(_cashRemain);
        _cash.Content = price;
        _cashInactive.Content = price;
        var affordable = GlobalValues.Cash >= _cashRemain;
        _buyButton.Entity.SetActive(affordable);
        _buyInactiveButton.Entity.SetActive(!affordable);
        _buyAdsButton.Entity.SetActive(!affordable);
        return affordable;
    }

    /// <summary>Pays the rest in cash, or sends a player short of it to the shop.</summary>
    public void OnClickBuy()
    {
        if (!_upgradeObject.IsAlive())
            return;
        AnalyticManageUpgrade.UpgradeClick(Id, "cash");
        AnalyticFTUE.ManageUpgrade(_upgradeObject.Level);
        var remain = _upgradeObject.CashRemain;
        if (GlobalValues.Cash < remain)
        {
            UIButtonEvent.ManageUpgradeClose.Raise();
            GameEvents.ShopOpen.Raise("popup_offer", ViewType.Cash);
            return;
        }

        AnalyticManageUpgrade.UpgradeSuccess(Id, "cash");
        GlobalValues.AddCash(-remain, false);
        AnalyticGameplay.ResourceOutcome(
            "manage_upgrade",
            _upgradeType.ToString().ToLowerInvariant(),
            "cash",
            (int)remain
        );
        CompleteUpgrade(CurrencyType.Cash);
    }

    /// <summary>The greyed buy button: closes the screen and opens the shop's cash.</summary>
    public void OnClickBuyInactive()
    {
        AnalyticManageUpgrade.UpgradeClick(Id, "inactive");
        UIButtonEvent.ManageUpgradeClose.Raise();
        GameEvents.ShopOpen.Raise("popup_offer", ViewType.Cash);
    }

    /// <summary>Completes the upgrade for a watched rewarded ad.</summary>
    public void OnClickAds()
    {
        AnalyticManageUpgrade.UpgradeClick(Id, "ads");
        Utils.ButtonClickSound();
        AnalyticHelper.LogEvent("ad_impression_rewarded");
        Utils.ButtonClickSound();
        AdsController.ShowRewardAds(
            watched =>
            {
                if (!watched || !_upgradeObject.IsAlive())
                    return;
                AnalyticManageUpgrade.UpgradeSuccess(Id, "ads");
                AnalyticHelper.AdReward(AdLocation);
                AnalyticHelper.LogEvent("spend_reward_item");
                CompleteUpgrade(CurrencyType.Ads);
            },
            AdLocation,
            VIDEOREWARD.manage_upgrade
        );
    }

    /// <summary>Completes the spot's upgrade as if paid on the floor.</summary>
    public void CompleteUpgrade(CurrencyType currency)
    {
        if (!_upgradeObject.IsAlive())
            return;
        var id = Id;
        var level = _upgradeObject.Level;
        _upgradeObject.CompleteBuild(currency);
        // The selectors reopen this screen after a model choice while the flag is set.
        GlobalValues.ManageUpgradeBuild = true;
        AnalyticFTUE.ManageUpgradeSuccess(level);
        onUpgrade?.Invoke(id);
    }
}
