/*
 * Describes a collider's shape in world space as a single value, either a rounded segment or an
 * oriented box, along with the axis-aligned bounds that enclose it. The two factories fill the
 * fields for both kinds, giving neutral values to those their kind does not need. The constructor
 * then works out the bounds once, and no property can be set afterwards.
 */
using System.Numerics;

namespace Corvane.Engine.Physics;

/// <summary>A collider's shape placed in the world: a capsule (segment and radius) or an oriented box.</summary>
internal readonly struct WorldShape
{
    private WorldShape(
        ShapeKind kind,
        Vector3 a,
        Vector3 b,
        float radius,
        Vector3 center,
        Vector3 axisX,
        Vector3 axisY,
        Vector3 axisZ,
        Vector3 half
    )
    {
        Kind = kind;
        A = a;
        B = b;
        Radius = radius;
        Center = center;
        AxisX = axisX;
        AxisY = axisY;
        AxisZ = axisZ;
        Half = half;
        // Must come last: BoxBounds reads the centre, axes and half sizes already stored in this
        // instance.
        Bounds = kind == ShapeKind.Capsule ? CapsuleBounds(a, b, radius) : BoxBounds();
    }

    public ShapeKind Kind { get; }

    /// <summary>Segment ends of a capsule.</summary>
    public Vector3 A { get; }
    public Vector3 B { get; }
    public float Radius { get; }

    /// <summary>Centre, unit axes and half sizes of a box.</summary>
    public Vector3 Center { get; }
    public Vector3 AxisX { get; }
    public Vector3 AxisY { get; }
    public Vector3 AxisZ { get; }
    public Vector3 Half { get; }

    public Aabb Bounds { get; }

    /// <summary>
    /// Equal ends make a sphere, which is how SphereCollider calls it. A negative radius is raised
    /// to zero.
    /// </summary>
    public static WorldShape Capsule(Vector3 a, Vector3 b, float radius) =>
        new(
            ShapeKind.Capsule,
            a,
            b,
            MathF.Max(0f, radius),
            (a + b) * 0.5f,
            Vector3.UnitX,
            Vector3.UnitY,
            Vector3.UnitZ,
            Vector3.Zero
        );

    /// <summary>
    /// Half sizes lose their sign, so mirrored input cannot turn the bounds inside out.
    /// </summary>
    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 half) =>
        new(
            ShapeKind.Box,
            center,
            center,
            0f,
            center,
            Vector3.Transform(Vector3.UnitX, rotation),
            Vector3.Transform(Vector3.UnitY, rotation),
            Vector3.Transform(Vector3.UnitZ, rotation),
            Vector3.Abs(half)
        );

    public Vector3 Axis(int index) =>
        index switch
        {
            0 => AxisX,
            1 => AxisY,
            _ => AxisZ,
        };

    public float HalfOn(int index) =>
        index switch
        {
            0 => Half.X,
            1 => Half.Y,
            _ => Half.Z,
        };

    private static Aabb CapsuleBounds(Vector3 a, Vector3 b, float radius)
    {
        var r = new Vector3(radius);
        return new Aabb(Vector3.Min(a, b) - r, Vector3.Max(a, b) + r);
    }

    private Aabb BoxBounds()
    {
        // Sums how far the three half edges reach along each world axis. Half sizes (2, 1, 1)
        // turned 45 degrees about y reach 2 * 0.707 + 1 * 0.707 = 2.12 on x and still 1 on y.
        var extent =
            Vector3.Abs(AxisX) * Half.X + Vector3.Abs(AxisY) * Half.Y + Vector3.Abs(AxisZ) * Half.Z;
        return new Aabb(Center - extent, Center + extent);
    }
}
