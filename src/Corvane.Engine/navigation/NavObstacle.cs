using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Navigation;

/// <summary>
/// Furniture that walkers go round: a box footprint (local x and z of its size about a local centre, turned and scaled
/// with the entity). Paths keep the surface's agent radius clear of it. Moving, scaling or enabling it updates paths
/// asked for afterwards.
/// </summary>
public sealed class NavObstacle : Component
{
    private Vector3 _size = Vector3.One;
    private Vector3 _center;

    /// <summary>Size of the box in local metres; only x and z matter.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            Surface?.MarkObstaclesChanged();
        }
    }

    /// <summary>Centre of the box in the entity's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            Surface?.MarkObstaclesChanged();
        }
    }

    internal NavSurface? Surface { get; private set; }

    internal int BuiltVersion { get; set; } = -1;

    internal Footprint Footprint() => Navigation.Footprint.Of(Transform, Center, Size);

    protected internal override void OnEnabled()
    {
        Surface = NavSurface.Of(World);
        Surface.AddObstacle(this);
    }

    protected internal override void OnDisabled() => Surface?.RemoveObstacle(this);
}
