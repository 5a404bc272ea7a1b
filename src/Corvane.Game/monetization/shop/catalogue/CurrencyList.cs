namespace Corvane.Iap;

/// <summary>The icons of the reward kinds.</summary>
public sealed class CurrencyList
{
    public List<CurrencyDataImage> Currency = [];

    /// <summary>The row icon of the first entry of that kind, or none.</summary>
    public string? GetIcon(CurrencyType type) => Currency.Find(c => c.Type == type)?.Icon;

    /// <summary>The card icon of the first entry of that kind, or none.</summary>
    public string? GetIconOffer(CurrencyType type) =>
        Currency.Find(c => c.Type == type)?.IconPackOffer;
}
