namespace Corvane;

/// <summary>A stack that counts its items per product and can hand out the topmost item of a product.</summary>
public class ContainerOrderScript : ContainerBaseScript
{
    private readonly Dictionary<SubItemType, int> _subTypeCount = [];

    /// <summary>Items per product; a product once present keeps its key, with 0 when gone.</summary>
    public IReadOnlyDictionary<SubItemType, int> SubTypeCount => _subTypeCount;

    /// <inheritdoc/>
    public override void Push(ItemScript item, bool hasAnimation)
    {
        base.Push(item, hasAnimation);
        _subTypeCount[item.SubItemType] = GetItemSubcount(item.SubItemType) + 1;
    }

    /// <inheritdoc/>
    public override ItemScript? Pop()
    {
        var item = base.Pop();
        if (item is not null)
            _subTypeCount[item.SubItemType] = GetItemSubcount(item.SubItemType) - 1;
        return item;
    }

    /// <summary>True while an item of the product is in the stack.</summary>
    public virtual bool HasItemSub(SubItemType subType) => GetItemSubcount(subType) > 0;

    /// <summary>Items of the product in the stack, 0 when it never was there.</summary>
    public virtual int GetItemSubcount(SubItemType subType) =>
        _subTypeCount.GetValueOrDefault(subType);

    /// <summary>
    /// Takes the topmost item of the order's product out of the stack, wherever it lies; the items above drop at once
    /// into the gap. None, and nothing changed, when the product is not there.
    /// </summary>
    public ItemScript? PopByOrder(Order order)
    {
        var items = ItemList;
        var index = items.FindLastIndex(item => item.SubItemType == order.subItemType);
        if (index < 0)
            return null;
        var item = items[index];
        // Where the item rests, not where a hop still in flight has it: the items above settle exactly into the gap.
        var height = RestingHeight(index);
        _subTypeCount[item.SubItemType] = GetItemSubcount(item.SubItemType) - 1;
        LowerTop(item.Height);
        items.RemoveAt(index);
        if (index < items.Count)
            Sort(index, height);
        onPopped?.Invoke(item);
        return item;
    }
}
