/*
 * Lays out one floor box and a grid of coloured balls, and turns that layout into either of two
 * scenes for the frame-cost comparison. Register ties each scene name to Build, which sets up the
 * camera and then branches: one entity per piece, or all pieces baked by Merge into one mesh. Both
 * branches start from Layout, which gives the same pieces on every call, so the scenes differ only
 * in how the triangles are split among renderers.
 */
using System.Numerics;
using Corvane.Desktop.Preview;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;

namespace Corvane.Dev.Bench;

/// <summary>
/// Two scenes that draw the same triangles at the same places under the same camera: one as hundreds of separate
/// renderers, as a busy restaurant is, and one as a single static mesh, the floor that a frame's cost is compared to.
/// </summary>
internal static class BenchScenes
{
    public const string Many = "bench-many";
    public const string Single = "bench-single";

    /// <summary>About this many triangles in view, the budget of a restaurant view.</summary>
    public const int TargetTriangles = 80_000;

    /// <summary>
    /// A ball has 2 * Segments * (Rings - 1) = 396 triangles. Layout divides the budget by that
    /// count, so changing either constant changes the number of balls and renderers while the total
    /// stays near the target.
    /// </summary>
    private const int Rings = 12;
    private const int Segments = 18;

    public static void Register(World world)
    {
        world.RegisterScene(Many, static w => Build(w, merged: false));
        world.RegisterScene(Single, static w => Build(w, merged: true));
    }

    /// <summary>Triangles of the pieces laid out by either scene.</summary>
    public static int Triangles => Layout().Sum(p => p.Mesh.TriangleCount);

    private static void Build(World world, bool merged)
    {
        _ = world;
        var camera = new Entity("Main Camera") { Tag = "MainCamera" };
        camera.Transform.Position = new Vector3(0f, 14f, -14f);
        camera.Transform.EulerAngles = new Vector3(45f, 0f, 0f);
        camera.Add(new Camera { OrthographicSize = 7.5f });
        var pieces = Layout();
        if (merged)
        {
            new Entity("Everything").Add(new MeshRenderer { Mesh = Merge(pieces) });
            return;
        }

        foreach (var (mesh, place) in pieces)
        {
            var entity = new Entity(mesh.Name);
            // Only the translation of the place is used here, while Merge applies the whole
            // matrix. A rotation or scale added in Layout would make the two scenes differ.
            entity.Transform.Position = place.Translation;
            entity.Add(new MeshRenderer { Mesh = mesh });
        }
    }

    /// <summary>
    /// Builds every mesh anew on each call, including each read of Triangles.
    /// </summary>
    private static List<(Mesh Mesh, Matrix4x4 Place)> Layout()
    {
        var pieces = new List<(Mesh, Matrix4x4)>
        {
            (
                BoxMesh.Build(
                    "Floor",
                    new Vector3(14f, 0.2f, 24f),
                    new Vector3(0f, -0.1f, 0f),
                    Rgba.Hex("#F2E2C4")
                ),
                Matrix4x4.CreateTranslation(0f, 0f, 2f)
            ),
        };
        Rgba[] colours =
        [
            Rgba.Hex("#F0524F"),
            Rgba.Hex("#3FA9F5"),
            Rgba.Hex("#4CC94A"),
            Rgba.Hex("#FFC83D"),
            Rgba.Hex("#A55EEA"),
        ];
        var sphere = Sphere("Ball", 0.32f, colours[0]);
        // The 12 is the floor box's share. With 396 triangles a ball, 79,988 / 396 rounds up to
        // 202 balls, so the total ends slightly above the target.
        var count = (int)MathF.Ceiling((TargetTriangles - 12f) / sphere.TriangleCount);
        const int columns = 16;
        for (var i = 0; i < count; i++)
        {
            // Dividing by columns - 1 puts the last column exactly at 4. Ball 201 is in column 9
            // of row 12, at x = 0.8 and z = 2.44.
            var x = -4f + 8f * (i % columns) / (columns - 1);
            var z = -5f + 0.62f * (i / columns);
            // Every fifth ball shares the one sphere mesh, and the others each get a mesh of their
            // own.
            var mesh =
                i % colours.Length == 0 ? sphere : Recolour(sphere, colours[i % colours.Length]);
            pieces.Add((mesh, Matrix4x4.CreateTranslation(x, 0.32f, z)));
        }

        return pieces;
    }

    private static Mesh Recolour(Mesh mesh, Rgba colour) =>
        new(
            mesh.Name,
            mesh.Positions,
            mesh.Normals,
            [.. mesh.Colors.Select(_ => colour)],
            mesh.Indices,
            mesh.Uvs
        );

    private static Mesh Merge(List<(Mesh Mesh, Matrix4x4 Place)> pieces)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var colours = new List<Rgba>();
        var indices = new List<int>();
        foreach (var (mesh, place) in pieces)
        {
            // Taken before this piece's vertices are added, since its indices count from zero and
            // must be shifted past those already merged.
            var start = positions.Count;
            positions.AddRange(mesh.Positions.Select(p => Vector3.Transform(p, place)));
            normals.AddRange(
                mesh.Normals.Select(n => Vector3.Normalize(Vector3.TransformNormal(n, place)))
            );
            colours.AddRange(mesh.Colors);
            indices.AddRange(mesh.Indices.Select(i => i + start));
        }

        return new Mesh("Everything", [.. positions], [.. normals], [.. colours], [.. indices]);
    }

    /// <summary>A ball of latitude rings, its triangles wound clockwise seen from outside.</summary>
    private static Mesh Sphere(string name, float radius, Rgba colour)
    {
        var positions = new List<Vector3>();
        for (var r = 0; r <= Rings; r++)
        {
            var polar = MathF.PI * r / Rings;
            // The last vertex of a ring repeats the first one's place, so the index arithmetic
            // below needs no wrap-around.
            for (var s = 0; s <= Segments; s++)
            {
                var azimuth = 2f * MathF.PI * s / Segments;
                positions.Add(
                    new Vector3(
                        MathF.Sin(polar) * MathF.Cos(azimuth),
                        MathF.Cos(polar),
                        MathF.Sin(polar) * MathF.Sin(azimuth)
                    )
                );
            }
        }

        var indices = new List<int>();
        for (var r = 0; r < Rings; r++)
        {
            for (var s = 0; s < Segments; s++)
            {
                // Rings are Segments + 1 = 19 vertices apart: for r = 1 and s = 2, a is 21 and b,
                // just below it, is 40.
                var a = r * (Segments + 1) + s;
                var b = a + Segments + 1;
                // At each pole a ring shrinks to a point, so the triangle with an edge on it would
                // have no area and is left out.
                if (r > 0)
                    AddOutward(positions, indices, a, a + 1, b);
                if (r < Rings - 1)
                    AddOutward(positions, indices, a + 1, b + 1, b);
            }
        }

        // The positions still lie on a unit ball here, so each doubles as its normal; the radius
        // is applied only afterwards.
        var normals = positions.Select(Vector3.Normalize).ToArray();
        return new Mesh(
            name,
            [.. positions.Select(p => p * radius)],
            normals,
            [.. positions.Select(_ => colour)],
            [.. indices]
        );
    }

    /// <summary>
    /// The triangle's centre serves as the outward direction, which holds only for a convex shape
    /// around the origin.
    /// </summary>
    private static void AddOutward(List<Vector3> positions, List<int> indices, int a, int b, int c)
    {
        var normal = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        var outward = (positions[a] + positions[b] + positions[c]) / 3f;
        // The engine's front faces wind clockwise seen from outside, which makes this cross product point outwards.
        if (Vector3.Dot(normal, outward) < 0f)
            (b, c) = (c, b);
        indices.AddRange([a, b, c]);
    }
}
