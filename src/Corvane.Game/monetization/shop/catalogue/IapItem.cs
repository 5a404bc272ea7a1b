using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Engine.Ui;

namespace Corvane.Iap;

/// <summary>
/// One shop row: a reward, its price and a buy button, paid by its row's currency (an ad, the store or gems). A gem
/// row marked first-buy pays double until the product has been bought once.
/// </summary>
public class IapItem : Component
{
    private const string ShopLocation = "iap_shop";

    /// <summary>The product art, when the row shows one.</summary>
    public Image? _icon;

    public required Text _rewardValue;

    public required Text _priceValue;

    public required Button _buttonBuy;

    /// <summary>The "x2" tag of a first-buy row.</summary>
    public Entity? _tagX2;

    /// <summary>The row doubles its gems on the product's first purchase.</summary>
    public bool _isFirstBuy;

    public IapPopup? _iapPopup;

    /// <summary>The catalogue row this row sells.</summary>
    public ProductData? _productData;

    /// <summary>The opener the purchase is logged under.</summary>
    public string _location = ShopLocation;

    /// <summary>Called with the row when a purchase granted its reward.</summary>
    public Action<IapItem>? Bought;

    private bool _bound;

    /// <summary>The amount the row pays.</summary>
    public virtual int Reward =>
        _productData?.Rewards.Count > 0 ? _productData.Rewards[0].Value : 0;

    /// <summary>The row's price in its currency.</summary>
    public virtual int Price => _productData?.Price ?? 0;

    /// <summary>True while the next purchase pays double.</summary>
    public bool DoublesNow =>
        _isFirstBuy && _productData is { } row && GlobalValues.BuyIAPGet(row.Item) == 0;

    /// <summary>A row of the shop; its purchases are logged under the shop.</summary>
    public void OnInit(ProductData productData, IconIapElement? iconIapElement, IapPopup iapPopup)
    {
        _iapPopup = iapPopup;
        OnInitBase(productData, iconIapElement, ShopLocation);
    }

    /// <summary>Fills the row from its catalogue row; also used by the gem popup.</summary>
    public void OnInitBase(ProductData productData, IconIapElement? iconIapElement, string location)
    {
        _productData = productData;
        _location = location;
        if (!_bound)
        {
            _bound = true;
            _buttonBuy.Clicked += OnBuyItem;
            BindExtra();
        }

        ShowArt(iconIapElement);
        UpdatePriceReward();
    }

    /// <summary>Draws the product's art; the screens decide how.</summary>
    public Action<IapItem, IconIapElement?>? ArtShown;

    private void ShowArt(IconIapElement? element) => ArtShown?.Invoke(this, element);

    /// <summary>Hooks the buttons a variant adds.</summary>
    protected virtual void BindExtra() { }

    protected override void OnEnabled()
    {
        if (_productData is not null)
            UpdatePriceReward();
    }

    /// <summary>Refreshes the reward, price and x2 texts.</summary>
    public virtual void UpdatePriceReward()
    {
        if (_productData is not { } row)
            return;
        _rewardValue.Content = "+" + Utils.FormatNumber(ShownReward);
        _tagX2?.SetActive(DoublesNow);
        _priceValue.Content =
            row.Currency == CurrencyType.RealMoney
                ? RestaurantIap.Instance?.PriceText(row) ?? ""
                : $"{Price}";
    }

    /// <summary>The reward as shown, before any rounding.</summary>
    protected virtual float ShownReward => Reward;

    /// <summary>Pays for the row by its currency and grants it.</summary>
    public void OnBuyItem()
    {
        if (_productData is not { } row)
            return;
        _location = ShopLocation;
        var name = row.Item.ToString();
        switch (row.Currency)
        {
            case CurrencyType.Ads:
                AdsController.ShowRewardAds(
                    watched =>
                    {
                        if (!watched || !this.IsAlive())
                            return;
                        var reward = Reward;
                        GlobalValues.Spice += reward;
                        AnalyticGameplay.ResourceIncome(ShopLocation, name, "spice", reward);
                        RestaurantIap.FlyIn(CurrencyType.Spice, Transform.Position, reward);
                        Bought?.Invoke(this);
                    },
                    ShopLocation,
                    VIDEOREWARD.gem
                );
                break;
            case CurrencyType.RealMoney:
                if (RestaurantIap.Instance is not { } shop)
                    return;
                shop.OnBuyProduct(
                    Entity,
                    row,
                    done =>
                    {
                        if (!done)
                            return;
                        GlobalValues.BuyIAPSet(row.Item);
                        if (this.IsAlive())
                            UpdatePriceReward();
                        AnalyticFTUE.Shop("FTUE20_shop_buy_gem_success");
                        AnalyticFTUE.Shop("FTUE20_shop_buy_success");
                        Bought?.Invoke(this);
                    },
                    DoublesNow
                );
                break;
            case CurrencyType.Gem:
                Utils.BuyByDiamond(
                    paid =>
                    {
                        if (!paid)
                            return;
                        var reward = Reward;
                        AnalyticFTUE.Shop("FTUE20_shop_buy_cash_success");
                        GlobalValues.AddCash(reward, true);
                        AnalyticGameplay.ResourceIncome(ShopLocation, name, "cash", reward);
                        RestaurantIap.FlyIn(CurrencyType.Cash, Transform.Position, reward);
                        Bought?.Invoke(this);
                        Prefs.Save();
                    },
                    ShopLocation,
                    name,
                    Price
                );
                break;
            default:
                return;
        }

        AnalyticShop.ShopBuyClick("shop_buy_items_click", ShopLocation, name);
    }
}
