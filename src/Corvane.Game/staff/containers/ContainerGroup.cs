using Corvane.Engine.Scenes;

namespace Corvane.Serving;

/// <summary>
/// Stacks that act as one store of items: hands, a slot's store, a shelf, a stand. It keeps the total, the counts per
/// kind and per product, and a total capacity; callers test <see cref="CanPush()"/> before pushing.
/// </summary>
public sealed class ContainerGroup : Component
{
    /// <summary>Raised after an item went in and the counts changed.</summary>
    public Action<ItemScript>? onPushed;

    /// <summary>Raised after an item came out and the counts changed.</summary>
    public Action<ItemScript>? onPopped;

    private readonly Dictionary<ItemType, int> _countByTypes = [];
    private readonly Dictionary<SubItemType, int> _countBySubTypes = [];
    private ContainerItem[] _containers = [];
    private int _itemCount;
    private int _capacity;

    /// <summary>The stacks, in the order they are tried.</summary>
    public required ContainerItem[] Containers
    {
        get => _containers;
        init => _containers = value;
    }

    /// <summary>Items held in all stacks.</summary>
    public int ItemCount => _itemCount;

    /// <summary>Items held per product; a product is listed only while some are held.</summary>
    public IReadOnlyDictionary<SubItemType, int> ItemCountBySubTypes => _countBySubTypes;

    /// <summary>Items held per kind; a kind is listed only while some are held.</summary>
    public IReadOnlyDictionary<ItemType, int> ItemCountByTypes => _countByTypes;

    /// <summary>The most items the group may hold; 0 when created means the sum of its stacks' capacities.</summary>
    public int Capacity
    {
        get => _capacity;
        set => _capacity = value;
    }

    /// <summary>Number of kinds held.</summary>
    public int DifferentItemCount => _countByTypes.Count;

    /// <summary>Gives the item to the first stack that takes it; false and nothing changed when none does.</summary>
    public bool Push(ItemScript item, bool hasAnimation)
    {
        foreach (var container in _containers)
        {
            if (!container.Push(item, hasAnimation))
                continue;
            Count(item, +1);
            onPushed?.Invoke(item);
            return true;
        }

        return false;
    }

    /// <summary>The top item of the first stack that holds one; none when all are empty.</summary>
    public ItemScript? Pop()
    {
        foreach (var container in _containers)
        {
            var item = container.Pop();
            if (item is null)
                continue;
            return Popped(item);
        }

        return null;
    }

    /// <summary>The highest item of a product from the first stack that holds one; none when none does.</summary>
    public ItemScript? PopType(SubItemType subType)
    {
        foreach (var container in _containers)
        {
            var item = container.PopByType(subType);
            if (item is null)
                continue;
            return Popped(item);
        }

        return null;
    }

    /// <summary>True while below the group's capacity and some stack has a slot.</summary>
    public bool CanPush() =>
        _itemCount < _capacity && Array.Exists(_containers, container => container.HasSlot);

    /// <summary>True while below the group's capacity and some stack takes this kind and product.</summary>
    public bool CanPush(ItemType type, SubItemType subType) =>
        _itemCount < _capacity
        && Array.Exists(_containers, container => container.CanPushType(type, subType));

    /// <summary>True while the group holds an item.</summary>
    public bool CanPop() => _itemCount > 0;

    /// <summary>True while some stack holds an item of the product.</summary>
    public bool CanPop(SubItemType subType) =>
        _itemCount > 0 && Array.Exists(_containers, container => container.CanPopType(subType));

    /// <summary>Sets the group's capacity and each stack's to the smaller of it and the stack's hard limit.</summary>
    public void SetCapacity(int capacity)
    {
        _capacity = capacity;
        foreach (var container in _containers)
            container.Capacity = Math.Min(capacity, container.LimitedCapacity);
    }

    protected override void OnCreate()
    {
        if (_capacity == 0)
            _capacity = _containers.Sum(container => container.Capacity);
    }

    private ItemScript Popped(ItemScript item)
    {
        Count(item, -1);
        onPopped?.Invoke(item);
        return item;
    }

    private void Count(ItemScript item, int change)
    {
        Change(_countByTypes, item.ItemType, change);
        Change(_countBySubTypes, item.SubItemType, change);
        _itemCount += change;
    }

    private static void Change<TKey>(Dictionary<TKey, int> counts, TKey key, int change)
        where TKey : notnull
    {
        var count = counts.GetValueOrDefault(key) + change;
        if (count == 0)
            counts.Remove(key);
        else
            counts[key] = count;
    }
}
