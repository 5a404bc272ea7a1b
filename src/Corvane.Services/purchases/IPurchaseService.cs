namespace Corvane.Services.Purchases;

/// <summary>The store. Each purchase gets exactly one answer, on a later frame, on the game thread.</summary>
public interface IPurchaseService
{
    /// <summary>The store's price of a product (its text and amount), or none when the store lists no price for it.</summary>
    StorePrice? Price(string productId);

    /// <summary>
    /// Tells the store a product the game sells and how it is used. The store lists owned non-consumables among the
    /// registered products from this call on.
    /// </summary>
    void Register(string productId, StoreProductKind kind);

    /// <summary>True when the player owns a product registered as non-consumable.</summary>
    bool IsOwned(string productId);

    /// <summary>Buys a product; answers completed, cancelled or failed. A completed non-consumable is owned from then on.</summary>
    void Buy(string productId, Action<PurchaseResult> done);
}
