using Corvane.Engine.Scenes;

namespace Corvane.Serving;

/// <summary>
/// A pick point beside an item source, from which a staff member takes one item at a time. Carrying staff posts learn
/// of producers that appear later through <see cref="GameEvents.onProducerStart"/>.
/// </summary>
public sealed class Producer : Component
{
    /// <summary>Raised before each pick.</summary>
    public Action? onSpawnItem;

    private ItemBaseSpawner? _itemSpawner;

    /// <summary>What a staff member turns to when picking, if set.</summary>
    public Transform? ItemPoint { get; init; }

    /// <summary>The source; when none is given it is taken from the parent object at creation.</summary>
    public ItemBaseSpawner? ItemSpawner
    {
        get => _itemSpawner.OrNone();
        init => _itemSpawner = value;
    }

    /// <summary>The kind of the source's items.</summary>
    public ItemType ItemType => ItemSpawner?.ItemType ?? ItemType.Mics;

    /// <summary>The product of the source's items.</summary>
    public SubItemType SubItemType => ItemSpawner?.SubItemType ?? SubItemType.Food_0;

    /// <summary>Takes one item from the source (its tutorial listeners are told); none when the source has no template.</summary>
    public ItemScript? SpawnItem()
    {
        onSpawnItem?.Invoke();
        return ItemSpawner?.SpawnItem(true);
    }

    protected override void OnCreate() =>
        _itemSpawner ??= Transform.Parent?.Entity.Get<ItemBaseSpawner>();

    protected override void OnFirstFrame() => GameEvents.onProducerStart.Raise(this);
}
