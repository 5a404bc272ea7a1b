namespace Corvane.Services.Purchases;

/// <summary>The store. Each purchase gets exactly one answer, on a later frame, on the game thread.</summary>
public interface IPurchaseService
{
    /// <summary>The price to show for a product.</summary>
    string PriceText(string productId);

    /// <summary>Buys a product; answers completed, cancelled or failed.</summary>
    void Buy(string productId, Action<PurchaseResult> done);
}
