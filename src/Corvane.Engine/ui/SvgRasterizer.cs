using Corvane.Engine.Graphics;
using SkiaSharp;
using Svg.Skia;

namespace Corvane.Engine.Ui;

/// <summary>
/// Turns SVG documents into textures. The first document parsed in a process is slow (the parser warms up), so draw a
/// first icon behind a loading screen rather than on the first frame that shows one.
/// </summary>
public static class SvgRasterizer
{
    // The parser keeps shared tables of its own: documents are drawn one at a time, whichever thread asks.
    private static readonly Lock s_drawing = new();

    /// <summary>Draws an SVG document into a texture of the given size, keeping its shape and centring it.</summary>
    public static Texture Rasterize(Stream document, int width, int height, string name)
    {
        lock (s_drawing)
            return RasterizeAlone(document, width, height, name);
    }

    private static Texture RasterizeAlone(Stream document, int width, int height, string name)
    {
        using var svg = new SKSvg();
        svg.Load(document);
        var picture =
            svg.Picture
            ?? throw new InvalidDataException($"The icon '{name}' is not a drawable SVG document.");
        var bounds = picture.CullRect;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            if (bounds.Width > 0 && bounds.Height > 0)
            {
                var scale = MathF.Min(width / bounds.Width, height / bounds.Height);
                canvas.Translate(
                    (width - bounds.Width * scale) * 0.5f,
                    (height - bounds.Height * scale) * 0.5f
                );
                canvas.Scale(scale);
                canvas.Translate(-bounds.Left, -bounds.Top);
                canvas.DrawPicture(picture);
            }
        }

        return new Texture(name, width, height, bitmap.Bytes);
    }
}
