using System.Numerics;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// What an item source or a shelf makes its items from: kind, product, stacking height, the model to load, and the
/// item's own look for items that have no model of their own. A food source gives its template the look of the recipe
/// chosen for its kitchen (<see cref="SetData"/>) and gives it back when it goes (<see cref="ResetData"/>); live items
/// are never changed this way.
/// </summary>
public sealed class ItemTemplate
{
    private AssetRef _assetRef;
    private float _height;
    private float _originHeight;

    /// <summary>Name given to each item made.</summary>
    public required string Name { get; init; }

    /// <summary>The kind of the items made.</summary>
    public ItemType ItemType { get; init; }

    /// <summary>The product of the items made.</summary>
    public SubItemType SubItemType { get; init; }

    /// <summary>Stacking height of the items made, in world units.</summary>
    public float Height
    {
        get => _height;
        init => _height = value;
    }

    /// <summary>The model each item loads under itself; none leaves the item with its own look only.</summary>
    public AssetRef AssetRef
    {
        get => _assetRef;
        init => _assetRef = value;
    }

    /// <summary>Adds the item's own look to a new item (wine, paper); food has none and shows its recipe's model.</summary>
    public Action<Entity>? Dress { get; init; }

    /// <summary>Takes a model and a height for the items made from now on, keeping the former height.</summary>
    public void SetData(AssetRef assetRef, float height)
    {
        _originHeight = _height;
        _assetRef = assetRef;
        _height = height;
    }

    /// <summary>Clears the model and gives back the height held before the last <see cref="SetData"/>.</summary>
    public void ResetData()
    {
        _assetRef = default;
        _height = _originHeight;
    }

    /// <summary>A separate template with the same values, for an owner that changes its own.</summary>
    public ItemTemplate Copy() =>
        new()
        {
            Name = Name,
            ItemType = ItemType,
            SubItemType = SubItemType,
            Height = _height,
            AssetRef = _assetRef,
            Dress = Dress,
        };

    /// <summary>Makes one item at a world position with no rotation, at the root or under a parent.</summary>
    public ItemScript Create(Vector3 position, Entity? parent = null)
    {
        var entity = new Entity(Name, parent);
        entity.Transform.Position = position;
        entity.Transform.Rotation = Quaternion.Identity;
        Dress?.Invoke(entity);
        ItemScript item =
            ItemType == ItemType.Food
                ? new FoodScript
                {
                    AssetRef = _assetRef,
                    ItemType = ItemType,
                    SubItemType = SubItemType,
                    Height = _height,
                }
                : new ItemScript
                {
                    AssetRef = _assetRef,
                    ItemType = ItemType,
                    SubItemType = SubItemType,
                    Height = _height,
                };
        return entity.Add(item);
    }
}
