namespace Corvane;

/// <summary>A kitchen with its chef; registers itself in <see cref="GlobalValues.kitchens"/>.</summary>
public abstract class KitchenObject : BuildingObject
{
    /// <summary>The product its source makes.</summary>
    public abstract SubItemType SubItemType { get; }

    /// <summary>The kind of item its source makes.</summary>
    public abstract ItemType ItemType { get; }
}
