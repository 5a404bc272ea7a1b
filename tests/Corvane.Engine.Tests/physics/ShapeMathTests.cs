/*
 * Checks ShapeMath.Penetration on pairs of shapes with depths worked out by hand. Small builders
 * make the shapes, a named table holds each pair with its expected depth and normal, and one
 * theory runs per name. The theory receives only the name and looks the shapes up, so a failing
 * case is identified by its text.
 */
using System.Numerics;
using Corvane.Engine.Physics;

namespace Corvane.Engine.Tests.Physics;

public sealed class ShapeMathTests
{
    /// <summary>
    /// A capsule whose two ends coincide is a sphere.
    /// </summary>
    private static WorldShape Sphere(float x, float y, float z, float r) =>
        WorldShape.Capsule(new Vector3(x, y, z), new Vector3(x, y, z), r);

    /// <summary>
    /// The end points lie one radius inside the total height, so the capsule spans y 0 to height;
    /// height must be at least 2r.
    /// </summary>
    private static WorldShape Upright(float x, float z, float r, float height) =>
        WorldShape.Capsule(new Vector3(x, height - r, z), new Vector3(x, r, z), r);

    /// <summary>
    /// Takes full sizes and halves them for WorldShape.Box; yaw is in degrees about the Y axis.
    /// </summary>
    private static WorldShape Box(
        float x,
        float y,
        float z,
        float sx,
        float sy,
        float sz,
        float yaw = 0f
    ) =>
        WorldShape.Box(
            new Vector3(x, y, z),
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f),
            new Vector3(sx, sy, sz) * 0.5f
        );

    private sealed class CaseTable : Dictionary<string, (WorldShape, WorldShape, float, Vector3)>
    {
        /// <summary>
        /// Lets the collection initialiser below take five plain values per row. It forwards to the
        /// dictionary's own Add, so a repeated name throws while the table is being built.
        /// </summary>
        public void Add(
            string name,
            WorldShape moving,
            WorldShape fixedShape,
            float depth,
            Vector3 normal
        ) => Add(name, (moving, fixedShape, depth, normal));
    }

    /// <summary>
    /// Depth is the sum of both reaches along the normal minus the distance between centres. The
    /// capsule at 0.6 against a half-width of 0.5 gives 0.3 + 0.5 - 0.6 = 0.2; with its axis inside
    /// the thick wall, 0.3 + 1 - 0.9 = 0.4. Spheres 3 apart give 1 - 3 = -2, a gap. Turning the 4
    /// by 1 box by 90 degrees brings its short side onto X, hence 0.2 again.
    /// </summary>
    private static readonly CaseTable s_pairs = new()
    {
        // name, moving shape, fixed shape, depth (negative: gap), normal that moves the first out
        {
            "spheres overlapping",
            Sphere(0.5f, 0, 0, 0.5f),
            Sphere(0, 0, 0, 0.5f),
            0.5f,
            Vector3.UnitX
        },
        { "spheres apart", Sphere(3, 0, 0, 0.5f), Sphere(0, 0, 0, 0.5f), -2f, Vector3.UnitX },
        {
            "capsule against a wall face",
            Upright(0.6f, 0, 0.3f, 1.8f),
            Box(0, 1, 0, 1, 2, 4),
            0.2f,
            Vector3.UnitX
        },
        {
            "capsule centre inside a thick wall",
            Upright(0.9f, 0, 0.3f, 1.8f),
            Box(0, 1, 0, 2, 2, 4),
            0.4f,
            Vector3.UnitX
        },
        {
            "capsule standing on a low box",
            Upright(0, 0, 0.3f, 1.8f),
            Box(0, -0.4f, 0, 4, 1, 4),
            0.1f,
            Vector3.UnitY
        },
        {
            "capsule at a turned box's face",
            Upright(0.6f, 0, 0.3f, 1.8f),
            Box(0, 1, 0, 4, 2, 1, yaw: 90),
            0.2f,
            Vector3.UnitX
        },
        {
            "boxes overlapping on x",
            Box(0.9f, 0, 0, 1, 1, 1),
            Box(0, 0, 0, 1, 1, 1),
            0.1f,
            Vector3.UnitX
        },
        {
            "boxes overlapping on z from below",
            Box(0, 0, -0.7f, 1, 1, 1),
            Box(0, 0, 0, 1, 1, 1),
            0.3f,
            -Vector3.UnitZ
        },
        {
            "box apart from a sphere",
            Box(2, 0, 0, 1, 1, 1),
            Sphere(0, 0, 0, 0.5f),
            -1f,
            Vector3.UnitX
        },
    };

    public static TheoryData<string> Pairs => [.. s_pairs.Keys];

    [Theory]
    [MemberData(nameof(Pairs))]
    public void PenetrationGivesDepthAndOutwardNormal(string name)
    {
        var (moving, fixedShape, depth, normal) = s_pairs[name];
        var found = ShapeMath.Penetration(moving, fixedShape, out var n);
        Assert.True(MathF.Abs(depth - found) < 1e-3f, $"{name}: depth {found}");
        // The normal is compared only for overlapping pairs; the normals in the rows with a gap
        // are not checked.
        if (depth > 0f)
            Assert.True(Vector3.Distance(normal, n) < 1e-3f, $"{name}: normal {n}");
    }
}
