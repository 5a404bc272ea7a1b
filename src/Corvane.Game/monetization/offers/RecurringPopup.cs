using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Engine.Ui;
using Corvane.Iap;

namespace Corvane;

/// <summary>
/// The offer popup: one pack with its rewards, price and countdown, bought from the store or with gems. Any purchase
/// closes it, as does the end of its countdown.
/// </summary>
public sealed class RecurringPopup : Component
{
    private const string Location = "popup_offer";

    /// <summary>The window, hidden while closed.</summary>
    public required Entity _popup;

    public required Entity _background;
    public required Text _titleText;
    public required Entity _timeBadge;
    public required Text _timeText;
    public required Entity _saleBadge;
    public required Text _saleText;
    public required Text _priceReal;

    /// <summary>The struck-through "before" price of a store pack on sale.</summary>
    public required Text _priceFake;

    public required Text _priceCurrency;
    public required Button _buttonReal;
    public required Button _buttonCurrency;
    public required Button _buttonClose;

    /// <summary>Shows the product's art and its reward lines; the screens decide how.</summary>
    public required Action<ProductData> _showPack;

    private float _currentTime;
    private bool _isOff = true;
    private bool _counted;

    // The restaurant whose open-popup count holds this popup's one; a restaurant that loads resets the count to 0.
    private GameController? _countedIn;

    /// <summary>The product on show, or none.</summary>
    public ProductData? Product { get; private set; }

    public bool IsOpen => _popup.ActiveSelf;

    /// <summary>Gems the product costs; 0 without a product.</summary>
    public int DiamondCost => Product?.Price ?? 0;

    /// <summary>The countdown text.</summary>
    public string TimeText => _timeText.Content;

    protected override void OnCreate()
    {
        _popup.SetActive(false);
        _background.SetActive(false);
        _buttonReal.Clicked += OnBuyStore;
        _buttonCurrency.Clicked += OnBuyGem;
        _buttonClose.Clicked += OnClosePopup;
        GameEvents.onDiamondUpdated += OnDiamondUpdated;
    }

    protected override void OnDestroyed() => GameEvents.onDiamondUpdated -= OnDiamondUpdated;

    /// <summary>Shows the popup for a product with a countdown in minutes.</summary>
    public void OnShow(ProductData productData, float cooldownTime)
    {
        if (!_counted)
        {
            _counted = true;
            _countedIn = GameController.Instance;
            GlobalValues.popupCount += 1;
        }

        Product = productData;
        var timed = productData.Recurring.Times.Count > 0;
        _timeBadge.SetActive(timed);
        var byStore = productData.Currency == CurrencyType.RealMoney;
        _buttonReal.Entity.SetActive(byStore);
        _buttonCurrency.Entity.SetActive(!byStore);
        _titleText.Content = productData.Title.ToUpperInvariant();
        _saleBadge.SetActive(productData.Bonus.Type != BonusType.Default);
        _saleText.Content = PackItem.BonusDisplay(productData.Bonus);
        var storePrice = byStore ? RestaurantIap.Instance?.Price(productData) : null;
        _priceReal.Content = storePrice?.Text ?? "";
        // Only a store price has a "before" amount here; a gem pack shows its one price.
        var before = storePrice is null ? null : PackItem.BeforePriceText(productData, storePrice);
        _priceFake.Entity.SetActive(before is not null);
        if (before is not null)
            _priceFake.Content = before;
        _priceCurrency.Content = $"{productData.Price}";
        OnDiamondUpdated(0f, GlobalValues.CachedDiamond);
        _popup.SetActive(true);
        _background.SetActive(true);
        SoundManager.Instance?.PlayOnShot(SoundManager.Instance.sfx_ui_select);
        _currentTime = cooldownTime * 60f;
        _showPack(productData);
        _isOff = !timed;
        GlobalValues.IsPopupPack = true;
        ShowTime();
    }

    private void OnDiamondUpdated(float old, float now) =>
        _priceCurrency.Color =
            (int)now >= DiamondCost
                ? Engine.Graphics.Rgba.White
                : new Engine.Graphics.Rgba(255, 0, 0, 255);

    protected override void OnLateUpdate()
    {
        CountAgainAfterReset();
        if (_isOff || !IsOpen)
            return;
        _currentTime -= GameTime.UnscaledDelta;
        ShowTime();
        if ((int)_currentTime > 0)
            return;
        _isOff = true;
        OnClosePopup();
    }

    // Still shown after a restaurant loaded and reset the count: this popup counts itself again, so that closing it
    // takes back only its own one.
    private void CountAgainAfterReset()
    {
        if (!_counted || GameController.Instance is not { } now || now == _countedIn)
            return;
        _countedIn = now;
        GlobalValues.popupCount += 1;
    }

    private void ShowTime()
    {
        var left = Math.Max(0, (int)_currentTime);
        _timeText.Content = $"{left / 3600:D2}H{left / 60 % 60:D2}M";
    }

    /// <summary>Closes the popup.</summary>
    public void OnClosePopup()
    {
        if (_counted)
        {
            _counted = false;
            _countedIn = null;
            GlobalValues.popupCount = Math.Max(0, GlobalValues.popupCount - 1);
        }

        _popup.SetActive(false);
        _background.SetActive(false);
        SoundManager.Instance?.PlayUIClick();
        if (Product is not { } row)
            return;
        AnalyticShop.IapPack("iap_pack_off", row.Item.ToString());
        GlobalValues.IsPopupPack = false;
    }

    /// <summary>Buys the pack from the store.</summary>
    public void OnBuyStore()
    {
        if (Product is not { } row || RestaurantIap.Instance is not { } shop)
            return;
        if (row.IsNoAds && GlobalValues.NoAds)
            return;
        shop.OnBuyProduct(_popup, row);
        AnalyticShop.ShopBuyClick("shop_buy_items_click", Location, row.Item.ToString());
        AnalyticShop.IapPack("iap_pack_buy_click", row.Item.ToString());
    }

    /// <summary>Buys the pack with gems; it is granted like any product, so its card and button go too.</summary>
    public void OnBuyGem()
    {
        if (Product is not { } row || row.Currency == CurrencyType.RealMoney)
            return;
        if (row.IsNoAds && GlobalValues.NoAds)
            return;
        Utils.BuyByDiamond(
            paid =>
            {
                if (!paid)
                    return;
                RestaurantIap.Instance?.OnCompleteBuy(_popup, row.Item, false);
                GlobalValues.BuyIAPSet(row.Item);
                Prefs.Save();
            },
            Location,
            row.Item.ToString(),
            row.Price
        );
        AnalyticShop.ShopBuyClick("shop_buy_items_click", Location, row.Item.ToString());
    }
}
