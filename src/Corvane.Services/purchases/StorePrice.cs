using System.Globalization;

namespace Corvane.Services.Purchases;

/// <summary>A product's price as the store gives it: the text to show as it stands, and its amount in the store's currency.</summary>
public sealed record StorePrice(string Text, decimal Amount, NumberFormatInfo Currency)
{
    /// <summary>Another amount in the same currency, in whole units ("$5"), as a sale's "before" price is shown.</summary>
    public string WholeText(decimal amount) => amount.ToString("C0", Currency);
}
