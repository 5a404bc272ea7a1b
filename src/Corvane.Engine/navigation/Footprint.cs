using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Navigation;

/// <summary>A rectangle on the floor plane: centre, two unit axes and half sizes, and the height of its centre.</summary>
internal readonly record struct Footprint(
    Vector2 Center,
    Vector2 AxisX,
    Vector2 AxisZ,
    Vector2 Half,
    float Height
)
{
    public static Footprint Of(Transform transform, Vector3 localCenter, Vector3 localSize)
    {
        var center = transform.TransformPoint(localCenter);
        var scale = Vector3.Abs(transform.LossyScale);
        var x = transform.TransformDirection(Vector3.UnitX);
        var z = transform.TransformDirection(Vector3.UnitZ);
        return new Footprint(
            new Vector2(center.X, center.Z),
            Flat(x, Vector2.UnitX),
            Flat(z, Vector2.UnitY),
            new Vector2(MathF.Abs(localSize.X) * scale.X, MathF.Abs(localSize.Z) * scale.Z) * 0.5f,
            center.Y
        );
    }

    /// <summary>Distance from a point to the rectangle; zero inside.</summary>
    public float Distance(Vector2 point)
    {
        var d = point - Center;
        var u = MathF.Max(0f, MathF.Abs(Vector2.Dot(d, AxisX)) - Half.X);
        var v = MathF.Max(0f, MathF.Abs(Vector2.Dot(d, AxisZ)) - Half.Y);
        return MathF.Sqrt(u * u + v * v);
    }

    /// <summary>True when the point lies inside (edges included).</summary>
    public bool Contains(Vector2 point) => Distance(point) <= 0f;

    /// <summary>Corners of the bounding box on the plane, grown by a margin.</summary>
    public (Vector2 Min, Vector2 Max) Bounds(float margin)
    {
        var extent =
            new Vector2(MathF.Abs(AxisX.X), MathF.Abs(AxisX.Y)) * Half.X
            + new Vector2(MathF.Abs(AxisZ.X), MathF.Abs(AxisZ.Y)) * Half.Y
            + new Vector2(margin);
        return (Center - extent, Center + extent);
    }

    private static Vector2 Flat(Vector3 axis, Vector2 fallback)
    {
        var flat = new Vector2(axis.X, axis.Z);
        return flat.LengthSquared() > 1e-8f ? Vector2.Normalize(flat) : fallback;
    }
}
