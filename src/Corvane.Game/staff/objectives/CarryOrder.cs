namespace Corvane.Serving;

/// <summary>One order of a carry objective: so many items of a product, how many arrived, how many are on the way.</summary>
public sealed class CarryOrder
{
    /// <summary>The objective that ordered; set when the order is added.</summary>
    public ServingObjective? objective;

    /// <summary>The product wanted.</summary>
    public SubItemType subItemType;

    /// <summary>Its kind.</summary>
    public ItemType itemType;

    /// <summary>Items wanted.</summary>
    public int require;

    /// <summary>Items delivered so far.</summary>
    public int receipt;

    /// <summary>Items that staff members reserved for it and are fetching or carrying.</summary>
    public int prepare;

    /// <summary>A line of a special order; staff carry jobs never take it.</summary>
    public bool isSpecial;

    /// <summary>Items still free to reserve.</summary>
    public int CanPrepareCount => require - receipt - prepare;

    /// <summary>True once all items wanted arrived.</summary>
    public bool IsCompleted => receipt >= require;
}
