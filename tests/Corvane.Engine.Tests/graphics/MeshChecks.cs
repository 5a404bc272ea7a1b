using System.Numerics;
using Corvane.Engine.Graphics;

namespace Corvane.Engine.Tests.Graphics;

/// <summary>Geometric checks shared by the kit's tests and the model tests.</summary>
internal static class MeshChecks
{
    /// <summary>Triangles whose winding disagrees with their vertex normals (their front faces inwards).</summary>
    public static int InsideOutTriangles(Mesh mesh)
    {
        var bad = 0;
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Indices[t], mesh.Indices[t + 1], mesh.Indices[t + 2]);
            var face = Vector3.Cross(
                mesh.Positions[b] - mesh.Positions[a],
                mesh.Positions[c] - mesh.Positions[a]
            );
            var stored = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            if (Vector3.Dot(face, stored) <= 0f)
                bad++;
        }

        return bad;
    }

    /// <summary>Triangles with (nearly) no area.</summary>
    public static int DegenerateTriangles(Mesh mesh, float minArea = 1e-7f)
    {
        var bad = 0;
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Indices[t], mesh.Indices[t + 1], mesh.Indices[t + 2]);
            var face = Vector3.Cross(
                mesh.Positions[b] - mesh.Positions[a],
                mesh.Positions[c] - mesh.Positions[a]
            );
            if (face.Length() * 0.5f < minArea)
                bad++;
        }

        return bad;
    }

    /// <summary>Normals that are not unit length or not finite.</summary>
    public static int BadNormals(Mesh mesh) =>
        mesh.Normals.Count(n =>
            !float.IsFinite(n.X + n.Y + n.Z) || MathF.Abs(n.Length() - 1f) > 1e-3f
        );

    /// <summary>
    /// Edges (after welding equal positions) not shared by exactly one triangle on each side: zero for a closed,
    /// consistently wound surface.
    /// </summary>
    public static int OpenEdges(Mesh mesh)
    {
        var weld = new Dictionary<(long, long, long), int>();
        var ids = new int[mesh.Positions.Length];
        for (var i = 0; i < ids.Length; i++)
        {
            var p = mesh.Positions[i] * 2000f;
            var key = ((long)MathF.Round(p.X), (long)MathF.Round(p.Y), (long)MathF.Round(p.Z));
            if (!weld.TryGetValue(key, out var id))
                weld[key] = id = weld.Count;
            ids[i] = id;
        }

        var edges = new Dictionary<(int, int), int>();
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            for (var e = 0; e < 3; e++)
            {
                var from = ids[mesh.Indices[t + e]];
                var to = ids[mesh.Indices[t + (e + 1) % 3]];
                if (from == to)
                    continue;
                edges[(from, to)] = edges.GetValueOrDefault((from, to)) + 1;
            }
        }

        return edges.Count(pair =>
            pair.Value != 1 || edges.GetValueOrDefault((pair.Key.Item2, pair.Key.Item1)) != 1
        );
    }
}
