/*
 * Replays an overlay draw list onto a Skia bitmap and stores it as a PNG, so a screen can be
 * looked at after a test. Save calls Paint for the pixels, then encodes them into Folder. Paint
 * takes the quads in list order, later ones covering earlier ones, and draws each as a flat colour
 * or a tinted piece of texture. The draw list has y running up and Skia has it running down, so
 * rectangles are flipped on the way.
 */
using Corvane.Engine.Graphics;
using SkiaSharp;

namespace Corvane.Game.Tests.Ui;

/// <summary>Paints an overlay draw list into a PNG the way the window would, for looking at screens in tests.</summary>
internal static class OverlayPicture
{
    /// <summary>Where pictures go: the folder named by CORVANE_PICTURES, else the test output folder.</summary>
    public static string Folder
    {
        get
        {
            // An unset variable reads as null and falls back to the folder beside the test
            // binaries.
            var folder =
                Environment.GetEnvironmentVariable("CORVANE_PICTURES")
                ?? Path.Combine(AppContext.BaseDirectory, "pictures");
            // Does nothing when the folder is already there, so reading the property again is
            // harmless.
            Directory.CreateDirectory(folder);
            return folder;
        }
    }

    /// <summary>Paints the overlay over a background colour and returns the pixels (rows from the top, premultiplied).</summary>
    public static SKBitmap Paint(DrawList2D overlay, int width, int height, Rgba background)
    {
        // The caller owns this bitmap and has to dispose it, as Save does.
        var bitmap = new SKBitmap(
            new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul)
        );
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(background.R, background.G, background.B, background.A));
        // Keeps one image per texture id, so a texture used by many quads is copied once. The
        // images must live until the loop ends and are disposed after it.
        var images = new Dictionary<int, SKImage>();
        foreach (var quad in overlay.Quads)
        {
            // Paired with the Restore at the end of the loop, so a clip applies to its own quad
            // and not to the next.
            canvas.Save();
            // Index 0 means no clip.
            if (quad.ClipIndex > 0)
            {
                var (min, max) = overlay.Clips[quad.ClipIndex];
                // Flips y: with a height of 100, a clip from 10 to 30 measured from the bottom
                // becomes 70 to 90 from the top. The larger y gives the top edge.
                canvas.ClipRect(new SKRect(min.X, height - max.Y, max.X, height - min.Y));
            }

            var dest = new SKRect(quad.Min.X, height - quad.Max.Y, quad.Max.X, height - quad.Min.Y);
            var tint = quad.Tint;
            if (quad.Texture is null)
            {
                using var flat = new SKPaint
                {
                    Color = new SKColor(tint.R, tint.G, tint.B, tint.A),
                };
                canvas.DrawRect(dest, flat);
            }
            else
            {
                var texture = quad.Texture;
                if (!images.TryGetValue(texture.Id, out var image))
                {
                    var info = new SKImageInfo(
                        texture.Width,
                        texture.Height,
                        SKColorType.Rgba8888,
                        SKAlphaType.Premul
                    );
                    image = SKImage.FromPixelCopy(info, texture.Pixels);
                    images[texture.Id] = image;
                }

                // Texture coordinates run with y up.
                var source = new SKRect(
                    quad.UvMin.X * texture.Width,
                    (1f - quad.UvMax.Y) * texture.Height,
                    quad.UvMax.X * texture.Width,
                    (1f - quad.UvMin.Y) * texture.Height
                );
                var t = tint.ToVector();
                // Four rows of five, for red, green, blue and alpha; the last number in each row
                // is an offset, here zero. With just the diagonal filled, each channel is
                // multiplied by its part of the tint: a t.Y of 0.5 turns a green of 200 into 100.
                var matrix = new float[]
                {
                    t.X,
                    0,
                    0,
                    0,
                    0,
                    0,
                    t.Y,
                    0,
                    0,
                    0,
                    0,
                    0,
                    t.Z,
                    0,
                    0,
                    0,
                    0,
                    0,
                    t.W,
                    0,
                };
                using var filter = SKColorFilter.CreateColorMatrix(matrix);
                using var paint = new SKPaint { ColorFilter = filter, IsAntialias = true };
                canvas.DrawImage(
                    image,
                    source,
                    dest,
                    new SKSamplingOptions(SKFilterMode.Linear),
                    paint
                );
            }

            canvas.Restore();
        }

        foreach (var image in images.Values)
            image.Dispose();
        return bitmap;
    }

    /// <summary>Paints the overlay and writes it as a PNG; returns the file's path.</summary>
    public static string Save(
        DrawList2D overlay,
        int width,
        int height,
        string name,
        Rgba? background = null
    )
    {
        using var bitmap = Paint(overlay, width, height, background ?? Rgba.Hex("#8FC9A8"));
        var path = Path.Combine(Folder, name + ".png");
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        // Replaces an earlier picture of the same name. The stream is closed as the method
        // returns, so the caller can open the path at once.
        using var file = File.Create(path);
        data.SaveTo(file);
        return path;
    }
}
