namespace Corvane.Iap;

/// <summary>The art of every product.</summary>
public sealed class IconIapShop
{
    public List<IconIapElement> Icons = [];

    /// <summary>The first element of that product, or none.</summary>
    public IconIapElement? GetIcon(ProductId id) => Icons.Find(e => e.Id == id);
}
