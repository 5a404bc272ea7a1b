using System.Numerics;

namespace Corvane.Engine.Graphics;

/// <summary>
/// Triangles with per-vertex normals, colours and texture coordinates, in the engine's left-handed space; front faces
/// wind clockwise seen from outside. The renderer uploads a mesh once and again only when its version changes.
/// </summary>
public sealed class Mesh
{
    private static int s_nextId;

    public Mesh(
        string name,
        Vector3[] positions,
        Vector3[] normals,
        Rgba[] colors,
        int[] indices,
        Vector2[]? uvs = null
    )
    {
        if (normals.Length != positions.Length || colors.Length != positions.Length)
            throw new ArgumentException($"Mesh '{name}' has mismatched vertex arrays.");
        if (uvs is not null && uvs.Length != positions.Length)
            throw new ArgumentException($"Mesh '{name}' has mismatched texture coordinates.");
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"Mesh '{name}' has a partial triangle.");
        Name = name;
        Positions = positions;
        Normals = normals;
        Colors = colors;
        Indices = indices;
        Uvs = uvs ?? new Vector2[positions.Length];
        Bounds = Bounds3.Of(positions);
    }

    /// <summary>Unique within this life; the renderer keys its uploads by it.</summary>
    public int Id { get; } = Interlocked.Increment(ref s_nextId);

    public string Name { get; }
    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public Rgba[] Colors { get; }

    /// <summary>Texture coordinates; v counts up from the image's bottom row, as on the 2D layer.</summary>
    public Vector2[] Uvs { get; }
    public int[] Indices { get; }

    /// <summary>Local bounds of the vertices.</summary>
    public Bounds3 Bounds { get; private set; }

    /// <summary>Bumped by <see cref="Changed"/> when the arrays were edited in place.</summary>
    public int Version { get; private set; }

    public int TriangleCount => Indices.Length / 3;

    /// <summary>Tells the renderer that the arrays changed.</summary>
    public void Changed()
    {
        Bounds = Bounds3.Of(Positions);
        Version++;
    }
}
