using System.Numerics;

namespace Corvane.Engine.Particles;

/// <summary>The unit low-poly sphere that ball particles are drawn with, wound clockwise seen from outside.</summary>
internal static class ParticleBall
{
    private const int Rings = 5;
    private const int Segments = 8;

    /// <summary>Points on the unit sphere; each is also its own normal.</summary>
    public static readonly Vector3[] Points = BuildPoints();

    /// <summary>Triangles over <see cref="Points"/>.</summary>
    public static readonly int[] Indices = BuildIndices();

    private static Vector3[] BuildPoints()
    {
        var points = new Vector3[(Rings + 1) * (Segments + 1)];
        for (var r = 0; r <= Rings; r++)
        {
            var theta = MathF.PI * r / Rings;
            for (var s = 0; s <= Segments; s++)
            {
                var phi = 2f * MathF.PI * s / Segments;
                points[r * (Segments + 1) + s] = new Vector3(
                    MathF.Sin(theta) * MathF.Cos(phi),
                    MathF.Cos(theta),
                    MathF.Sin(theta) * MathF.Sin(phi)
                );
            }
        }

        return points;
    }

    private static int[] BuildIndices()
    {
        var indices = new List<int>();
        for (var r = 0; r < Rings; r++)
        {
            for (var s = 0; s < Segments; s++)
            {
                var a = r * (Segments + 1) + s;
                var b = a + 1;
                var d = a + Segments + 1;
                var c = d + 1;
                // The rows at the poles have one corner in the pole; keep only their real triangle.
                if (r > 0)
                    indices.AddRange([a, b, c]);
                if (r < Rings - 1)
                    indices.AddRange([a, c, d]);
            }
        }

        return [.. indices];
    }
}
