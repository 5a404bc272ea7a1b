using System.Numerics;
using Corvane.Engine.Graphics;

namespace Corvane.Desktop.Preview;

/// <summary>Boxes made by hand, the shape the preview scenes are built from.</summary>
internal static class BoxMesh
{
    // Each face: its normal and two edges whose cross product is that normal, so that the corners below wind clockwise
    // seen from outside, as the engine wants its front faces.
    private static readonly (Vector3 Normal, Vector3 U, Vector3 V)[] s_faces =
    [
        (Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX),
        (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ),
        (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        (-Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX),
    ];

    /// <summary>A box of the given size standing on y = 0, centred on x and z, in one colour.</summary>
    public static Mesh Standing(string name, Vector3 size, Rgba colour) =>
        Build(name, size, new Vector3(0f, size.Y * 0.5f, 0f), colour);

    /// <summary>A box of the given size around a centre, in one colour.</summary>
    public static Mesh Build(string name, Vector3 size, Vector3 centre, Rgba colour)
    {
        var half = size * 0.5f;
        var positions = new Vector3[24];
        var normals = new Vector3[24];
        var colours = new Rgba[24];
        var uvs = new Vector2[24];
        var indices = new int[36];
        for (var f = 0; f < s_faces.Length; f++)
        {
            var (n, u, v) = s_faces[f];
            var middle = centre + n * Math.Abs(Vector3.Dot(n, half));
            var du = u * Math.Abs(Vector3.Dot(u, half));
            var dv = v * Math.Abs(Vector3.Dot(v, half));
            var b = f * 4;
            positions[b] = middle - du - dv;
            positions[b + 1] = middle + du - dv;
            positions[b + 2] = middle + du + dv;
            positions[b + 3] = middle - du + dv;
            uvs[b] = new Vector2(0, 0);
            uvs[b + 1] = new Vector2(1, 0);
            uvs[b + 2] = new Vector2(1, 1);
            uvs[b + 3] = new Vector2(0, 1);
            for (var k = 0; k < 4; k++)
            {
                normals[b + k] = n;
                colours[b + k] = colour;
            }

            var i = f * 6;
            indices[i] = b;
            indices[i + 1] = b + 1;
            indices[i + 2] = b + 2;
            indices[i + 3] = b;
            indices[i + 4] = b + 2;
            indices[i + 5] = b + 3;
        }

        return new Mesh(name, positions, normals, colours, indices, uvs);
    }
}
