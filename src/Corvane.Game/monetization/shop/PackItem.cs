using System.Globalization;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Engine.Ui;
using Corvane.Services.Purchases;

namespace Corvane.Iap;

/// <summary>
/// A pack card of the shop: its title, rewards, price (with the struck-through "before" price of a sale), a buy button
/// for the store or for gems, and the countdown of a timed offer.
/// </summary>
public sealed class PackItem : Component
{
    private const int SecondsPerMinute = 60;

    public required Entity _bgTitle;
    public required Text _titleText;
    public required Text _priceReal;
    public required Text _priceFake;
    public required Text _priceGem;
    public required Entity _saleBadge;
    public required Text _saleText;
    public required Entity _timeBadge;
    public required Text _timeText;
    public required Text _desText;
    public required Entity _rewardParent;
    public required Button _buttonBuy;
    public required Button _buttonBuyGem;

    /// <summary>Makes one reward line under the card's reward list.</summary>
    public required Func<RewardPackItem> _rewardItem;

    /// <summary>Draws the card's art from its product element; the screens decide how.</summary>
    public Action<PackItem, IconIapElement?>? ArtShown;

    /// <summary>Seconds left of the current window.</summary>
    public float _currentTime;

    public bool _isNoAds = true;

    /// <summary>The card has run out in this app run.</summary>
    public bool _isOff;

    /// <summary>The offer has no countdown.</summary>
    public bool _isNone;

    public IapPopup? _iapPopup;

    private bool _bound;

    /// <summary>The catalogue row of the card.</summary>
    public ProductData? PackData { get; private set; }

    /// <summary>True while the card is on sale: shown, and its countdown not run out.</summary>
    public bool OnSale => Entity.ActiveSelf && !_isOff;

    private string Location => _iapPopup?.Location ?? "btnshop";

    /// <summary>Fills the card from its row.</summary>
    public void Init(
        ProductData productData,
        IconIapElement? iconIapElement,
        bool isNoAds,
        IapPopup? iapPopup
    )
    {
        PackData = productData;
        _isNoAds = isNoAds;
        _iapPopup = iapPopup;
        _isOff = false;
        _isNone = productData.Recurring.Type == RecurringType.None;
        var listed = productData.Rewards.Count > 1;
        _rewardParent.SetActive(listed);
        _desText.Entity.SetActive(!listed);
        _desText.Content =
            productData.Rewards.Count > 0 ? RewardPackItem.Label(productData.Rewards[0]) : "";
        _bgTitle.SetActive(productData.Item != ProductId.NoAd);
        _saleBadge.SetActive(productData.Bonus.Type != BonusType.Default);
        _timeBadge.SetActive(productData.Recurring.Times.Count > 0);
        var byStore = productData.Currency == CurrencyType.RealMoney;
        _buttonBuy.Entity.SetActive(byStore);
        _buttonBuyGem.Entity.SetActive(!isNoAds && !byStore);
        _titleText.Content = productData.Title.ToUpperInvariant();
        _saleText.Content = BonusDisplay(productData.Bonus);
        if (!_bound)
        {
            _bound = true;
            _buttonBuy.Clicked += OnBuyStore;
            _buttonBuyGem.Clicked += OnBuyGem;
        }

        foreach (var reward in productData.Rewards)
            _rewardItem().Show(reward);
        ArtShown?.Invoke(this, isNoAds ? null : iconIapElement);
        ReloadData();
    }

    /// <summary>The badge text of a sale or a bonus.</summary>
    public static string BonusDisplay(BonusData bonus) =>
        bonus.Type switch
        {
            BonusType.Bonus => $"BONUS\n{bonus.Value}%",
            BonusType.SaleOff => $"{bonus.Value}%\nOFF",
            _ => "",
        };

    /// <summary>The undiscounted price of a sale: price x 100 / (100 - percent).</summary>
    public static int BeforePrice(int price, int saleOff) =>
        saleOff is <= 0 or >= 100 ? price : price * 100 / (100 - saleOff);

    protected override void OnEnabled() => ReloadData();

    /// <summary>
    /// The struck-through "before" price of a sale, price x 100 / (100 - percent), or none: a row without a sale
    /// badge, or a store row the store gives no price for. A store price keeps the store's currency, in whole units.
    /// </summary>
    public static string? BeforePriceText(ProductData row, StorePrice? storePrice)
    {
        if (row.Bonus.Type != BonusType.SaleOff || row.SaleOff is <= 0 or >= 100)
            return null;
        if (row.Currency != CurrencyType.RealMoney)
            return BeforePrice(row.Price, row.SaleOff).ToString(CultureInfo.InvariantCulture);
        return storePrice is { } price
            ? price.WholeText(price.Amount * 100 / (100 - row.SaleOff))
            : null;
    }

    /// <summary>Refreshes the prices.</summary>
    public void ReloadData()
    {
        if (PackData is not { } row || string.IsNullOrWhiteSpace(row.Id))
            return;
        var storePrice =
            row.Currency == CurrencyType.RealMoney ? RestaurantIap.Instance?.Price(row) : null;
        _priceReal.Content = storePrice?.Text ?? "";
        _priceGem.Content = $"{row.Price}";
        var before = _isNoAds ? null : BeforePriceText(row, storePrice);
        _priceFake.Entity.SetActive(before is not null);
        if (before is not null)
            _priceFake.Content = before;
    }

    /// <summary>Buys the card from the store.</summary>
    public void OnBuyStore()
    {
        if (PackData is not { } row || RestaurantIap.Instance is not { } shop)
            return;
        if (row.IsNoAds && GlobalValues.NoAds)
            return;
        shop.OnBuyProduct(Entity, row);
        AnalyticShop.ShopBuyClick("shop_buy_items_click", Location, row.Item.ToString());
    }

    /// <summary>Buys the card with gems.</summary>
    public void OnBuyGem()
    {
        if (_isNoAds || PackData is not { } row)
            return;
        var name = row.Item.ToString();
        Utils.BuyByDiamond(
            paid =>
            {
                if (!paid)
                    return;
                RestaurantIap.Instance?.OnCompleteBuy(Entity, row.Item, false);
                AnalyticFTUE.Shop("FTUE20_shop_buy_items_success");
                Prefs.Save();
            },
            Location,
            name,
            row.Price
        );
        AnalyticShop.ShopBuyClick("shop_buy_items_click", Location, name);
    }

    /// <summary>Sets the countdown to whole minutes.</summary>
    public void LoadTime(float minutes) => _currentTime = minutes * SecondsPerMinute;

    /// <summary>Sets the countdown to the offer's first window.</summary>
    public void LoadTime(ProductData productData)
    {
        if (
            productData.Recurring.Type != RecurringType.Time
            || productData.Recurring.Times.Count == 0
        )
            return;
        _currentTime = (int)productData.Recurring.Times[0].LifeTime * SecondsPerMinute;
    }

    /// <summary>Runs the countdown one frame; the card goes when it reaches zero.</summary>
    public void OnUpdateTime(float deltaTime)
    {
        if (_isNone || _isNoAds || _isOff || PackData is not { } row)
            return;
        _currentTime -= deltaTime;
        var left = Math.Max(0, (int)_currentTime);
        _timeText.Content = $"{left / 3600:D2}H{left / 60 % 60:D2}M";
        if (left > 0)
            return;
        _isOff = true;
        Entity.SetActive(false);
        if (row.Offer == OfferType.TimeLimited)
            Prefs.DeleteKey(row.Item.ToString());
    }
}
