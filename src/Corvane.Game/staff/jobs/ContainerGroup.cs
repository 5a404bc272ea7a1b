using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Serving;

/// <summary>A character's hands or a slot's stacks: items held one above the other, last in first out.</summary>
public class ContainerGroup : Component
{
    private readonly List<ItemScript> _items = [];
    private float _top;

    /// <summary>Items held.</summary>
    public int ItemCount => _items.Count;

    /// <summary>True while at least one item is held.</summary>
    public bool CanPop => _items.Count > 0;

    /// <summary>Takes an item on top of the others, under this entity.</summary>
    public virtual void Push(ItemScript item, bool hasAnimation)
    {
        item.Transform.SetParent(Transform, keepWorldPose: true);
        item.Transform.LocalPosition = new Vector3(0f, _top, 0f);
        item.Transform.LocalRotation = Quaternion.Identity;
        _top += item.Height;
        _items.Add(item);
    }

    /// <summary>The top item, taken out; none when empty.</summary>
    public virtual ItemScript? Pop()
    {
        if (_items.Count == 0)
            return null;
        var item = _items[^1];
        _items.RemoveAt(_items.Count - 1);
        _top -= item.Height;
        return item;
    }
}
