namespace Corvane.Services.Purchases;

/// <summary>How a purchase ended.</summary>
public enum PurchaseOutcome
{
    Completed,
    Cancelled,
    Failed,
}
