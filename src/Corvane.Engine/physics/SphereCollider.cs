namespace Corvane.Engine.Physics;

/// <summary>A sphere about a local centre; the largest axis of the entity's scale scales the radius.</summary>
public sealed class SphereCollider : Collider
{
    /// <summary>Radius before the entity's scale.</summary>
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

    internal override WorldShape ComputeShape()
    {
        var center = Transform.TransformPoint(Center);
        return WorldShape.Capsule(center, center, Radius * MaxScale());
    }
}
