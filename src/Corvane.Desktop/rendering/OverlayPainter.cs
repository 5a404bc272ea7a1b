using Corvane.Engine.Graphics;
using Raylib_cs;

namespace Corvane.Desktop.Rendering;

/// <summary>
/// Draws the 2D layer: quads in play-area pixels from the bottom left, clipped by scissor rectangles, with
/// premultiplied blending since the engine's textures are premultiplied. raylib's 2D space has y down, so y turns over
/// here and nowhere else.
/// </summary>
internal static class OverlayPainter
{
    /// <summary>Draws a list into the bound target of the given height; returns the number of quads drawn.</summary>
    public static int Paint(DrawList2D list, int height, TextureCache textures, Texture2D white)
    {
        var quads = list.Quads;
        if (quads.Count == 0)
            return 0;
        var clip = 0;
        var drawn = 0;
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        for (var i = 0; i < quads.Count; i++)
        {
            var quad = quads[i];
            var index =
                quad.ClipIndex < list.Clips.Count && quad.ClipIndex >= 0 ? quad.ClipIndex : 0;
            if (index != clip)
            {
                if (clip != 0)
                    Raylib.EndScissorMode();
                clip = index;
                if (clip != 0)
                {
                    var (min, max) = list.Clips[clip];
                    var x = (int)MathF.Floor(min.X);
                    var top = (int)MathF.Floor(height - max.Y);
                    Raylib.BeginScissorMode(
                        x,
                        top,
                        Math.Max(0, (int)MathF.Ceiling(max.X) - x),
                        Math.Max(0, (int)MathF.Ceiling(height - min.Y) - top)
                    );
                }
            }

            var width = quad.Max.X - quad.Min.X;
            var tall = quad.Max.Y - quad.Min.Y;
            if (width <= 0f || tall <= 0f || quad.Tint.A == 0)
                continue;
            var texture = quad.Texture is null ? white : textures.Get(quad.Texture);
            var source = SourceRect(quad, texture.Width, texture.Height);
            var target = new Rectangle(quad.Min.X, height - quad.Max.Y, width, tall);
            Raylib.DrawTexturePro(texture, source, target, default, 0f, Premultiplied(quad.Tint));
            drawn++;
        }

        if (clip != 0)
            Raylib.EndScissorMode();
        Raylib.EndBlendMode();
        return drawn;
    }

    /// <summary>The quad's texture coordinates as a raylib source rectangle (pixels, y down from the top row).</summary>
    public static Rectangle SourceRect(in Quad2D quad, int width, int height) =>
        new(
            quad.UvMin.X * width,
            (1f - quad.UvMax.Y) * height,
            (quad.UvMax.X - quad.UvMin.X) * width,
            (quad.UvMax.Y - quad.UvMin.Y) * height
        );

    private static Color Premultiplied(Rgba tint) =>
        new(
            (byte)(tint.R * tint.A / 255),
            (byte)(tint.G * tint.A / 255),
            (byte)(tint.B * tint.A / 255),
            tint.A
        );
}
