using Corvane.Engine.Storage;

namespace Corvane.Iap;

/// <summary>
/// The game's own record of what was bought: "NO_ADS" and the "BUY_IAP_{0}" flags. Saved games from before the store
/// kept ownership hold it only here, so until the store has taken it over the version wipe keeps these flags.
/// </summary>
public static class PurchaseFlags
{
    /// <summary>Every key of the record.</summary>
    public static IEnumerable<string> Keys =>
        Enum.GetValues<ProductId>()
            .Select(id => GamePrefs.Format(KeySaveLoadDefine.BUY_IAP, id.ToString()))
            .Prepend(KeySaveLoadDefine.NO_ADS);

    /// <summary>The values of the record's keys that are present, to put back after a wipe.</summary>
    public static List<(string Key, int Value)> Read() =>
        [.. Keys.Where(Prefs.HasKey).Select(key => (key, Prefs.GetInt(key, 0)))];

    /// <summary>Puts read values back.</summary>
    public static void Write(IEnumerable<(string Key, int Value)> flags)
    {
        foreach (var (key, value) in flags)
            Prefs.SetInt(key, value);
    }

    /// <summary>
    /// The store product ids of the catalogue's non-consumable store rows that the flags say were bought. A no-ads flag
    /// with no such row bought counts as the no-ads card's product, the way no-ads was sold.
    /// </summary>
    public static List<string> OwnedProducts(IapData catalogue)
    {
        var rows = catalogue
            .Products.Where(row =>
                row.Type == ProductKind.NonConsumable
                && row.Currency == CurrencyType.RealMoney
                && !string.IsNullOrWhiteSpace(row.Id)
            )
            .ToList();
        var owned = rows.Where(row => GlobalValues.BuyIAPGet(row.Item) == 1).ToList();
        if (
            Prefs.GetInt(KeySaveLoadDefine.NO_ADS, 0) == 1
            && !owned.Any(row => row.IsNoAds)
            && rows.FirstOrDefault(row => row.IsNoAds && row.Offer == OfferType.Permanent)
                is { } card
        )
            owned.Add(card);
        return [.. owned.Select(row => row.Id).Distinct(StringComparer.Ordinal)];
    }
}
