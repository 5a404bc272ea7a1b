using System.Numerics;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.Tweens;

namespace Corvane;

/// <summary>
/// One carried item (a dish, a glass of wine, a roll of paper): its kind, product and stacking height. It loads its
/// model under itself when it has one and releases it when it goes. It belongs to the stack it was last pushed into.
/// </summary>
public class ItemScript : Component
{
    /// <summary>Seconds of the hop into a new place and of the turn back to no rotation.</summary>
    public const float MoveSeconds = 0.3f;

    /// <summary>Height of the hop's arc.</summary>
    public const float JumpPower = 1f;

    private AssetLoad? _modelLoad;
    private Entity? _model;

    private AssetRef _assetRef;

    /// <summary>The model loaded under the item; none leaves the item with its own look.</summary>
    public AssetRef AssetRef
    {
        get => _assetRef;
        init => _assetRef = value;
    }

    private SubItemType _subItemType;

    /// <summary>The product.</summary>
    public SubItemType SubItemType
    {
        get => _subItemType;
        init => _subItemType = value;
    }

    private ItemType _itemType;

    /// <summary>The kind.</summary>
    public ItemType ItemType
    {
        get => _itemType;
        init => _itemType = value;
    }

    private float _height;

    /// <summary>The vertical space the item takes in a stack.</summary>
    public float Height
    {
        get => _height;
        init => _height = value;
    }

    /// <summary>The loaded model, once it is there.</summary>
    public Entity? Model => _model.OrNone();

    /// <summary>
    /// Moves to a place under the current parent: a short hop when animated, else at once; either way it turns back to
    /// no rotation.
    /// </summary>
    public void MoveTo(Vector3 localPosition, bool hasAnimation)
    {
        if (hasAnimation)
        {
            Tween.Kill(Transform);
            Tween.LocalJump(Transform, localPosition, JumpPower, MoveSeconds);
        }
        else
        {
            Transform.LocalPosition = localPosition;
        }

        Tween.LocalRotate(Transform, Vector3.Zero, MoveSeconds);
    }

    protected override void OnCreate()
    {
        if (!AssetRef.IsSet)
            return;
        _modelLoad = AssetLoader.Instantiate(AssetRef.Key, Entity, OnModelLoaded, this);
    }

    protected override void OnDestroyed()
    {
        Tween.Kill(Transform);
        AssetLoader.Release(_modelLoad);
        _modelLoad = null;
    }

    private void OnModelLoaded(Entity? model)
    {
        if (model is null)
            return;
        _model = model;
        model.Transform.LocalRotation = Quaternion.Identity;
    }
}
