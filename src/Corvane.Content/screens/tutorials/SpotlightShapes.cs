/*
 * Draws the two hole pictures of the tutorial spotlight, one square and one round, in code instead
 * of loading them. Each is drawn on the first request and then kept in a static field, so later
 * calls return the same sprite. Outside the hole the picture is filled with the same colour that
 * SpotlightScreen gives its surrounding pieces, so dim and picture match.
 */
using Corvane.Engine.Graphics;
using Corvane.Engine.Ui;
using SkiaSharp;

namespace Corvane.Content.Screens.Tutorials;

/// <summary>The spotlight's hole pictures: the dim surround with a square or round cut-out and a gold rim.</summary>
public static class SpotlightShapes
{
    /// <summary>The dim of everything outside the hole.</summary>
    public static readonly Rgba Dim = new(26, 16, 38, 178);

    private const int Size = 256;
    private const float Rim = 8f;
    private const float SquareRadius = 48f;
    private static Sprite? s_square;
    private static Sprite? s_circle;

    /// <summary>A rounded square hole.</summary>
    public static Sprite Square() => s_square ??= Draw("spotlight square", round: false);

    /// <summary>A round hole.</summary>
    public static Sprite Circle() => s_circle ??= Draw("spotlight circle", round: true);

    private static Sprite Draw(string name, bool round)
    {
        using var bitmap = new SKBitmap(
            new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul)
        );
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(new SKColor(Dim.R, Dim.G, Dim.B, Dim.A));
            // The rim is stroked centred on this edge, 8 pixels in, so it covers pixels 4 to 12
            // and is not cut off by the bitmap.
            var hole = new SKRect(Rim, Rim, Size - Rim, Size - Rim);
            using var clear = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
            using var rim = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = Rim,
                Color = new SKColor(255, 200, 61),
            };
            if (round)
            {
                // Clearing comes first: done after the stroke, it would erase the rim's inner
                // half.
                canvas.DrawOval(hole, clear);
                canvas.DrawOval(hole, rim);
            }
            else
            {
                canvas.DrawRoundRect(hole, SquareRadius, SquareRadius, clear);
                canvas.DrawRoundRect(hole, SquareRadius, SquareRadius, rim);
            }
        }

        return Sprite.Of(new Texture(name, Size, Size, bitmap.Bytes));
    }
}
