namespace Corvane.Iap;

/// <summary>One row of the shop catalogue.</summary>
public sealed class ProductData
{
    /// <summary>Which product this row is; the key of the catalogue index.</summary>
    public ProductId Item;

    /// <summary>Title of a pack card, shown in upper case.</summary>
    public string Title = "";

    /// <summary>Store product id.</summary>
    public string Id = "";

    /// <summary>Listed in its shop section.</summary>
    public bool Remote = true;

    /// <summary>How the store treats the product.</summary>
    public ProductKind Type;

    /// <summary>Discount in percent, shown as a struck-through "before" price.</summary>
    public int SaleOff;

    public BonusData Bonus = new();

    public OfferType Offer;

    /// <summary>The windows of an offer.</summary>
    public RecurringData Recurring = new();

    /// <summary>The play moment that raises the offer.</summary>
    public TriggerData TriggerData = new();

    public CurrencyType Currency;

    /// <summary>Gems for gem-paid rows (cash rows charge ten times this).</summary>
    public int Price;

    /// <summary>What the row grants, in order.</summary>
    public List<CurrencyData> Rewards = [];

    /// <summary>True when the row takes the ads away.</summary>
    public bool IsNoAds => Rewards.Exists(static r => r.Type == CurrencyType.RemoveAds);
}
