namespace Corvane;

/// <summary>One order line of a customer; the field names are the keys of the saved customer record.</summary>
public sealed class Order
{
    public SubItemType subItemType;

    public ItemType itemType;

    /// <summary>Items ordered.</summary>
    public int required;

    /// <summary>Items received so far.</summary>
    public int current;

    /// <summary>The line belongs to a special order.</summary>
    public bool isSpecial;
}
