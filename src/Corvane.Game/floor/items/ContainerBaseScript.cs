using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// A last-in-first-out stack of items whose top rises by each item's height. It does not refuse a push beyond its
/// capacity: callers test <see cref="CanPush"/> where a limit matters.
/// </summary>
public class ContainerBaseScript : ReceptacleScript
{
    /// <summary>Raised after an item went onto the stack.</summary>
    public Action<ItemScript>? onPushed;

    /// <summary>Raised after an item left the stack.</summary>
    public Action<ItemScript>? onPopped;

    private readonly List<ItemScript> _items = [];
    private Vector3 _topPosition;
    private float _baseHeight;
    private int _maxCount;

    private ItemType _itemType;

    /// <summary>The kind of item the stack is meant for.</summary>
    public ItemType ItemType
    {
        get => _itemType;
        init => _itemType = value;
    }

    /// <summary>Where the first item goes, local to the stack; the top starts here.</summary>
    public Vector3 TopPosition
    {
        get => _topPosition;
        init
        {
            _topPosition = value;
            _baseHeight = value.Y;
        }
    }

    /// <summary>Capacity.</summary>
    public virtual int MaxCount
    {
        get => _maxCount;
        set => _maxCount = value;
    }

    /// <summary>True while there is room below the capacity.</summary>
    public virtual bool CanPush => _items.Count < MaxCount;

    /// <summary>True while the stack holds an item.</summary>
    public virtual bool CanPop => _items.Count > 0;

    /// <summary>Items in the stack.</summary>
    public virtual int ItemCount => _items.Count;

    /// <summary>The items, bottom first.</summary>
    public IReadOnlyList<ItemScript> Items => _items;

    /// <summary>The list itself, for the stacks that take items out of the middle.</summary>
    protected List<ItemScript> ItemList => _items;

    /// <summary>Puts an item on top: parented here, hopped (or moved) to the top, and the top raised by its height.</summary>
    public override void Push(ItemScript item, bool hasAnimation)
    {
        item.Transform.SetParent(Transform, keepWorldPose: true);
        item.MoveTo(_topPosition, hasAnimation);
        item.Transform.LocalRotation = Quaternion.Identity;
        _topPosition.Y += item.Height;
        _items.Add(item);
        onPushed?.Invoke(item);
    }

    /// <summary>Takes the top item off, or none when empty; the item stays where it is until its new holder moves it.</summary>
    public virtual ItemScript? Pop()
    {
        if (_items.Count == 0)
            return null;
        var item = _items[^1];
        _items.RemoveAt(_items.Count - 1);
        _topPosition.Y -= item.Height;
        onPopped?.Invoke(item);
        return item;
    }

    /// <summary>The top item, or none when empty.</summary>
    public virtual ItemScript? GetTopItem() => _items.Count == 0 ? null : _items[^1];

    /// <summary>True when some item of the stack has this product.</summary>
    public virtual bool CanPopSub(SubItemType subType)
    {
        // Asked by every carrier each frame: a loop, where a predicate would be made anew each call.
        foreach (var item in _items)
            if (item.SubItemType == subType)
                return true;
        return false;
    }

    /// <summary>The height at which the item at an index rests: the base plus the heights below it.</summary>
    protected float RestingHeight(int index)
    {
        var height = _baseHeight;
        for (var i = 0; i < index && i < _items.Count; i++)
            height += _items[i].Height;
        return height;
    }

    /// <summary>Lowers the top by an item's height, for an item taken out of the middle.</summary>
    protected void LowerTop(float height) => _topPosition.Y -= height;

    /// <summary>Re-stacks the items from an index upward at once, starting at a local height.</summary>
    public void Sort(int index, float height)
    {
        _topPosition.Y = height;
        for (var i = index; i < _items.Count; i++)
        {
            var item = _items[i];
            Engine.Tweens.Tween.Kill(item.Transform);
            item.Transform.LocalPosition = _topPosition;
            _topPosition.Y += item.Height;
        }
    }
}
