using Corvane.Engine.Scenes;

namespace Corvane.Serving;

/// <summary>The base of a job-engine stack: the item kinds and products it accepts (an empty list accepts all).</summary>
public class ReceiverItem : Component
{
    /// <summary>Raised when an item is pushed.</summary>
    public Action<ItemScript>? onPushed;

    private readonly List<ItemType> _itemTypes = [];
    private readonly List<SubItemType> _itemSubTypes = [];

    /// <summary>Kinds accepted; none listed accepts every kind.</summary>
    public IEnumerable<ItemType> ItemTypes
    {
        get => _itemTypes;
        init => _itemTypes.AddRange(value);
    }

    /// <summary>Products accepted; none listed accepts every product.</summary>
    public IEnumerable<SubItemType> ItemSubTypes
    {
        get => _itemSubTypes;
        init => _itemSubTypes.AddRange(value);
    }

    /// <summary>True when the kind and the product pass the filters.</summary>
    public virtual bool CanPushType(ItemType type, SubItemType subType) =>
        (_itemTypes.Count == 0 || _itemTypes.Contains(type))
        && (_itemSubTypes.Count == 0 || _itemSubTypes.Contains(subType));

    /// <summary>A bare receiver keeps nothing: it reports the item and answers true.</summary>
    public virtual bool Push(ItemScript item, bool hasAnimation)
    {
        onPushed?.Invoke(item);
        return true;
    }

    /// <summary>Adds a kind to the filter.</summary>
    public void AddItemType(ItemType type) => _itemTypes.Add(type);

    /// <summary>Adds a product to the filter.</summary>
    public void AddSubItemType(SubItemType subType) => _itemSubTypes.Add(subType);
}
