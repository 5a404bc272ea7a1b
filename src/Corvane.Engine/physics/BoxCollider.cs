using System.Numerics;

namespace Corvane.Engine.Physics;

/// <summary>A box of a given size about a centre, both in the entity's local space.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Full size of the box along each local axis, before the entity's scale.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            Invalidate();
        }
    }

    private Vector3 _size = Vector3.One;

    internal override WorldShape ComputeShape() =>
        WorldShape.Box(
            Transform.TransformPoint(Center),
            Transform.Rotation,
            Size * Transform.LossyScale * 0.5f
        );
}
