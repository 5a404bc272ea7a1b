/*
 * Turns a flat outline into a solid mesh with walls, optional rims and two end faces, and builds
 * circle and rounded-rectangle outlines that can feed it. Extrude starts with CleanOutline,
 * because the inward normals, the insetting and the ear clipping rely on counter-clockwise points
 * without repeats. Inset then shrinks the outline for the faces, Ring joins two outlines of equal
 * length into a wall or rim band, and Triangulate cuts the face into index triples used at both
 * ends. The helpers keep no state between calls; the geometry gathers in the one MeshBuilder that
 * Extrude returns.
 */
using System.Numerics;

namespace Corvane.Engine.Graphics.Kit;

public static partial class Shapes
{
    /// <summary>
    /// Extrudes a flat outline in the x-y plane (either winding, no self-crossings) along z, centred on z = 0, with the
    /// front at -z facing a camera that looks along +z. <paramref name="bevel"/> rounds the rims of both faces; the
    /// sides keep hard corners where the outline turns sharper than the smooth angle, so circles stay round.
    /// </summary>
    public static MeshBuilder Extrude(
        IReadOnlyList<Vector2> outline,
        float depth,
        Rgba color,
        float bevel = 0f,
        Rgba? sideColor = null,
        float smoothAngle = 40f
    )
    {
        var builder = new MeshBuilder();
        var points = CleanOutline(outline);
        // Fewer than three distinct points enclose no area, so the caller gets an empty builder
        // rather than an exception.
        if (points.Count < 3)
            return builder;
        var side = sideColor ?? color;
        var halfDepth = MathF.Abs(depth) * 0.5f;
        // Stopping at 95% of the half depth keeps some straight wall between the rims: with depth
        // 2 the bevel is at most 0.95, which leaves a wall 0.1 deep.
        bevel = Math.Clamp(bevel, 0f, halfDepth * 0.95f);
        var inset = bevel > 1e-5f ? Inset(points, bevel) : points;
        var cosSmooth = MathF.Cos(smoothAngle * MathF.PI / 180f);
        var wallFront = -halfDepth + bevel;
        var wallBack = halfDepth - bevel;
        // At zero depth the wall has no height and its quads would be degenerate, so only the two
        // faces are built.
        if (wallBack - wallFront > 1e-5f)
            Ring(builder, points, points, wallFront, wallBack, 0f, 0f, side, side, cosSmooth);
        if (bevel > 1e-5f)
        {
            // The rims lean half-way between the side and the face.
            Ring(builder, inset, points, -halfDepth, wallFront, -1f, 0f, color, side, cosSmooth);
            // The arguments swap places compared with the front rim, since z now runs from the
            // wall to the face; the lean is 0 on the wall side in both, matching the wall's own
            // normals.
            Ring(builder, points, inset, wallBack, halfDepth, 0f, 1f, side, color, cosSmooth);
        }

        var triangles = Triangulate(inset);
        foreach (var facing in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var normal = new Vector3(0f, 0f, facing);
            // The walls and rims already fill the builder, so the triangle indices, which count
            // from 0, are shifted by this start. The faces get their own vertices because their
            // flat normals differ from those of the bands.
            var first = builder.VertexCount;
            foreach (var p in inset)
                builder.Vertex(new Vector3(p, facing * halfDepth), normal, color, p);
            foreach (var (a, b, c) in triangles)
                builder.OrientedTriangle(first + a, first + b, first + c);
        }

        return builder;
    }

    /// <summary>Points of a regular polygon or circle of a radius in the x-y plane, counter-clockwise.</summary>
    public static List<Vector2> Circle(float radius, int sides, float startDegrees = 90f)
    {
        var points = new List<Vector2>(sides);
        for (var i = 0; i < sides; i++)
        {
            // With 4 sides and the default start the angles are 90, 180, 270 and 360 degrees, so
            // the first point is at the top.
            var angle = (startDegrees + 360f * i / sides) * MathF.PI / 180f;
            points.Add(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
        }

        return points;
    }

    /// <summary>A rectangle outline with rounded corners, counter-clockwise, centred on the origin.</summary>
    public static List<Vector2> RoundedRect(Vector2 size, float radius, int cornerSteps = 3)
    {
        var half = size * 0.5f;
        // The size must not be negative, or the upper bound falls below 0 and Math.Clamp throws.
        radius = Math.Clamp(radius, 0f, MathF.Min(half.X, half.Y));
        var points = new List<Vector2>();
        Vector2[] centres =
        [
            new(half.X - radius, half.Y - radius),
            new(-half.X + radius, half.Y - radius),
            new(-half.X + radius, -half.Y + radius),
            new(half.X - radius, -half.Y + radius),
        ];
        for (var corner = 0; corner < 4; corner++)
        {
            // A sharp corner needs one point; the arc loop would put several on the same spot.
            if (radius < 1e-5f)
            {
                points.Add(centres[corner]);
                continue;
            }

            for (var s = 0; s <= cornerSteps; s++)
            {
                // Each corner sweeps its own quarter turn: with 3 steps corner 1 gives 90, 120,
                // 150 and 180 degrees. Both ends are included, so the straight sides arise between
                // one arc's last point and the next arc's first.
                var angle = (corner * 90f + 90f * s / cornerSteps) * MathF.PI / 180f;
                points.Add(
                    centres[corner] + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius
                );
            }
        }

        // When the radius is half the shorter side, neighbouring arcs end on the same point, and
        // the cleaning merges the two.
        return CleanOutline(points);
    }

    // Counter-clockwise, without repeated points.
    private static List<Vector2> CleanOutline(IReadOnlyList<Vector2> outline)
    {
        var points = new List<Vector2>(outline.Count);
        foreach (var p in outline)
        {
            if (points.Count == 0 || Vector2.DistanceSquared(points[^1], p) > 1e-10f)
                points.Add(p);
        }

        // The users of the outline wrap from the last point to the first themselves, so a repeated
        // closing point would make a zero-length edge.
        while (points.Count > 1 && Vector2.DistanceSquared(points[0], points[^1]) <= 1e-10f)
            points.RemoveAt(points.Count - 1);
        if (SignedArea(points) < 0f)
            points.Reverse();
        return points;
    }

    /// <summary>
    /// Shoelace sum, positive for counter-clockwise points: the unit square from (0,0) by way of
    /// (1,0) gives 0 + 1 + 1 + 0, halved to 1.
    /// </summary>
    private static float SignedArea(IReadOnlyList<Vector2> points)
    {
        var area = 0f;
        for (var i = 0; i < points.Count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            area += a.X * b.Y - b.X * a.Y;
        }

        return area * 0.5f;
    }

    // The outline moved inwards by a distance, corner by corner along the bisector.
    private static List<Vector2> Inset(List<Vector2> points, float distance)
    {
        var result = new List<Vector2>(points.Count);
        for (var i = 0; i < points.Count; i++)
        {
            var prev = points[(i + points.Count - 1) % points.Count];
            var here = points[i];
            var next = points[(i + 1) % points.Count];
            var n0 = InwardNormal(here - prev);
            var n1 = InwardNormal(next - here);
            var bisector = n0 + n1;
            // The two normals cancel where the outline doubles back on itself, leaving no bisector
            // to normalize, so the point follows the first edge's normal alone.
            if (bisector.LengthSquared() < 1e-8f)
            {
                result.Add(here + n0 * distance);
                continue;
            }

            bisector = Vector2.Normalize(bisector);
            // Dividing by the cosine keeps the moved edges at the full distance: a square corner
            // has 0.707 and moves 1.41 times as far. The floor of 0.35 stops a sharp spike from
            // moving more than about 2.86 times the distance.
            var cos = MathF.Max(Vector2.Dot(bisector, n0), 0.35f);
            result.Add(here + bisector * (distance / cos));
        }

        return result;
    }

    /// <summary>
    /// A quarter turn to the left, which points inside only while the outline runs
    /// counter-clockwise. A zero-length edge gives zero instead of NaN.
    /// </summary>
    private static Vector2 InwardNormal(Vector2 edge)
    {
        var n = new Vector2(-edge.Y, edge.X);
        return n.LengthSquared() < 1e-12f ? Vector2.Zero : Vector2.Normalize(n);
    }

    // One band of quads joining two rings of the same length at two depths; lean gives the z part of the normals.
    private static void Ring(
        MeshBuilder builder,
        List<Vector2> near,
        List<Vector2> far,
        float nearZ,
        float farZ,
        float nearLean,
        float farLean,
        Rgba nearColor,
        Rgba farColor,
        float cosSmooth
    )
    {
        var count = far.Count;
        for (var i = 0; i < count; i++)
        {
            var j = (i + 1) % count;
            // Normals are taken from the far ring alone, and near is indexed by far's count, so
            // both rings must pair up point by point. Each quad adds four vertices of its own,
            // which lets a hard corner hold two different normals.
            var edgeNormal = -InwardNormal(far[j] - far[i]);
            var startNormal = VertexSideNormal(far, i, edgeNormal, cosSmooth);
            var endNormal = VertexSideNormal(far, j, edgeNormal, cosSmooth);
            var a = builder.Vertex(
                new Vector3(near[i], nearZ),
                Lean(startNormal, nearLean),
                nearColor
            );
            var b = builder.Vertex(
                new Vector3(near[j], nearZ),
                Lean(endNormal, nearLean),
                nearColor
            );
            var c = builder.Vertex(new Vector3(far[j], farZ), Lean(endNormal, farLean), farColor);
            var d = builder.Vertex(new Vector3(far[i], farZ), Lean(startNormal, farLean), farColor);
            builder.OrientedQuad(a, b, c, d);
        }
    }

    private static Vector3 Lean(Vector2 side, float lean) =>
        Vector3.Normalize(new Vector3(side, lean));

    // The side normal at a corner: shared with the neighbouring edge where the outline turns gently.
    private static Vector2 VertexSideNormal(
        List<Vector2> ring,
        int index,
        Vector2 edgeNormal,
        float cosSmooth
    )
    {
        var count = ring.Count;
        var prev = ring[(index + count - 1) % count];
        var here = ring[index];
        var next = ring[(index + 1) % count];
        var before = -InwardNormal(here - prev);
        var after = -InwardNormal(next - here);
        // At the default 40 degrees the limit is about 0.766: a 12-sided circle turns 30 degrees
        // (0.866) and is smoothed, while a square's corner (0) keeps the edge's normal.
        if (Vector2.Dot(before, after) < cosSmooth)
            return edgeNormal;
        var sum = before + after;
        return sum.LengthSquared() < 1e-10f ? edgeNormal : Vector2.Normalize(sum);
    }

    // Ear clipping of a counter-clockwise simple polygon.
    private static List<(int, int, int)> Triangulate(List<Vector2> points)
    {
        var result = new List<(int, int, int)>();
        var remaining = Enumerable.Range(0, points.Count).ToList();
        var guard = 0;
        while (remaining.Count > 3 && guard++ < points.Count * points.Count)
        {
            var clipped = false;
            for (var i = 0; i < remaining.Count; i++)
            {
                var ia = remaining[(i + remaining.Count - 1) % remaining.Count];
                var ib = remaining[i];
                var ic = remaining[(i + 1) % remaining.Count];
                if (!IsEar(points, remaining, ia, ib, ic))
                    continue;
                // Clipping continues until three points remain, so n points give n - 2 triangles:
                // a square yields (3, 0, 1) and then (1, 2, 3).
                result.Add((ia, ib, ic));
                remaining.RemoveAt(i);
                clipped = true;
                break;
            }

            // Without an ear another pass would find the same, so the triangles cut so far are
            // returned.
            if (!clipped)
                break;
        }

        if (remaining.Count == 3)
            result.Add((remaining[0], remaining[1], remaining[2]));
        return result;
    }

    private static bool IsEar(List<Vector2> points, List<int> remaining, int ia, int ib, int ic)
    {
        var a = points[ia];
        var b = points[ib];
        var c = points[ic];
        // A reflex or straight corner cannot be an ear, as its triangle would lie outside the
        // polygon or have no area.
        if (Cross(b - a, c - b) <= 1e-9f)
            return false;
        foreach (var index in remaining)
        {
            if (index == ia || index == ib || index == ic)
                continue;
            var p = points[index];
            // Points on the triangle's border count as inside, so an ear touching another
            // remaining corner is refused.
            if (Cross(b - a, p - a) >= 0f && Cross(c - b, p - b) >= 0f && Cross(a - c, p - c) >= 0f)
                return false;
        }

        return true;
    }

    /// <summary>
    /// Positive when b turns left from a, the inner side of a counter-clockwise outline.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
