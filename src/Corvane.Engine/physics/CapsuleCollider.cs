using System.Numerics;

namespace Corvane.Engine.Physics;

/// <summary>A capsule about a local centre along one local axis; the height includes both rounded ends.</summary>
public sealed class CapsuleCollider : Collider
{
    /// <summary>Radius of the rounded ends and the body, before the entity's scale.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            Invalidate();
        }
    }

    private float _radius = 0.5f;

    /// <summary>Full height from tip to tip, before the entity's scale; never less than the diameter.</summary>
    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            Invalidate();
        }
    }

    private float _height = 2f;

    /// <summary>The local axis the capsule runs along: 0 = x, 1 = y (the default), 2 = z.</summary>
    public int Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            Invalidate();
        }
    }

    private int _direction = 1;

    internal override WorldShape ComputeShape()
    {
        var scale = Vector3.Abs(Transform.LossyScale);
        var (axis, along, across) = Direction switch
        {
            0 => (Vector3.UnitX, scale.X, MathF.Max(scale.Y, scale.Z)),
            2 => (Vector3.UnitZ, scale.Z, MathF.Max(scale.X, scale.Y)),
            _ => (Vector3.UnitY, scale.Y, MathF.Max(scale.X, scale.Z)),
        };
        var radius = Radius * across;
        var halfSegment = MathF.Max(0f, Height * along * 0.5f - radius);
        var center = Transform.TransformPoint(Center);
        var worldAxis = Transform.TransformDirection(axis);
        return WorldShape.Capsule(
            center + worldAxis * halfSegment,
            center - worldAxis * halfSegment,
            radius
        );
    }
}
