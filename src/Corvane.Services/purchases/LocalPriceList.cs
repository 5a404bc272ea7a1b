using System.Globalization;

namespace Corvane.Services.Purchases;

/// <summary>
/// The local store's price list, as a store's own listing would hold it: an amount in dollars for each store product id
/// the game sells. The amounts are shown on the buttons; the local store still takes no money.
/// </summary>
public static class LocalPriceList
{
    /// <summary>How the local store writes its amounts: "$0.99", whatever the machine's language.</summary>
    public static readonly NumberFormatInfo Dollars = DollarFormat();

    /// <summary>The products the local store lists, by store product id.</summary>
    public static readonly IReadOnlyDictionary<string, decimal> Shipped = new Dictionary<
        string,
        decimal
    >
    {
        ["corvane.gem.small"] = 0.99m,
        ["corvane.gem.medium"] = 4.99m,
        ["corvane.gem.large"] = 9.99m,
        ["corvane.spice.medium"] = 1.99m,
        ["corvane.spice.large"] = 4.99m,
        ["corvane.noads"] = 3.99m,
        ["corvane.pack.starter"] = 1.99m,
        ["corvane.pack.kickoff"] = 4.99m,
        ["corvane.pack.premium"] = 9.99m,
    };

    /// <summary>The price of an amount as the local store shows it.</summary>
    public static StorePrice Price(decimal amount) =>
        new(amount.ToString("C2", Dollars), amount, Dollars);

    private static NumberFormatInfo DollarFormat()
    {
        var format = (NumberFormatInfo)CultureInfo.InvariantCulture.NumberFormat.Clone();
        format.CurrencySymbol = "$";
        format.CurrencyPositivePattern = 0;
        format.CurrencyNegativePattern = 1;
        return NumberFormatInfo.ReadOnly(format);
    }
}
