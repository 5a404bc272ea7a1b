namespace Corvane.Iap;

/// <summary>The shop catalogue, a remote configuration record.</summary>
public sealed class IapData
{
    /// <summary>Pack cards, the no-ads card and timed offers.</summary>
    public List<ProductData> Products = [];

    public List<ProductData> Cash = [];

    public List<ProductData> Gems = [];

    public List<ProductData> Spices = [];

    public RandomChestData RandomChest = new();
}
