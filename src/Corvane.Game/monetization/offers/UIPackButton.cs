using Corvane.Engine.Scenes;
using Corvane.Iap;

namespace Corvane;

/// <summary>
/// The restaurant HUD's offer buttons, one per raised offer: made when an offer is raised or found on, gone when it
/// ends or is bought. The starter pack's button takes the place of the no-ads one.
/// </summary>
public sealed class UIPackButton : Component
{
    private const string Location = "gameplay";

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

    // The offers on sale in the shop get their buttons; the no-ads card only when it is the shop's one card.
    protected override void OnFirstFrame()
    {
        if (IapPopup.Instance is not { } shop)
            return;
        var cards = shop
            .DictionaryPack.Values.Where(c => c.OnSale && c.PackData is not null)
            .ToList();
        if (cards.Count == 1 && cards[0].PackData is { } only)
            OnShowOfferPackButton(only, cards[0]._currentTime);
        foreach (var card in cards)
            if (card.PackData is { Item: not ProductId.NoAd } row)
                OnShowOfferPackButton(row, card._currentTime);
    }

    /// <summary>Shows a button for an offer with seconds left.</summary>
    public void OnShowOfferPackButton(ProductData row, float seconds)
    {
        if (!OfferButtons.MayShow(row))
            return;
        if (row.Item == ProductId.NoAd && _dictionaryOfferButton.ContainsKey(ProductId.StarterPack))
            return;
        if (row.Item == ProductId.StarterPack)
            Remove(ProductId.NoAd);
        // A trigger that fires again restarts the offer's countdown, as it does its card's.
        if (_dictionaryOfferButton.TryGetValue(row.Item, out var shown))
        {
            shown.OnShow(row, seconds);
            return;
        }

        var button = _offerPackAsset();
        button.OnShow(row, seconds);
        button.onClick = ClickPackButton;
        _dictionaryOfferButton[row.Item] = button;
    }

    private void OnRecurringTimeShow(TriggerData triggerData)
    {
        if (RestaurantIap.Instance?.GetProductData(triggerData) is { } row)
            OnShowOfferPackButton(row, OfferButtons.FirstWindowSeconds(row));
    }

    private static void ClickPackButton(ProductId id)
    {
        AnalyticGameplay.BtnUIClick(Location, id.ToString());
        AnalyticGameplay.BtnUIPopup(Location, id.ToString());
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
