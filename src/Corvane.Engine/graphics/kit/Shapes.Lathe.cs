using System.Numerics;

namespace Corvane.Engine.Graphics.Kit;

public static partial class Shapes
{
    /// <summary>The angle below which neighbouring profile segments share a normal and read as one curve.</summary>
    public const float DefaultSmoothAngle = 50f;

    /// <summary>
    /// Revolves a profile of (radius, height) points about the y axis. Going up the outside gives outward fronts; a
    /// profile that comes back down inside (a cup) gets fronts facing the hollow. Where the profile starts or ends off
    /// the axis a flat cap closes it. Joints sharper than <paramref name="smoothAngle"/> stay hard edges.
    /// </summary>
    public static MeshBuilder Lathe(
        IReadOnlyList<Vector2> profile,
        Rgba color,
        int sides = 12,
        float smoothAngle = DefaultSmoothAngle,
        bool caps = true
    )
    {
        var colors = new Rgba[profile.Count];
        Array.Fill(colors, color);
        return Lathe(profile, colors, sides, smoothAngle, caps);
    }

    /// <summary>Revolves a profile whose points each carry a colour (a cup with coffee inside, a banded pot).</summary>
    public static MeshBuilder Lathe(
        IReadOnlyList<Vector2> profile,
        IReadOnlyList<Rgba> colors,
        int sides = 12,
        float smoothAngle = DefaultSmoothAngle,
        bool caps = true
    )
    {
        if (profile.Count != colors.Count)
            throw new ArgumentException("A lathe needs one colour for each profile point.");
        var builder = new MeshBuilder();
        if (profile.Count < 2)
            return builder;
        sides = Math.Max(sides, 3);
        var segmentNormals = new Vector2[profile.Count - 1];
        for (var k = 0; k + 1 < profile.Count; k++)
        {
            var d = profile[k + 1] - profile[k];
            segmentNormals[k] =
                d.LengthSquared() < 1e-12f
                    ? Vector2.Zero
                    : Vector2.Normalize(new Vector2(d.Y, -d.X));
        }

        var closed = Vector2.DistanceSquared(profile[0], profile[^1]) < 1e-10f;
        var cosSmooth = MathF.Cos(smoothAngle * MathF.PI / 180f);
        for (var k = 0; k < segmentNormals.Length; k++)
        {
            var n = segmentNormals[k];
            if (n == Vector2.Zero)
                continue;
            var startNormal = JointNormal(segmentNormals, k - 1, k, closed, cosSmooth);
            var endNormal = JointNormal(segmentNormals, k, k + 1, closed, cosSmooth);
            if (profile[k].X < 1e-6f)
                startNormal = PoleNormal(n, startNormal, cosSmooth);
            if (profile[k + 1].X < 1e-6f)
                endNormal = PoleNormal(n, endNormal, cosSmooth);
            LatheBand(
                builder,
                profile[k],
                profile[k + 1],
                startNormal,
                endNormal,
                colors[k],
                colors[k + 1],
                sides
            );
        }

        if (caps && !closed)
        {
            var firstDir = profile[1] - profile[0];
            var lastDir = profile[^1] - profile[^2];
            LatheCap(builder, profile[0], firstDir.Y > 0f ? -1f : 1f, colors[0], sides);
            LatheCap(builder, profile[^1], lastDir.Y < 0f ? -1f : 1f, colors[^1], sides);
        }

        return builder;
    }

    /// <summary>A cylinder or truncated cone standing on the origin, optionally with chamfered rims.</summary>
    public static MeshBuilder Cylinder(
        float radius,
        float height,
        Rgba color,
        int sides = 12,
        float bevel = 0f,
        float? topRadius = null
    )
    {
        var top = topRadius ?? radius;
        bevel = Math.Clamp(bevel, 0f, MathF.Min(height * 0.5f, MathF.Min(radius, top)));
        List<Vector2> profile =
            bevel > 1e-5f
                ?
                [
                    new(radius - bevel, 0f),
                    new(radius, bevel),
                    new(top, height - bevel),
                    new(top - bevel, height),
                ]
                : [new(radius, 0f), new(top, height)];
        return Lathe(profile, color, sides, smoothAngle: 30f);
    }

    /// <summary>A cone standing on the origin with its tip at the given height.</summary>
    public static MeshBuilder Cone(float radius, float height, Rgba color, int sides = 12) =>
        Lathe([new(radius, 0f), new(0f, height)], color, sides, smoothAngle: 30f);

    /// <summary>A sphere centred on the origin, smooth-shaded.</summary>
    public static MeshBuilder Sphere(float radius, Rgba color, int rings = 8, int sides = 12)
    {
        rings = Math.Max(rings, 2);
        var profile = new List<Vector2>(rings + 1);
        for (var i = 0; i <= rings; i++)
        {
            var t = MathF.PI * i / rings;
            profile.Add(new Vector2(radius * MathF.Sin(t), -radius * MathF.Cos(t)));
        }

        profile[0] = new Vector2(0f, -radius);
        profile[^1] = new Vector2(0f, radius);
        return Lathe(profile, color, sides, smoothAngle: 91f);
    }

    /// <summary>A ring lying flat about the y axis: <paramref name="radius"/> to the tube's centre, tube radius <paramref name="tube"/>.</summary>
    public static MeshBuilder Torus(
        float radius,
        float tube,
        Rgba color,
        int sides = 16,
        int tubeSides = 8
    )
    {
        tubeSides = Math.Max(tubeSides, 3);
        var profile = new List<Vector2>(tubeSides + 1);
        for (var i = 0; i <= tubeSides; i++)
        {
            var t = MathF.Tau * i / tubeSides - MathF.PI;
            profile.Add(new Vector2(radius - tube * MathF.Cos(t), -tube * MathF.Sin(t)));
        }

        profile[^1] = profile[0];
        return Lathe(profile, color, sides, smoothAngle: 91f, caps: false);
    }

    // On the axis a smooth surface faces straight along it, or the pole shows a dimple of facets.
    private static Vector2 PoleNormal(Vector2 band, Vector2 fallback, float cosSmooth)
    {
        var pole = new Vector2(0f, band.Y < 0f ? -1f : 1f);
        return Vector2.Dot(band, pole) >= cosSmooth ? pole : fallback;
    }

    private static Vector2 JointNormal(
        Vector2[] normals,
        int before,
        int after,
        bool closed,
        float cosSmooth
    )
    {
        var own =
            before < 0 ? normals[after]
            : after >= normals.Length ? normals[before]
            : Vector2.Zero;
        if (own != Vector2.Zero)
        {
            // An open end: smooth with the other end only when the profile closes on itself.
            if (!closed)
                return own;
            before = before < 0 ? normals.Length - 1 : before;
            after = after >= normals.Length ? 0 : after;
        }

        var a = normals[before];
        var b = normals[after];
        if (a == Vector2.Zero)
            return b;
        if (b == Vector2.Zero)
            return a;
        return Vector2.Dot(a, b) >= cosSmooth ? Vector2.Normalize(a + b) : Vector2.Zero;
    }

    private static void LatheBand(
        MeshBuilder builder,
        Vector2 from,
        Vector2 to,
        Vector2 fromNormal,
        Vector2 toNormal,
        Rgba fromColor,
        Rgba toColor,
        int sides
    )
    {
        var d = to - from;
        var flat = Vector2.Normalize(new Vector2(d.Y, -d.X));
        // A hard joint leaves its side of the band with the band's own normal.
        if (fromNormal == Vector2.Zero)
            fromNormal = flat;
        if (toNormal == Vector2.Zero)
            toNormal = flat;
        var first = builder.VertexCount;
        for (var s = 0; s <= sides; s++)
        {
            var angle = MathF.Tau * s / sides;
            var (sin, cos) = MathF.SinCos(angle);
            var u = (float)s / sides;
            builder.Vertex(
                Revolve(from, cos, sin),
                Revolve(fromNormal, cos, sin),
                fromColor,
                new(u, 0f)
            );
            builder.Vertex(Revolve(to, cos, sin), Revolve(toNormal, cos, sin), toColor, new(u, 1f));
        }

        for (var s = 0; s < sides; s++)
        {
            var a = first + s * 2;
            if (from.X < 1e-6f)
                builder.OrientedTriangle(a, a + 1, a + 3);
            else if (to.X < 1e-6f)
                builder.OrientedTriangle(a, a + 1, a + 2);
            else
                builder.OrientedQuad(a, a + 1, a + 3, a + 2);
        }
    }

    private static void LatheCap(
        MeshBuilder builder,
        Vector2 rim,
        float facing,
        Rgba color,
        int sides
    )
    {
        if (rim.X < 1e-6f)
            return;
        var normal = new Vector3(0f, facing, 0f);
        var center = builder.Vertex(new Vector3(0f, rim.Y, 0f), normal, color, new(0.5f, 0.5f));
        var first = builder.VertexCount;
        for (var s = 0; s < sides; s++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * s / sides);
            builder.Vertex(
                new Vector3(rim.X * cos, rim.Y, rim.X * sin),
                normal,
                color,
                new(0.5f + 0.5f * cos, 0.5f + 0.5f * sin)
            );
        }

        for (var s = 0; s < sides; s++)
            builder.OrientedTriangle(center, first + s, first + (s + 1) % sides);
    }

    private static Vector3 Revolve(Vector2 p, float cos, float sin) =>
        new(p.X * cos, p.Y, p.X * sin);
}
