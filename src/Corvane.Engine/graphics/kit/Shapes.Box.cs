using System.Numerics;

namespace Corvane.Engine.Graphics.Kit;

/// <summary>The kit's primitives; each returns a new builder, centred or based as its summary says.</summary>
public static partial class Shapes
{
    /// <summary>
    /// A box centred on the origin whose edges and corners are rounded by <paramref name="radius"/>, with
    /// <paramref name="segments"/> steps on each half of a bevel. Flat faces keep one normal; only the bevels curve.
    /// </summary>
    public static MeshBuilder RoundedBox(Vector3 size, float radius, Rgba color, int segments = 1)
    {
        var half = Vector3.Abs(size) * 0.5f;
        radius = Math.Clamp(radius, 0f, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        if (radius < 1e-5f)
            segments = 0;
        segments = Math.Max(segments, 0);
        if (segments == 1)
            return Chamfered(half, radius, color);
        var builder = new MeshBuilder();
        for (var axis = 0; axis < 3; axis++)
        {
            foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
                BoxFace(builder, half, radius, segments, axis, sign, color);
        }

        return builder;
    }

    // One bevel step: each face inset by the radius, a strip along every edge and a triangle at every corner, all
    // sharing vertices, so the normals blend across the strips and it shades like a rounded edge at a third of the cost.
    private static MeshBuilder Chamfered(Vector3 half, float radius, Rgba color)
    {
        var builder = new MeshBuilder();
        var ids = new Dictionary<(int Axis, int Cx, int Cy, int Cz), int>();
        int At(int axis, int cx, int cy, int cz)
        {
            if (ids.TryGetValue((axis, cx, cy, cz), out var id))
                return id;
            Span<int> corner = [cx, cy, cz];
            var position = Vector3.Zero;
            var normal = Vector3.Zero;
            for (var i = 0; i < 3; i++)
            {
                var h = Get(half, i);
                Set(ref position, i, corner[i] * (i == axis ? h : h - radius));
                Set(ref normal, i, i == axis ? corner[i] : 0f);
            }

            var uv = new Vector2(cx * 0.5f + 0.5f, (axis == 1 ? cz : cy) * 0.5f + 0.5f);
            id = builder.Vertex(position, normal, color, uv);
            ids[(axis, cx, cy, cz)] = id;
            return id;
        }

        int[] signs = [-1, 1];
        for (var axis = 0; axis < 3; axis++)
        {
            var a = (axis + 1) % 3;
            var b = (axis + 2) % 3;
            foreach (var s in signs)
            {
                // The face itself, then the strips to the faces of the next axis; going round the three axes
                // meets each of the twelve edges once.
                int V(int axisOf, int sa, int sb)
                {
                    var k = new int[3];
                    k[axis] = s;
                    k[a] = sa;
                    k[b] = sb;
                    return At(axisOf, k[0], k[1], k[2]);
                }

                builder.OrientedQuad(
                    V(axis, -1, -1),
                    V(axis, 1, -1),
                    V(axis, 1, 1),
                    V(axis, -1, 1)
                );
                foreach (var t in signs)
                {
                    builder.OrientedQuad(V(axis, t, -1), V(axis, t, 1), V(a, t, 1), V(a, t, -1));
                }
            }
        }

        foreach (var cx in signs)
        {
            foreach (var cy in signs)
            {
                foreach (var cz in signs)
                    builder.OrientedTriangle(
                        At(0, cx, cy, cz),
                        At(1, cx, cy, cz),
                        At(2, cx, cy, cz)
                    );
            }
        }

        return builder;
    }

    /// <summary>A rounded box filling the space between two corners, the easy way to place furniture parts.</summary>
    public static MeshBuilder Block(
        Vector3 min,
        Vector3 max,
        float radius,
        Rgba color,
        int segments = 1
    ) => RoundedBox(max - min, radius, color, segments).Translate((min + max) * 0.5f);

    /// <summary>A sharp box centred on the origin.</summary>
    public static MeshBuilder Box(Vector3 size, Rgba color) => RoundedBox(size, 0f, color, 0);

    private static void BoxFace(
        MeshBuilder builder,
        Vector3 half,
        float radius,
        int segments,
        int axis,
        float sign,
        Rgba color
    )
    {
        var a = (axis + 1) % 3;
        var b = (axis + 2) % 3;
        var stepsA = BevelSteps(Get(half, a) - radius, segments);
        var stepsB = BevelSteps(Get(half, b) - radius, segments);
        var inner = Get(half, axis) - radius;
        var first = builder.VertexCount;
        foreach (var (coordA, slopeA) in stepsA)
        {
            foreach (var (coordB, slopeB) in stepsB)
            {
                var direction = Vector3.Zero;
                Set(ref direction, axis, sign);
                Set(ref direction, a, slopeA);
                Set(ref direction, b, slopeB);
                direction = Vector3.Normalize(direction);
                var core = Vector3.Zero;
                Set(ref core, axis, sign * inner);
                Set(ref core, a, coordA);
                Set(ref core, b, coordB);
                var uv = new Vector2(
                    0.5f + coordA / (2f * Get(half, a) + 1e-6f),
                    0.5f + coordB / (2f * Get(half, b) + 1e-6f)
                );
                builder.Vertex(core + direction * radius, direction, color, uv);
            }
        }

        var columns = stepsB.Count;
        for (var i = 0; i + 1 < stepsA.Count; i++)
        {
            for (var j = 0; j + 1 < columns; j++)
            {
                var v00 = first + i * columns + j;
                builder.OrientedQuad(v00, v00 + 1, v00 + columns + 1, v00 + columns);
            }
        }
    }

    // Coordinates across one face along one axis: the bevel from the 45-degree seam down to the flat part and up again.
    // Each entry is the point on the inner box and the tangent of the bevel angle there.
    private static List<(float Coord, float Slope)> BevelSteps(float inner, int segments)
    {
        var steps = new List<(float, float)>();
        for (var k = segments; k >= 1; k--)
            steps.Add((-inner, -MathF.Tan(MathF.PI / 4f * k / segments)));
        steps.Add((-inner, 0f));
        if (inner > 1e-5f)
            steps.Add((inner, 0f));
        for (var k = 1; k <= segments; k++)
            steps.Add((inner, MathF.Tan(MathF.PI / 4f * k / segments)));
        return steps;
    }

    private static float Get(Vector3 v, int axis) =>
        axis switch
        {
            0 => v.X,
            1 => v.Y,
            _ => v.Z,
        };

    private static void Set(ref Vector3 v, int axis, float value)
    {
        switch (axis)
        {
            case 0:
                v.X = value;
                break;
            case 1:
                v.Y = value;
                break;
            default:
                v.Z = value;
                break;
        }
    }
}
