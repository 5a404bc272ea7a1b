namespace Corvane.Services.Purchases;

/// <summary>The one answer to a purchase: how it ended and a message the game can show as it stands.</summary>
public sealed record PurchaseResult(
    string ProductId,
    PurchaseOutcome Outcome,
    string Message,
    string TransactionId
)
{
    /// <summary>True when the product is the player's.</summary>
    public bool Succeeded => Outcome == PurchaseOutcome.Completed;
}
