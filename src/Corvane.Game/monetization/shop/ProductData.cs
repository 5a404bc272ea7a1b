namespace Corvane.Iap;

/// <summary>One row of the shop catalogue.</summary>
public sealed class ProductData
{
    /// <summary>Which product this row is; the key of the catalogue index.</summary>
    public ProductId Item;

    public string Title = "";

    /// <summary>Store product id.</summary>
    public string Id = "";

    /// <summary>Listed in its shop section.</summary>
    public bool Remote = true;

    public CurrencyType Currency;

    /// <summary>Gems for gem-paid rows.</summary>
    public int Price;

    /// <summary>What the row grants, in order.</summary>
    public List<CurrencyData> Rewards = [];
}
