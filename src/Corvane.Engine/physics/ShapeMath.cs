using System.Numerics;

namespace Corvane.Engine.Physics;

/// <summary>
/// Exact tests between the two primitive forms. Penetration answers how far and along which normal the first shape
/// must move to leave the second; a negative depth is the gap between them.
/// </summary>
internal static class ShapeMath
{
    private const float Tiny = 1e-6f;
    private const int ClosestPointIterations = 12;

    // A normal this close to vertical is a way out up or down.
    private const float SteepNormal = 0.7f;

    /// <summary>The point of the segment a-b nearest to p.</summary>
    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        if (lengthSquared < Tiny)
            return a;
        var t = Math.Clamp(Vector3.Dot(p - a, ab) / lengthSquared, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>The point of a box (its solid) nearest to p; p itself when inside.</summary>
    public static Vector3 ClosestOnBox(in WorldShape box, Vector3 p)
    {
        var d = p - box.Center;
        var result = box.Center;
        for (var i = 0; i < 3; i++)
        {
            var axis = box.Axis(i);
            var half = box.HalfOn(i);
            result += axis * Math.Clamp(Vector3.Dot(d, axis), -half, half);
        }

        return result;
    }

    /// <summary>The point of a shape's solid nearest to p.</summary>
    public static Vector3 ClosestPoint(in WorldShape shape, Vector3 p)
    {
        if (shape.Kind == ShapeKind.Box)
            return ClosestOnBox(shape, p);
        var onSegment = ClosestOnSegment(shape.A, shape.B, p);
        var offset = p - onSegment;
        var distance = offset.Length();
        return distance <= shape.Radius ? p : onSegment + offset * (shape.Radius / distance);
    }

    /// <summary>Distance from p to a shape's surface; zero or less inside.</summary>
    public static float Distance(in WorldShape shape, Vector3 p)
    {
        if (shape.Kind == ShapeKind.Box)
            return Vector3.Distance(p, ClosestOnBox(shape, p));
        return Vector3.Distance(p, ClosestOnSegment(shape.A, shape.B, p)) - shape.Radius;
    }

    /// <summary>Closest points between segments p1-q1 and p2-q2.</summary>
    public static void ClosestBetweenSegments(
        Vector3 p1,
        Vector3 q1,
        Vector3 p2,
        Vector3 q2,
        out Vector3 c1,
        out Vector3 c2
    )
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s;
        float t;
        if (a < Tiny && e < Tiny)
        {
            c1 = p1;
            c2 = p2;
            return;
        }

        if (a < Tiny)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e < Tiny)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = a * e - b * b;
                s = denominator > Tiny ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }

        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>How far, and along which unit normal, shape a must move to leave shape b.</summary>
    public static float Penetration(in WorldShape a, in WorldShape b, out Vector3 normal)
    {
        if (a.Kind == ShapeKind.Capsule && b.Kind == ShapeKind.Capsule)
            return CapsuleCapsule(a, b, out normal);
        if (a.Kind == ShapeKind.Capsule)
            return CapsuleBox(a, b, out normal);
        if (b.Kind == ShapeKind.Capsule)
        {
            var depth = CapsuleBox(b, a, out var reversed);
            normal = -reversed;
            return depth;
        }

        return BoxBox(a, b, out normal);
    }

    /// <summary>
    /// As <see cref="Penetration"/> for a first shape that keeps to the floor: where the way out would be up or down
    /// it leaves sideways instead, by the nearest side of a box or straight away from a capsule.
    /// </summary>
    public static float LevelPenetration(in WorldShape a, in WorldShape b, out Vector3 normal)
    {
        var depth = Penetration(a, b, out normal);
        if (depth <= 0f || MathF.Abs(normal.Y) < SteepNormal)
            return depth;
        if (b.Kind != ShapeKind.Box)
        {
            var flat = (a.Center - b.Center) with { Y = 0f };
            normal = flat.LengthSquared() > Tiny ? Vector3.Normalize(flat) : Vector3.UnitX;
            return depth;
        }

        var best = float.MaxValue;
        var sideways = Vector3.UnitX;
        for (var i = 0; i < 3; i++)
        {
            var axis = b.Axis(i);
            if (MathF.Abs(axis.Y) >= SteepNormal)
                continue;
            var half = b.HalfOn(i);
            var (low, high) = Extent(a, axis, b.Center);
            if (half - low < best)
            {
                best = half - low;
                sideways = axis;
            }

            if (high + half < best)
            {
                best = high + half;
                sideways = -axis;
            }
        }

        if (best == float.MaxValue)
            return depth;
        normal = sideways;
        return best;
    }

    /// <summary>The span a shape covers along an axis, measured from an origin.</summary>
    private static (float Low, float High) Extent(in WorldShape shape, Vector3 axis, Vector3 origin)
    {
        if (shape.Kind == ShapeKind.Capsule)
        {
            var s0 = Vector3.Dot(shape.A - origin, axis);
            var s1 = Vector3.Dot(shape.B - origin, axis);
            return (MathF.Min(s0, s1) - shape.Radius, MathF.Max(s0, s1) + shape.Radius);
        }

        var middle = Vector3.Dot(shape.Center - origin, axis);
        var reach = 0f;
        for (var j = 0; j < 3; j++)
            reach += shape.HalfOn(j) * MathF.Abs(Vector3.Dot(shape.Axis(j), axis));
        return (middle - reach, middle + reach);
    }

    private static float CapsuleCapsule(in WorldShape a, in WorldShape b, out Vector3 normal)
    {
        ClosestBetweenSegments(a.A, a.B, b.A, b.B, out var onA, out var onB);
        var offset = onA - onB;
        var distance = offset.Length();
        normal = distance > Tiny ? offset / distance : FallbackNormal(a.B - a.A);
        return a.Radius + b.Radius - distance;
    }

    private static float CapsuleBox(in WorldShape capsule, in WorldShape box, out Vector3 normal)
    {
        // Alternating projection converges on the closest pair of two convex sets.
        var onSegment = ClosestOnSegment(capsule.A, capsule.B, box.Center);
        var onBox = ClosestOnBox(box, onSegment);
        for (var i = 0; i < ClosestPointIterations; i++)
        {
            var next = ClosestOnSegment(capsule.A, capsule.B, onBox);
            onBox = ClosestOnBox(box, next);
            if (Vector3.DistanceSquared(next, onSegment) < Tiny * Tiny)
            {
                onSegment = next;
                break;
            }

            onSegment = next;
        }

        var offset = onSegment - onBox;
        var distance = offset.Length();
        if (distance > 1e-4f)
        {
            normal = offset / distance;
            return capsule.Radius - distance;
        }

        return DeepCapsuleBox(capsule, box, out normal);
    }

    /// <summary>The segment runs through the box: leave by the box face that needs the shortest move.</summary>
    private static float DeepCapsuleBox(
        in WorldShape capsule,
        in WorldShape box,
        out Vector3 normal
    )
    {
        var best = float.MaxValue;
        normal = Vector3.UnitY;
        for (var i = 0; i < 3; i++)
        {
            var axis = box.Axis(i);
            var half = box.HalfOn(i);
            var s0 = Vector3.Dot(capsule.A - box.Center, axis);
            var s1 = Vector3.Dot(capsule.B - box.Center, axis);
            var low = MathF.Min(s0, s1) - capsule.Radius;
            var high = MathF.Max(s0, s1) + capsule.Radius;
            var outPositive = half - low;
            var outNegative = high + half;
            if (outPositive < best)
            {
                best = outPositive;
                normal = axis;
            }

            if (outNegative < best)
            {
                best = outNegative;
                normal = -axis;
            }
        }

        return best;
    }

    private static float BoxBox(in WorldShape a, in WorldShape b, out Vector3 normal)
    {
        var between = b.Center - a.Center;
        var best = float.MaxValue;
        var depth = 0f;
        normal = Vector3.UnitY;
        for (var i = 0; i < 15; i++)
        {
            var axis = SeparatingAxis(a, b, i);
            var lengthSquared = axis.LengthSquared();
            if (lengthSquared < 1e-8f)
                continue;
            axis /= MathF.Sqrt(lengthSquared);
            var overlap = Extent(a, axis) + Extent(b, axis) - MathF.Abs(Vector3.Dot(between, axis));
            // Face axes first and a small bias against edge axes keep the normal on a face when depths tie.
            var biased = i < 6 ? overlap : overlap + 1e-4f;
            if (biased >= best)
                continue;
            best = biased;
            depth = overlap;
            normal = Vector3.Dot(between, axis) > 0f ? -axis : axis;
        }

        return depth;
    }

    private static Vector3 SeparatingAxis(in WorldShape a, in WorldShape b, int index) =>
        index switch
        {
            < 3 => a.Axis(index),
            < 6 => b.Axis(index - 3),
            _ => Vector3.Cross(a.Axis((index - 6) / 3), b.Axis((index - 6) % 3)),
        };

    private static float Extent(in WorldShape box, Vector3 axis) =>
        box.Half.X * MathF.Abs(Vector3.Dot(box.AxisX, axis))
        + box.Half.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis))
        + box.Half.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis));

    private static Vector3 FallbackNormal(Vector3 segment)
    {
        // Coincident centres: push sideways to the segment, along x unless the segment lies along x.
        var side = Vector3.Cross(segment, Vector3.UnitY);
        return side.LengthSquared() > Tiny ? Vector3.Normalize(side) : Vector3.UnitX;
    }
}
