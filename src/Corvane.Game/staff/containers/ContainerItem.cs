using System.Numerics;
using Corvane.Engine.Tweens;

namespace Corvane.Serving;

/// <summary>
/// One stack of a container group: items one above the other, a capacity cut to a hard limit, and mixing rules that
/// decide which product may go on top of which.
/// </summary>
public sealed class ContainerItem : ReceiverItem
{
    /// <summary>The hard limit of a stack unless set otherwise.</summary>
    public const int DefaultLimitedCapacity = 10;

    /// <summary>Raised when an item leaves the stack.</summary>
    public Action<ItemScript>? onPopped;

    private readonly List<ItemScript> _items = [];
    private readonly int _limitedCapacity = DefaultLimitedCapacity;
    private int _capacity;
    private Vector3 _topPosition;
    private float _baseHeight;

    /// <summary>The most items the stack may ever hold.</summary>
    public int LimitedCapacity
    {
        get => _limitedCapacity;
        init => _limitedCapacity = value;
    }

    /// <summary>The stack's capacity; a value above the hard limit is cut to it.</summary>
    public int Capacity
    {
        get => Math.Min(_capacity, _limitedCapacity);
        set => _capacity = value;
    }

    private bool _canPushAll;

    /// <summary>Takes any product on top of any other.</summary>
    public bool CanPushAll
    {
        get => _canPushAll;
        init => _canPushAll = value;
    }

    private bool _canPushAllSub;

    /// <summary>Takes any product of the kind it already holds.</summary>
    public bool CanPushAllSub
    {
        get => _canPushAllSub;
        init => _canPushAllSub = value;
    }

    private bool _canOverCapacity;

    /// <summary>Always has a free slot.</summary>
    public bool CanOverCapacity
    {
        get => _canOverCapacity;
        init => _canOverCapacity = value;
    }

    /// <summary>Where the first item goes, local to the stack.</summary>
    public Vector3 TopPosition
    {
        get => _topPosition;
        init
        {
            _topPosition = value;
            _baseHeight = value.Y;
        }
    }

    private ItemType _currentType;

    /// <summary>Kind of the last item pushed; kept when the stack empties.</summary>
    public ItemType CurrentType
    {
        get => _currentType;
        private set => _currentType = value;
    }

    private SubItemType _currentSubType;

    /// <summary>Product of the last item pushed; kept when the stack empties.</summary>
    public SubItemType CurrentSubType
    {
        get => _currentSubType;
        private set => _currentSubType = value;
    }

    /// <summary>Items in the stack.</summary>
    public int ItemCount => _items.Count;

    /// <summary>The items, bottom first.</summary>
    public IReadOnlyList<ItemScript> Items => _items;

    /// <summary>True while another item fits (always, when the stack may go over its capacity).</summary>
    public bool HasSlot => CanOverCapacity || _items.Count < Capacity;

    /// <summary>True when the stack holds its capacity or more.</summary>
    public bool HasMaxItem => _items.Count >= Capacity;

    /// <inheritdoc/>
    public override bool CanPushType(ItemType type, SubItemType subType) =>
        HasSlot
        && (
            _items.Count == 0
            || subType == CurrentSubType
            || CanPushAll
            || (CanPushAllSub && type == CurrentType)
        )
        && base.CanPushType(type, subType);

    /// <summary>Stacks the item on top when it is accepted; false and nothing changed when not.</summary>
    public override bool Push(ItemScript item, bool hasAnimation)
    {
        if (!CanPushType(item.ItemType, item.SubItemType))
            return false;
        item.Transform.SetParent(Transform, keepWorldPose: true);
        item.MoveTo(_topPosition, hasAnimation);
        CurrentType = item.ItemType;
        CurrentSubType = item.SubItemType;
        _topPosition.Y += item.Height;
        _items.Add(item);
        onPushed?.Invoke(item);
        return true;
    }

    /// <summary>The top item, taken off; none when empty.</summary>
    public ItemScript? Pop()
    {
        if (_items.Count == 0)
            return null;
        var item = _items[^1];
        _items.RemoveAt(_items.Count - 1);
        _topPosition.Y -= item.Height;
        onPopped?.Invoke(item);
        return item;
    }

    /// <summary>The highest item of a product, taken out; the items above drop into the gap at once.</summary>
    public ItemScript? PopByType(SubItemType subType)
    {
        var index = LastIndexOf(subType);
        if (index < 0)
            return null;
        var item = _items[index];
        var height = RestingHeight(index);
        _topPosition.Y -= item.Height;
        _items.RemoveAt(index);
        if (index < _items.Count)
        {
            _topPosition.Y = height;
            for (var i = index; i < _items.Count; i++)
            {
                var above = _items[i];
                Tween.Kill(above.Transform);
                above.Transform.LocalPosition = _topPosition;
                _topPosition.Y += above.Height;
            }
        }

        onPopped?.Invoke(item);
        return item;
    }

    /// <summary>True when an item of the product is in the stack.</summary>
    public bool CanPopType(SubItemType subType) => LastIndexOf(subType) >= 0;

    // Asked by every worker each frame: a loop, where a predicate would be made anew each call.
    private int LastIndexOf(SubItemType subType)
    {
        for (var i = _items.Count - 1; i >= 0; i--)
            if (_items[i].SubItemType == subType)
                return i;
        return -1;
    }

    // Where an item rests once settled: an item still hopping in has not reached its place yet.
    private float RestingHeight(int index)
    {
        var height = _baseHeight;
        for (var i = 0; i < index; i++)
            height += _items[i].Height;
        return height;
    }
}
