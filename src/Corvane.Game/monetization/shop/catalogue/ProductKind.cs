namespace Corvane.Iap;

/// <summary>How the store treats a product: used up, owned for good, or renewed.</summary>
public enum ProductKind
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}
