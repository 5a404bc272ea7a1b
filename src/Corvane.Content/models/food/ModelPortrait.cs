/*
 * Renders a mesh to a texture on the CPU. Draw turns and shades the vertices, fits their outline
 * to the picture, passes the triangles to Triangle, and lets Downsample average the enlarged
 * result. The colour and depth buffers belong to one Draw call, so calls share no changing state.
 * The projection has no perspective, which keeps depth and colour linear across a triangle.
 */
using System.Numerics;
using Corvane.Engine.Graphics;

namespace Corvane.Content.Models.Food;

/// <summary>
/// Draws a model into a small picture, seen from the front and a little above with the game's warm light, so that a
/// recipe's icon is its dish and an outfit's icon is the figure wearing it. A plain depth-buffered rasteriser, drawn at twice the size and averaged down for
/// smooth edges.
/// </summary>
public static class ModelPortrait
{
    /// <summary>
    /// Samples per pixel along one side: a 64 pixel picture is drawn at 128 by 128, so cost grows
    /// with the square of this value.
    /// </summary>
    private const int Supersample = 2;
    private const float YawDegrees = 30f;
    private const float TiltDegrees = 32f;
    /// <summary>
    /// Share of the picture left empty on either side, so the model's longer extent fills 84
    /// percent.
    /// </summary>
    private const float Margin = 0.08f;
    /// <summary>
    /// Points towards the light and has unit length, so its dot product with a unit normal is the
    /// cosine of the angle between them.
    /// </summary>
    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(-0.45f, 1f, -0.55f));

    /// <summary>A square picture of <paramref name="size"/> pixels, premultiplied, transparent around the dish.</summary>
    public static Texture Draw(
        string name,
        Mesh mesh,
        int size,
        float yawDegrees = YawDegrees,
        float tiltDegrees = TiltDegrees
    )
    {
        var big = size * Supersample;
        var colour = new Vector4[big * big];
        var depth = new float[big * big];
        // Starting at infinity lets the first surface to reach a pixel win.
        Array.Fill(depth, float.PositiveInfinity);

        var yaw = Matrix4x4.CreateRotationY(yawDegrees * MathF.PI / 180f);
        var tilt = tiltDegrees * MathF.PI / 180f;
        // The camera's up and forward axes are perpendicular. A larger forward value means farther
        // away, so the viewer is on the negative Z side.
        var up = new Vector3(0f, MathF.Cos(tilt), MathF.Sin(tilt));
        var forward = new Vector3(0f, -MathF.Sin(tilt), MathF.Cos(tilt));
        var count = mesh.Positions.Length;
        var screen = new Vector3[count];
        var shade = new Vector4[count];
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        for (var i = 0; i < count; i++)
        {
            var p = Vector3.Transform(mesh.Positions[i], yaw);
            var s = new Vector3(p.X, Vector3.Dot(p, up), Vector3.Dot(p, forward));
            screen[i] = s;
            min = Vector2.Min(min, new Vector2(s.X, s.Y));
            max = Vector2.Max(max, new Vector2(s.X, s.Y));
            // Normals take the yaw but not the tilt, because the light is fixed in the untilted
            // space.
            var n = Vector3.TransformNormal(mesh.Normals[i], yaw);
            // Brightness starts at 0.52 for faces turned away. A face pointing straight up gets
            // about 1.008, hence the cap at 1 below.
            var light =
                0.52f + 0.5f * MathF.Max(0f, Vector3.Dot(n, Light)) + 0.08f * MathF.Max(0f, n.Y);
            var c = mesh.Colors[i].ToVector();
            shade[i] = new Vector4(
                MathF.Min(c.X * light, 1f),
                MathF.Min(c.Y * light, 1f),
                MathF.Min(c.Z * light, 1f),
                c.W
            );
        }

        // Using the longer side for both axes keeps proportions. An empty mesh or a single point
        // gives a blank picture, avoiding a division by zero.
        var extent = MathF.Max(max.X - min.X, max.Y - min.Y);
        if (count == 0 || extent <= 0f)
            return new Texture(name, size, size, new byte[size * size * 4]);
        var scale = big * (1f - Margin * 2f) / extent;
        var centre = (min + max) * 0.5f;
        var pixels = new Vector2[count];
        // Y is subtracted because picture rows count downwards.
        for (var i = 0; i < count; i++)
            pixels[i] = new Vector2(
                big * 0.5f + (screen[i].X - centre.X) * scale,
                big * 0.5f - (screen[i].Y - centre.Y) * scale
            );

        var indices = mesh.Indices;
        for (var t = 0; t + 2 < indices.Length; t += 3)
            Triangle(
                indices[t],
                indices[t + 1],
                indices[t + 2],
                pixels,
                screen,
                shade,
                colour,
                depth,
                big
            );

        return new Texture(name, size, size, Downsample(colour, big, size));
    }

    private static void Triangle(
        int a,
        int b,
        int c,
        Vector2[] pixels,
        Vector3[] screen,
        Vector4[] shade,
        Vector4[] colour,
        float[] depth,
        int big
    )
    {
        var pa = pixels[a];
        var pb = pixels[b];
        var pc = pixels[c];
        var area = Edge(pa, pb, pc);
        // Skips triangles seen edge-on, whose area would make the divisions below blow up.
        if (MathF.Abs(area) < 1e-6f)
            return;
        var x0 = Math.Max((int)MathF.Floor(MathF.Min(pa.X, MathF.Min(pb.X, pc.X))), 0);
        var x1 = Math.Min((int)MathF.Ceiling(MathF.Max(pa.X, MathF.Max(pb.X, pc.X))), big - 1);
        var y0 = Math.Max((int)MathF.Floor(MathF.Min(pa.Y, MathF.Min(pb.Y, pc.Y))), 0);
        var y1 = Math.Min((int)MathF.Ceiling(MathF.Max(pa.Y, MathF.Max(pb.Y, pc.Y))), big - 1);
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                // Dividing by the signed area makes inside weights positive for either winding, so
                // back faces are drawn too.
                var wa = Edge(pb, pc, p) / area;
                var wb = Edge(pc, pa, p) / area;
                var wc = 1f - wa - wb;
                if (wa < 0f || wb < 0f || wc < 0f)
                    continue;
                var z = wa * screen[a].Z + wb * screen[b].Z + wc * screen[c].Z;
                var at = y * big + x;
                // On equal depth the earlier triangle stays, so index order settles ties.
                if (z >= depth[at])
                    continue;
                depth[at] = z;
                // The nearest surface replaces the pixel, alpha included; nothing is blended with
                // what lies behind.
                colour[at] = wa * shade[a] + wb * shade[b] + wc * shade[c];
            }
        }
    }

    /// <summary>
    /// Twice the signed area of a, b, p; its sign tells the side of the line.
    /// </summary>
    private static float Edge(Vector2 a, Vector2 b, Vector2 p) =>
        (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    private static byte[] Downsample(Vector4[] colour, int big, int size)
    {
        var bytes = new byte[size * size * 4];
        const float samples = Supersample * Supersample;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var sum = Vector4.Zero;
                for (var sy = 0; sy < Supersample; sy++)
                {
                    for (var sx = 0; sx < Supersample; sx++)
                    {
                        // With one opaque white sample of four, the average is 0.25 in all
                        // channels, stored as 64.
                        var c = colour[(y * Supersample + sy) * big + x * Supersample + sx];
                        // Premultiplied, so that edges fade into the background rather than into black.
                        sum += new Vector4(c.X * c.W, c.Y * c.W, c.Z * c.W, c.W);
                    }
                }

                sum /= samples;
                var at = (y * size + x) * 4;
                bytes[at] = ToByte(sum.X);
                bytes[at + 1] = ToByte(sum.Y);
                bytes[at + 2] = ToByte(sum.Z);
                bytes[at + 3] = ToByte(sum.W);
            }
        }

        return bytes;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
