namespace Corvane.Serving;

/// <summary>A request for staff to bring items of one product to a slot.</summary>
public sealed class CarryOrder
{
    public ItemType itemType;

    public SubItemType subItemType;

    /// <summary>Items asked for.</summary>
    public int require;

    /// <summary>Items delivered so far.</summary>
    public int receipt;

    public bool isSpecial;
}
