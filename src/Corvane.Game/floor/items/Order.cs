namespace Corvane;

/// <summary>
/// One order line of a customer: so many items of a product, and how many arrived. The field names are the keys of the
/// saved guest record, so they keep their spelling.
/// </summary>
public sealed class Order
{
    /// <summary>The product ordered.</summary>
    public SubItemType subItemType;

    /// <summary>The item kind (food or drink).</summary>
    public ItemType itemType;

    /// <summary>Items ordered.</summary>
    public int required;

    /// <summary>Items received so far.</summary>
    public int current;

    /// <summary>The line belongs to a special order.</summary>
    public bool isSpecial;

    /// <summary>True while items are still missing.</summary>
    public bool IsOpen => current < required;
}
