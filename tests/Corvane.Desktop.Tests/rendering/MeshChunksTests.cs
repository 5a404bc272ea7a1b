/*
 * Checks that MeshChunks.Of cuts a mesh into pieces of limited size without losing, changing or
 * reordering triangles, and that it drops triangles with indices outside the mesh. The meshes come
 * from Strip, whose vertices all differ, so a triangle can be identified by its positions alone.
 */
using System.Numerics;
using Corvane.Desktop.Rendering;
using Corvane.Engine.Graphics;

namespace Corvane.Desktop.Tests.Rendering;

public sealed class MeshChunksTests
{
    /// <summary>
    /// A strip of n triangles has n + 2 vertices: 12 fit within 100, while 2002 do not. A limit of
    /// 3 leaves room for a single triangle.
    /// </summary>
    [Theory]
    [InlineData(10, 100)] // fits in one piece
    [InlineData(2000, 100)] // must be cut
    [InlineData(301, 3)] // one triangle per piece
    public void CuttingAMeshKeepsEveryTriangleAndNoPieceOutgrowsItsIndices(
        int triangles,
        int maxVertices
    )
    {
        var mesh = Strip(triangles);
        var chunks = MeshChunks.Of(mesh, maxVertices);

        var rebuilt = new List<(Vector3, Vector3, Vector3)>();
        foreach (var (vertices, indices) in chunks.Pieces)
        {
            Assert.InRange(vertices.Length, 3, maxVertices);
            for (var i = 0; i < indices.Length; i += 3)
            {
                // Two lookups are needed: a piece's index picks an entry in its own vertex list,
                // and that entry is the vertex's number in the whole mesh.
                rebuilt.Add(
                    (
                        mesh.Positions[vertices[indices[i]]],
                        mesh.Positions[vertices[indices[i + 1]]],
                        mesh.Positions[vertices[indices[i + 2]]]
                    )
                );
            }
        }

        var expected = new List<(Vector3, Vector3, Vector3)>();
        for (var i = 0; i < mesh.Indices.Length; i += 3)
            expected.Add(
                (
                    mesh.Positions[mesh.Indices[i]],
                    mesh.Positions[mesh.Indices[i + 1]],
                    mesh.Positions[mesh.Indices[i + 2]]
                )
            );
        // Lists compare in order, so the triangles' sequence and the corners within each must
        // survive the cutting.
        Assert.Equal(expected, rebuilt);
    }

    [Fact]
    public void TrianglesPointingPastTheVerticesAreLeftOutInsteadOfReadingStrayMemory()
    {
        var good = Strip(4);
        // Strip(4) has vertices 0 to 5, so 99 lies past the end and -1 before the start; both
        // added triangles must go, leaving 4.
        var indices = good.Indices.Concat([0, 1, 99, -1, 2, 3]).ToArray();
        var mesh = new Mesh("bad", good.Positions, good.Normals, good.Colors, indices);

        var chunks = MeshChunks.Of(mesh);

        Assert.Equal(4, chunks.Pieces.Sum(p => p.Indices.Length / 3));
        Assert.All(
            chunks.Pieces,
            p => Assert.All(p.Vertices, v => Assert.InRange(v, 0, good.Positions.Length - 1))
        );
    }

    /// <summary>A strip of triangles over distinct vertices, so that each one can be recognised.</summary>
    private static Mesh Strip(int triangles)
    {
        var count = triangles + 2;
        var positions = new Vector3[count];
        for (var i = 0; i < count; i++)
            positions[i] = new Vector3(i, i % 2, 0f);
        var indices = new List<int>();
        // Odd triangles swap their first two corners, so that all wind the same way: 0, 1, 2 and
        // then 2, 1, 3.
        for (var t = 0; t < triangles; t++)
            indices.AddRange(t % 2 == 0 ? [t, t + 1, t + 2] : [t + 1, t, t + 2]);
        return new Mesh("strip", positions, new Vector3[count], new Rgba[count], indices.ToArray());
    }
}
