using Corvane.Engine.Graphics;
using SkiaSharp;
using Svg.Skia;

namespace Corvane.Engine.Ui;

/// <summary>
/// Turns SVG documents into textures. The first document parsed in a process is slow (the parser warms up), so call
/// <see cref="WarmUp"/> behind a loading screen rather than on the first frame that shows an icon.
/// </summary>
public static class SvgRasterizer
{
    private const string WarmUpDocument =
        "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 4 4'><circle cx='2' cy='2' r='2' fill='#fff'/></svg>";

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

    /// <summary>Parses and draws a tiny document once, so that the first real icon is quick.</summary>
    public static void WarmUp()
    {
        using var stream = new MemoryStream(System.Text.Encoding.UTF8.GetBytes(WarmUpDocument));
        Rasterize(stream, 4, 4, "warm-up");
    }
}
