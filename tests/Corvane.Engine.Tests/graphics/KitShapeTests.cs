/*
 * Checks the shape kit by building meshes and measuring them. A table of named factories feeds one
 * theory, which runs the MeshChecks counters on each shape and adds an outward-facing test for
 * convex ones. The remaining tests pin down sizes, triangle counts, the separation of a finished
 * mesh from its builder, and height shading. Builder calls such as Translate change the builder
 * itself, so tests that need the starting shape again work on a Copy.
 */
using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Graphics.Kit;

namespace Corvane.Engine.Tests.Graphics;

public sealed class KitShapeTests
{
    private static readonly Rgba Wood = Rgba.Hex("#C8925A");

    /// <summary>
    /// Five-pointed outline: even points at radius 1, odd points at 0.45, each taken at its own
    /// index of a ten-point circle. It is concave, so shapes made from it are not marked convex.
    /// </summary>
    private static List<Vector2> Star() =>
        [.. Enumerable.Range(0, 10).Select(i => Shapes.Circle(i % 2 == 0 ? 1f : 0.45f, 10)[i])];

    /// <summary>Every primitive and transform, with whether it is a closed convex solid about the origin.</summary>
    public static TheoryData<string, bool> Cases
    {
        get
        {
            // Only the name and flag become theory data; the test uses the name to fetch the
            // factory from ShapeTable.
            var data = new TheoryData<string, bool>();
            foreach (var (name, shape) in ShapeTable)
                data.Add(name, shape.Convex);
            return data;
        }
    }

    /// <summary>
    /// Names must be unique, since a repeated key in this initialiser silently replaces the earlier
    /// entry. Set Convex only for a convex solid, as it turns on the outward test. Several cases
    /// aim at edge conditions: a radius of half a side leaves no flat strip there, yet zero-area
    /// triangles are still refused; the clockwise outline must come out facing outwards; and
    /// mirroring or a negative scale reverses winding, which the builder has to make good. The
    /// mirrored box moves to x = 0.2, flips to -0.2 and returns to 0.
    /// </summary>
    private static readonly Dictionary<string, (Func<MeshBuilder> Make, bool Convex)> ShapeTable =
        new()
        {
            ["box"] = (() => Shapes.Box(new(1f, 2f, 3f), Wood), true),
            ["rounded box"] = (() => Shapes.RoundedBox(new(1f, 0.5f, 2f), 0.1f, Wood, 2), true),
            ["rounded box, radius fills the thin side"] = (
                () => Shapes.RoundedBox(new(1f, 0.2f, 1f), 0.1f, Wood, 3),
                true
            ),
            ["one-step bevel"] = (() => Shapes.RoundedBox(new(1f, 0.5f, 2f), 0.1f, Wood, 1), true),
            ["one-step bevel, radius fills the thin side"] = (
                () => Shapes.RoundedBox(new(1f, 0.2f, 1f), 0.1f, Wood, 1),
                true
            ),
            ["rounded cube, all corner"] = (
                () => Shapes.RoundedBox(new(0.4f), 0.2f, Wood, 2),
                true
            ),
            ["sphere"] = (() => Shapes.Sphere(0.5f, Wood, 6, 10), true),
            ["bevelled cylinder"] = (
                () => Shapes.Cylinder(0.3f, 1f, Wood, 10, 0.05f).Translate(0f, -0.5f, 0f),
                true
            ),
            ["cone"] = (() => Shapes.Cone(0.5f, 1f, Wood, 8).Translate(0f, -0.3f, 0f), true),
            ["cup (lathe with a hollow)"] = (
                () =>
                    Shapes.Lathe(
                        [
                            new(0f, 0f),
                            new(0.3f, 0f),
                            new(0.35f, 0.5f),
                            new(0.3f, 0.5f),
                            new(0.25f, 0.05f),
                            new(0f, 0.05f),
                        ],
                        Wood
                    ),
                false
            ),
            ["torus"] = (() => Shapes.Torus(0.6f, 0.15f, Wood), false),
            ["bevelled star extrusion"] = (() => Shapes.Extrude(Star(), 0.3f, Wood, 0.05f), false),
            ["clockwise outline extrusion"] = (
                () =>
                    Shapes
                        .Extrude([new(0, 0), new(0, 1), new(1, 1), new(1, 0)], 0.2f, Wood, 0.02f)
                        .Translate(-0.5f, -0.5f, 0f),
                true
            ),
            ["rounded plate extrusion"] = (
                () => Shapes.Extrude(Shapes.RoundedRect(new(1f, 0.6f), 0.2f), 0.1f, Wood, 0.03f),
                true
            ),
            ["mirrored"] = (
                () =>
                    Shapes
                        .RoundedBox(new(1f, 0.5f, 2f), 0.1f, Wood)
                        .Translate(0.2f, 0f, 0f)
                        .Mirror(Axis.X)
                        .Translate(0.2f, 0f, 0f),
                true
            ),
            ["negative scale"] = (
                () =>
                    Shapes
                        .Cylinder(0.3f, 1f, Wood, 8, 0.05f)
                        .Translate(0f, -0.5f, 0f)
                        .Scale(new Vector3(1f, -2f, 1f)),
                true
            ),
            ["rotated"] = (
                () => Shapes.RoundedBox(new(1f, 0.5f, 2f), 0.1f, Wood).Rotate(30f, 45f, 10f),
                true
            ),
            ["symmetric pair"] = (
                () => Shapes.Sphere(0.2f, Wood).Translate(0.5f, 0f, 0f).Symmetric(Axis.X),
                false
            ),
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ShapeIsClosedAndItsWindingAgreesWithItsNormals(string name, bool convex)
    {
        var mesh = ShapeTable[name].Make().ToMesh(name);
        // An empty mesh would pass all the zero counts below, so it is ruled out first.
        Assert.True(mesh.TriangleCount > 0);
        Assert.Equal(0, MeshChecks.InsideOutTriangles(mesh));
        Assert.Equal(0, MeshChecks.DegenerateTriangles(mesh));
        Assert.Equal(0, MeshChecks.BadNormals(mesh));
        // Edges are matched after welding positions, so vertices duplicated for hard edges or
        // separate normals do not count as gaps.
        Assert.Equal(0, MeshChecks.OpenEdges(mesh));
        // Concave shapes stop here: the inner wall of a cup rightly faces the axis, so the test
        // below would reject it.
        if (!convex)
            return;
        // A convex solid about the origin: every front faces away from the centre.
        var center = mesh.Bounds.Center;
        // This does not rely on stored normals, so it also catches a mesh whose winding and
        // normals are both reversed and therefore agree.
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = (
                mesh.Positions[mesh.Indices[t]],
                mesh.Positions[mesh.Indices[t + 1]],
                mesh.Positions[mesh.Indices[t + 2]]
            );
            // Left unnormalised because only the sign of the dot product matters.
            var face = Vector3.Cross(b - a, c - a);
            Assert.True(
                Vector3.Dot(face, (a + b + c) / 3f - center) > 0f,
                $"triangle {t / 3} faces inwards"
            );
        }
    }

    /// <summary>
    /// The rows cover a radius of exactly half the thinnest side (0.15 on 0.3), a cube that is all
    /// corner, a radius of 5 that is far too big for the box, and a radius of 0. The outer size
    /// must hold in each.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 0.1f, 1)]
    [InlineData(2f, 0.3f, 0.8f, 0.15f, 3)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.25f, 2)]
    [InlineData(1f, 2f, 3f, 5f, 2)]
    [InlineData(1f, 2f, 3f, 0f, 4)]
    [InlineData(0.6f, 0.2f, 0.9f, 0.05f, 1)]
    public void RoundedBoxFillsExactlyItsSize(float x, float y, float z, float radius, int segments)
    {
        var size = new Vector3(x, y, z);
        // Bounds are read from the builder itself, without making a mesh. The box is centred, so a
        // size of (1, 2, 3) must span -0.5..0.5, -1..1 and -1.5..1.5.
        var bounds = Shapes.RoundedBox(size, radius, Wood, segments).Bounds;
        AssertNear(-size / 2f, bounds.Min);
        AssertNear(size / 2f, bounds.Max);
    }

    [Fact]
    public void BlockSpansItsCornersAndBevelsKeepFlatFacesFlat()
    {
        // Block takes its minimum and maximum corners instead of a size, so the result is not
        // centred on the origin.
        var builder = Shapes.Block(
            new Vector3(-1f, 0f, 2f),
            new Vector3(1f, 0.5f, 3f),
            0.1f,
            Wood,
            2
        );
        var mesh = builder.ToMesh("block");
        AssertNear(new Vector3(-1f, 0f, 2f), mesh.Bounds.Min);
        AssertNear(new Vector3(1f, 0.5f, 3f), mesh.Bounds.Max);
        // Every vertex on the top plane faces straight up: the bevel does not round the flat top.
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            // The narrow height band picks out the top plane, and a Y above 0.999 allows a tilt of
            // under three degrees. Sharing a normal between the top and the bevel would fail here.
            if (MathF.Abs(mesh.Positions[i].Y - 0.5f) < 1e-5f)
                Assert.True(mesh.Normals[i].Y > 0.999f);
        }
    }

    [Fact]
    public void MergeRepeatAndSymmetryKeepEveryTriangle()
    {
        var box = Shapes.RoundedBox(new(1f), 0.1f, Wood);
        var sphere = Shapes.Sphere(0.5f, Wood);
        var cone = Shapes.Cone(0.5f, 1f, Wood);
        // The inputs' counts are read after the merge, so Merge must leave its source builders as
        // they were.
        var merged = MeshBuilder.Merge([box, sphere, cone]).ToMesh("merged");
        Assert.Equal(
            box.TriangleCount + sphere.TriangleCount + cone.TriangleCount,
            merged.TriangleCount
        );
        Assert.Equal(0, MeshChecks.InsideOutTriangles(merged));

        // Four boxes two units apart have centres at x = 0, 2, 4 and 6, so the last ends at 6.5.
        // Copy keeps box at its single-shape count for the final assertion.
        var row = box.Copy().Repeat(4, new Vector3(2f, 0f, 0f));
        Assert.Equal(box.TriangleCount * 4, row.TriangleCount);
        AssertNear(new Vector3(6.5f, 0.5f, 0.5f), row.Bounds.Max);

        // Quarter turns about Y carry the box from x = 1 to -1 and to both sides on z. Half its
        // 0.2 size then gives -1.1 on x and z, while y stays at -0.1.
        var ring = Shapes.Box(new(0.2f), Wood).Translate(1f, 0f, 0f).RepeatAround(4);
        Assert.Equal(12 * 4, ring.TriangleCount);
        AssertNear(new Vector3(-1.1f, -0.1f, -1.1f), ring.Bounds.Min);

        Assert.Equal(sphere.TriangleCount * 2, sphere.Copy().Symmetric(Axis.Z).TriangleCount);
        // With the default bevel, six faces and twelve edge strips have two triangles each and
        // eight corners have one: 12 + 24 + 8 = 44.
        Assert.Equal(6 * 2 + 12 * 2 + 8, box.TriangleCount);
    }

    [Fact]
    public void FinishedMeshDoesNotChangeWhenTheBuilderGoesOn()
    {
        var builder = Shapes.Box(new(1f), Wood);
        var mesh = builder.ToMesh("first");
        // If the mesh shared data with its builder, the move would push its maximum x to 5.5 and
        // the sphere would raise its triangle count.
        builder.Translate(5f, 0f, 0f).Add(Shapes.Sphere(1f, Wood));
        Assert.Equal(12, mesh.TriangleCount);
        AssertNear(new Vector3(0.5f), mesh.Bounds.Max);
    }

    [Fact]
    public void ShadingLightensTopsAndDarkensBottoms()
    {
        var mesh = Shapes.Box(new(1f), Rgba.Hex("#808080")).ShadeByHeight().ToMesh("shaded");
        // The darkest top vertex is compared with the lightest side vertex, so the whole top must
        // be lighter than every side vertex.
        var top = mesh.Colors.Where((_, i) => mesh.Normals[i].Y > 0.9f).Min(c => c.R);
        var side = mesh.Colors.Where((_, i) => MathF.Abs(mesh.Normals[i].Y) < 0.1f).Max(c => c.R);
        // The paint is 0x80, or 128, per channel; taking the maximum means each bottom vertex has
        // to be below it.
        var bottom = mesh.Colors.Where((_, i) => mesh.Normals[i].Y < -0.9f).Max(c => c.R);
        Assert.True(top > side, $"top {top} should be lighter than side {side}");
        Assert.True(bottom < 128, $"bottom {bottom} should be darker than the paint");
    }

    /// <summary>
    /// The tolerance applies to the distance between the points, not to each axis. A NaN coordinate
    /// fails, because its comparison is false.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(
            Vector3.Distance(expected, actual) < tolerance,
            $"expected {expected}, got {actual}"
        );
}
