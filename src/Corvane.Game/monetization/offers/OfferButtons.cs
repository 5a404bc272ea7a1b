using Corvane.Iap;

namespace Corvane;

/// <summary>What the restaurant's and the home scene's offer buttons share.</summary>
public static class OfferButtons
{
    /// <summary>
    /// True when an offer may have a button: it was not bought, and it does not sell no-ads to a player who owns
    /// no-ads (its card and popup refuse that sale, so its button would lead nowhere).
    /// </summary>
    public static bool MayShow(ProductData row) =>
        GlobalValues.BuyIAPGet(row.Item) != 1 && !(row.IsNoAds && GlobalValues.NoAds);

    /// <summary>The seconds of an offer's first window; 0 for an offer without a countdown.</summary>
    public static float FirstWindowSeconds(ProductData row) =>
        row.Recurring.Type == RecurringType.Time && row.Recurring.Times.Count > 0
            ? (int)row.Recurring.Times[0].LifeTime * 60f
            : 0f;
}
