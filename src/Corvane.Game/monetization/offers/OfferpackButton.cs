/*
 * Fills an offer's button from its product and counts down in unscaled seconds, raising
 * HideOfferPackButton when less than one second is left. OnShow has to run first, since the frame
 * update and the tap both do nothing without a product; a later OnShow restarts the countdown on
 * the same button. A tap reports to onClick, then either starts the no-ads purchase directly or
 * raises ShowOfferPackPopup with the time left.
 */
using Corvane;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Corvane.Iap;

/// <summary>An offer's small button: its art, sale badge and countdown; a tap opens its popup.</summary>
public sealed class OfferpackButton : Component
{
    public required Button _buttonPack;
    public required Text _timeText;
    public required Entity _timeBadge;
    public required Entity _saleBadge;
    public required Text _saleText;

    /// <summary>Shows the product's button art; the screens decide how.</summary>
    public Action<OfferpackButton, ProductData>? ArtShown;

    /// <summary>Told the product when the button is tapped.</summary>
    public Action<ProductId>? onClick;

    private float _currentTime;
    private bool _isOff;
    private bool _isNone;
    private bool _bound;

    public ProductData? Product { get; private set; }

    /// <summary>Sets the button up with a countdown in seconds.</summary>
    public void OnShow(ProductData productData, float cooldownTime)
    {
        Product = productData;
        _isNone = productData.Recurring.Type == RecurringType.None;
        _saleBadge.SetActive(productData.Bonus.Type != BonusType.Default);
        _saleText.Content = $"{productData.Bonus.Value}%";
        _timeBadge.SetActive(productData.Recurring.Times.Count > 0);
        _currentTime = cooldownTime;
        _isOff = false;
        ArtShown?.Invoke(this, productData);
        // OnShow may run again on a live button; a second subscription would make one tap run
        // OnClick twice.
        if (!_bound)
        {
            _bound = true;
            _buttonPack.Clicked += OnClick;
        }

        ShowTime();
    }

    protected override void OnLateUpdate()
    {
        if (_isNone || _isOff || Product is not { } row)
            return;
        _currentTime -= GameTime.UnscaledDelta;
        ShowTime();
        if ((int)_currentTime > 0)
            return;
        // Set before the event goes out, so one countdown raises it once; OnShow clears it.
        _isOff = true;
        GameEvents.HideOfferPackButton.Raise(row);
    }

    private void ShowTime()
    {
        var left = Math.Max(0, (int)_currentTime);
        // 5430 seconds read 01H30M; the last minute reads 00H00M.
        _timeText.Content = $"{left / 3600:D2}H{left / 60 % 60:D2}M";
    }

    private void OnClick()
    {
        if (Product is not { } row)
            return;
        onClick?.Invoke(row.Item);
        SoundManager.Instance?.PlayUIClick();
        AnalyticShop.IapPack("iap_pack_click", row.Item.ToString());
        if (row.Item == ProductId.NoAd)
        {
            RestaurantIap.Instance?.OnBuyProduct(Entity, row);
            return;
        }

        // The popup takes minutes: 5430 seconds become 90.5.
        GameEvents.ShowOfferPackPopup.Raise(row, _currentTime / 60f);
    }
}
