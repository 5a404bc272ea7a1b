using Corvane.Iap;

namespace Corvane.Skin;

/// <summary>How a skin is paid for.</summary>
public sealed class BuySkinData
{
    /// <summary>The shop handles gems, real money, free claims and rewarded ads.</summary>
    public CurrencyType Currency;

    /// <summary>Gems for a gem price; rewarded ads needed for an ad price.</summary>
    public int Value;

    /// <summary>Store product id of a real-money skin.</summary>
    public string Id = "";
}
