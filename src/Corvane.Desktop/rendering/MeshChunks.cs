using Corvane.Engine.Graphics;

namespace Corvane.Desktop.Rendering;

/// <summary>
/// A mesh cut into pieces that raylib can draw: its index buffers are 16-bit, so no piece may use more than 65,535
/// vertices. Each piece lists the source vertices it uses and its triangles in local indices.
/// </summary>
internal sealed class MeshChunks
{
    /// <summary>The largest vertex count of one piece.</summary>
    public const int MaxVertices = ushort.MaxValue;

    private MeshChunks(List<(int[] Vertices, ushort[] Indices)> pieces) => Pieces = pieces;

    /// <summary>Source vertex numbers and local triangle indices of each piece.</summary>
    public IReadOnlyList<(int[] Vertices, ushort[] Indices)> Pieces { get; }

    /// <summary>Cuts a mesh; one piece when it is small enough, none when it has no triangles.</summary>
    public static MeshChunks Of(Mesh mesh, int maxVertices = MaxVertices)
    {
        var indices = mesh.Indices;
        var pieces = new List<(int[] Vertices, ushort[] Indices)>();
        if (indices.Length == 0)
            return new MeshChunks(pieces);
        if (mesh.Positions.Length <= maxVertices && AllInRange(indices, mesh.Positions.Length))
        {
            var all = new int[mesh.Positions.Length];
            for (var i = 0; i < all.Length; i++)
                all[i] = i;
            var local = new ushort[indices.Length];
            for (var i = 0; i < local.Length; i++)
                local[i] = (ushort)indices[i];
            pieces.Add((all, local));
            return new MeshChunks(pieces);
        }

        var map = new Dictionary<int, ushort>();
        var vertices = new List<int>();
        var triangles = new List<ushort>();
        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            if (
                !InRange(indices[t], mesh)
                || !InRange(indices[t + 1], mesh)
                || !InRange(indices[t + 2], mesh)
            )
                continue;
            var fresh = 0;
            for (var k = 0; k < 3; k++)
            {
                if (!map.ContainsKey(indices[t + k]))
                    fresh++;
            }

            if (vertices.Count + fresh > maxVertices)
            {
                pieces.Add((vertices.ToArray(), triangles.ToArray()));
                map.Clear();
                vertices.Clear();
                triangles.Clear();
            }

            for (var k = 0; k < 3; k++)
            {
                var source = indices[t + k];
                if (!map.TryGetValue(source, out var local))
                {
                    local = (ushort)vertices.Count;
                    map[source] = local;
                    vertices.Add(source);
                }

                triangles.Add(local);
            }
        }

        if (triangles.Count > 0)
            pieces.Add((vertices.ToArray(), triangles.ToArray()));
        return new MeshChunks(pieces);
    }

    private static bool AllInRange(int[] indices, int count)
    {
        foreach (var index in indices)
        {
            if ((uint)index >= (uint)count)
                return false;
        }

        return true;
    }

    private static bool InRange(int index, Mesh mesh) => (uint)index < (uint)mesh.Positions.Length;
}
