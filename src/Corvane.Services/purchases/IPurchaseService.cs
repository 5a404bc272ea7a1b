namespace Corvane.Services.Purchases;

/// <summary>The store. Each purchase gets exactly one answer, on a later frame, on the game thread.</summary>
public interface IPurchaseService
{
    /// <summary>The store's price of a product (its text and amount), or none when the store lists no price for it.</summary>
    StorePrice? Price(string productId);

    /// <summary>Buys a product; answers completed, cancelled or failed.</summary>
    void Buy(string productId, Action<PurchaseResult> done);
}
