using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Navigation;

/// <summary>
/// A walkable rectangle of floor at its entity's height: a size on the local x and z axes about a local centre, turned
/// with the entity. Floors that touch or overlap join into one walkable area.
/// </summary>
public sealed class NavFloor : Component
{
    private Vector2 _size = new(10f, 10f);
    private Vector3 _center;

    /// <summary>Width (local x) and depth (local z) in metres, before the entity's scale.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            _size = value;
            Surface?.MarkFloorsChanged();
        }
    }

    /// <summary>Centre of the rectangle in the entity's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            Surface?.MarkFloorsChanged();
        }
    }

    internal NavSurface? Surface { get; private set; }

    internal int BuiltVersion { get; set; } = -1;

    internal Footprint Footprint() =>
        Navigation.Footprint.Of(Transform, Center, new Vector3(Size.X, 0f, Size.Y));

    protected internal override void OnEnabled()
    {
        Surface = NavSurface.Of(World);
        Surface.AddFloor(this);
    }

    protected internal override void OnDisabled() => Surface?.RemoveFloor(this);
}
