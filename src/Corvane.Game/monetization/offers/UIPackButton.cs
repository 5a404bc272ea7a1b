using Corvane.Engine.Scenes;
using Corvane.Iap;

namespace Corvane;

/// <summary>
/// The offer buttons, one per raised offer: made when an offer is raised or found on, gone when it ends or is bought.
/// An offer that would take away ads the player no longer sees gets no button.
/// </summary>
public sealed class UIPackButton : Component
{
    /// <summary>Makes one button under the button column.</summary>
    public required Func<OfferpackButton> _offerPackAsset;

    private readonly Dictionary<ProductId, OfferpackButton> _dictionaryOfferButton = [];

    /// <summary>The buttons on show, by product.</summary>
    public IReadOnlyDictionary<ProductId, OfferpackButton> Buttons => _dictionaryOfferButton;

    protected override void OnCreate()
    {
        GameEvents.RecurringTimeShow += OnRecurringTimeShow;
        GameEvents.ShowOfferPackButton += OnShowOfferPackButton;
        GameEvents.HideOfferPackButton += OnHideOfferPackButton;
        GameEvents.BuyProduct += OnBuyProduct;
    }

    protected override void OnDestroyed()
    {
        GameEvents.RecurringTimeShow -= OnRecurringTimeShow;
        GameEvents.ShowOfferPackButton -= OnShowOfferPackButton;
        GameEvents.HideOfferPackButton -= OnHideOfferPackButton;
        GameEvents.BuyProduct -= OnBuyProduct;
    }

    /// <summary>Shows a button for an offer with seconds left.</summary>
    public void OnShowOfferPackButton(ProductData row, float seconds)
    {
        if (GlobalValues.BuyIAPGet(row.Item) == 1 || (row.IsNoAds && GlobalValues.NoAds))
            return;
        if (row.Item == ProductId.NoAd && _dictionaryOfferButton.ContainsKey(ProductId.StarterPack))
            return;
        if (row.Item == ProductId.StarterPack)
            Remove(ProductId.NoAd);
        if (_dictionaryOfferButton.TryGetValue(row.Item, out var shown))
        {
            shown.OnShow(row, seconds);
            shown.Entity.SetActive(true);
            return;
        }

        var button = _offerPackAsset();
        button.OnShow(row, seconds);
        button.onClick = id => AnalyticGameplay.BtnUIClick("gameplay", id.ToString());
        _dictionaryOfferButton[row.Item] = button;
    }

    private void OnRecurringTimeShow(TriggerData triggerData)
    {
        if (RestaurantIap.Instance?.GetProductData(triggerData) is not { } row)
            return;
        var seconds =
            row.Recurring.Type == RecurringType.Time && row.Recurring.Times.Count > 0
                ? (int)row.Recurring.Times[0].LifeTime * 60f
                : 0f;
        OnShowOfferPackButton(row, seconds);
    }

    private void OnHideOfferPackButton(ProductData row) => Remove(row.Item);

    private void OnBuyProduct(ProductId id) => Remove(id);

    private void Remove(ProductId id)
    {
        if (!_dictionaryOfferButton.Remove(id, out var button))
            return;
        World.Destroy(button.Entity);
    }
}
