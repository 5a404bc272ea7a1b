using System.Numerics;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// A simple prop that can be carried: its kind, its stacking height and its model, placed by local position. It is not
/// an item of the serving chain; its model instance goes back to the asset loader with it.
/// </summary>
public sealed class CarriableItemScript : Component
{
    public CarriableItemType _type;
    public float _height;
    public Entity? _model;

    /// <summary>What the prop is.</summary>
    public CarriableItemType Type => _type;

    /// <summary>How much height it takes in a stack.</summary>
    public float Height => _height;

    /// <summary>Keeps the model instance loaded for this prop.</summary>
    public void OnModelLoaded(Entity model) => _model = model;

    /// <summary>Places the prop at a local position.</summary>
    public void MoveTo(Vector3 position) => Transform.LocalPosition = position;

    protected override void OnDestroyed()
    {
        AssetLoader.Release(_model);
        _model = null;
    }
}
