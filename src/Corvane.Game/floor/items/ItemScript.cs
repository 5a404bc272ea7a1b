using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>One carried item: what it is and the height it takes in a stack.</summary>
public class ItemScript : Component
{
    /// <summary>The product.</summary>
    public SubItemType SubItemType { get; init; }

    /// <summary>The kind of item.</summary>
    public ItemType ItemType { get; init; }

    /// <summary>The vertical space the item takes in a stack, in world units.</summary>
    public float Height { get; init; }
}
