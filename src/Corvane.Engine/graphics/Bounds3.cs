/*
 * Builds and queries boxes by taking minima and maxima one axis at a time. Transformed feeds the
 * moved corners back through Of, so its result is axis-aligned again and can be larger than the
 * turned shape.
 */
using System.Numerics;

namespace Corvane.Engine.Graphics;

/// <summary>An axis-aligned box.</summary>
public readonly record struct Bounds3(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;

    public static Bounds3 Of(ReadOnlySpan<Vector3> points)
    {
        // Without this check, points[0] would throw on an empty span.
        if (points.IsEmpty)
            return new Bounds3(Vector3.Zero, Vector3.Zero);
        // Starting from a real point keeps the origin out: x values 5 and 7 give 5..7, not 0..7.
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        return new Bounds3(min, max);
    }

    /// <summary>The box that holds this one after a transform.</summary>
    public Bounds3 Transformed(Matrix4x4 m)
    {
        // Two corners are not enough: turning (-1,-1)..(1,1) by 45 degrees about z puts both on x
        // = 0, while the other two reach ±1.41.
        Span<Vector3> corners =
        [
            Vector3.Transform(new Vector3(Min.X, Min.Y, Min.Z), m),
            Vector3.Transform(new Vector3(Max.X, Min.Y, Min.Z), m),
            Vector3.Transform(new Vector3(Min.X, Max.Y, Min.Z), m),
            Vector3.Transform(new Vector3(Max.X, Max.Y, Min.Z), m),
            Vector3.Transform(new Vector3(Min.X, Min.Y, Max.Z), m),
            Vector3.Transform(new Vector3(Max.X, Min.Y, Max.Z), m),
            Vector3.Transform(new Vector3(Min.X, Max.Y, Max.Z), m),
            Vector3.Transform(new Vector3(Max.X, Max.Y, Max.Z), m),
        ];
        return Of(corners);
    }

    public Bounds3 Encapsulate(Bounds3 other) =>
        new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>
    /// Points on a face count as inside.
    /// </summary>
    public bool Contains(Vector3 p) =>
        p.X >= Min.X
        && p.Y >= Min.Y
        && p.Z >= Min.Z
        && p.X <= Max.X
        && p.Y <= Max.Y
        && p.Z <= Max.Z;
}
