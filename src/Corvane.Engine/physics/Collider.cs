using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Physics;

/// <summary>
/// A shape that takes part in physics. A trigger reports enter, stay and exit to the components of both entities and
/// blocks nothing; a solid one pushes bodies out and is found by casts. Its layer is its entity's.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;

    /// <summary>A trigger reports enter, stay and exit but blocks nothing and is skipped by casts.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value)
                return;
            _isTrigger = value;
            System?.Reregister(this);
        }
    }

    /// <summary>Centre of the shape in the entity's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            Invalidate();
        }
    }

    private Vector3 _center;

    /// <summary>The body that moves this collider (on its entity or a parent), if any.</summary>
    public Body? AttachedBody { get; internal set; }

    /// <summary>Bounds in world space as of the last physics step or query.</summary>
    public Aabb Bounds => Shape.Bounds;

    /// <summary>The point of the shape's solid nearest to a world position (the position itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 position) =>
        ShapeMath.ClosestPoint(ComputeShape(), position);

    internal PhysicsSystem? System { get; private set; }

    /// <summary>Bumped each time the collider registers, so that pairs from an earlier life are dropped silently.</summary>
    internal int Registration { get; set; }

    internal WorldShape Shape { get; set; }

    internal int ShapeVersion { get; set; } = -1;

    /// <summary>Cells of the broad phase the collider was last filed under.</summary>
    internal (int MinX, int MinZ, int MaxX, int MaxZ) Cells { get; set; }

    internal bool IsRegistered { get; set; }

    /// <summary>Marks the collider as already taken by the broad-phase query under way.</summary>
    internal int QueryStamp { get; set; }

    /// <summary>The collider's shape placed by its transform now.</summary>
    internal abstract WorldShape ComputeShape();

    protected internal override void OnEnabled()
    {
        System = PhysicsSystem.Of(World);
        System.Register(this);
    }

    protected internal override void OnDisabled() => System?.Unregister(this);

    /// <summary>Makes the next step or query place the shape afresh after a size or centre change.</summary>
    private protected void Invalidate() => ShapeVersion = -1;

    /// <summary>The largest absolute component of the entity's world scale.</summary>
    private protected float MaxScale()
    {
        var s = Vector3.Abs(Transform.LossyScale);
        return MathF.Max(s.X, MathF.Max(s.Y, s.Z));
    }
}
