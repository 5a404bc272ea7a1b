using Corvane;
using Corvane.Engine.Scenes;
using Corvane.Iap;

/// <summary>
/// The home scene's one offer button: the offer with the higher product id wins the place, a lower one is ignored
/// while it stands. A tap opens the offer's popup.
/// </summary>
public sealed class HomeOffer : Component
{
    private const string Location = "world_map";

    /// <summary>Makes the button under the offer group.</summary>
    public required Func<Entity, OfferpackButton> _offerPackAsset;

    /// <summary>Where the button stands.</summary>
    public required Entity _offerPackGroup;

    // A product mapped to none is a button being made.
    private readonly Dictionary<ProductId, OfferpackButton?> _dictionaryOfferButton = [];

    /// <summary>The button on show, or none.</summary>
    public OfferpackButton? Shown => _dictionaryOfferButton.Values.FirstOrDefault(b => b.IsAlive());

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

    // Every offer on sale in the shop is offered here, with its card's time left.
    protected override void OnFirstFrame()
    {
        if (IapPopup.Instance is not { } shop)
            return;
        foreach (var card in shop.DictionaryPack.Values)
            if (card.OnSale && card.PackData is { } row)
                OnShowOfferPackButton(row, card._currentTime);
    }

    /// <summary>Shows the button of an offer, unless an offer of an equal or higher id holds the place.</summary>
    public void OnShowOfferPackButton(ProductData row, float seconds)
    {
        if (!OfferButtons.MayShow(row))
            return;
        // A trigger that fires again restarts the offer's countdown, as it does its card's.
        if (_dictionaryOfferButton.GetValueOrDefault(row.Item) is { } shown && shown.IsAlive())
        {
            shown.OnShow(row, seconds);
            return;
        }

        if (_dictionaryOfferButton.Keys.Any(id => id >= row.Item))
            return;
        foreach (var id in _dictionaryOfferButton.Keys.ToList())
            Remove(id);
        var button = _offerPackAsset(_offerPackGroup);
        _dictionaryOfferButton[row.Item] = button;
        button.OnShow(row, seconds);
        button.onClick = ClickPackButton;
    }

    private void OnRecurringTimeShow(TriggerData triggerData)
    {
        if (RestaurantIap.Instance?.GetProductData(triggerData) is { } row)
            OnShowOfferPackButton(row, OfferButtons.FirstWindowSeconds(row));
    }

    private void OnHideOfferPackButton(ProductData row) => Remove(row.Item);

    private void OnBuyProduct(ProductId id) => Remove(id);

    private static void ClickPackButton(ProductId id)
    {
        AnalyticGameplay.BtnUIClick(Location, id.ToString());
        AnalyticGameplay.BtnUIPopup(Location, id.ToString());
    }

    private void Remove(ProductId id)
    {
        if (!_dictionaryOfferButton.Remove(id, out var button))
            return;
        if (button.IsAlive())
            World.Destroy(button.Entity);
    }
}
