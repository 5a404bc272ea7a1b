using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Ui;
using SkiaSharp;

namespace Corvane.Content.Screens.Kit;

/// <summary>
/// The kit's nine-slice shapes, drawn once with Skia at twice the reference resolution: rounded boxes with a dark
/// outline, a darker lower lip and a soft top highlight. Kept per colour and shape for the life of the game.
/// </summary>
public static class KitShapes
{
    /// <summary>Texture pixels per canvas unit; twice the reference screen keeps edges sharp on dense screens.</summary>
    public const float Density = 2f;

    /// <summary>Outline thickness in canvas units.</summary>
    public const float Outline = 5f;

    private static readonly Lock s_lock = new();
    private static readonly Dictionary<string, Sprite> s_cache = [];

    /// <summary>A thick button face: colour, darker lip below, highlight above, ink outline.</summary>
    public static Sprite ButtonFace(Rgba color) =>
        Box($"button {color}", color, color.Shade(0.72f), radius: 30f, lip: 12f, highlight: true);

    /// <summary>The button face while pressed: the lip is squashed away.</summary>
    public static Sprite ButtonFacePressed(Rgba color) =>
        Box(
            $"button pressed {color}",
            color.Shade(0.94f),
            color.Shade(0.72f),
            radius: 30f,
            lip: 4f,
            highlight: true
        );

    /// <summary>A cream window panel with a tan lip.</summary>
    public static Sprite Panel() =>
        Box("panel", Palette.Panel, Rgba.Hex("#E5CFA6"), radius: 48f, lip: 14f, highlight: false);

    /// <summary>A sunken well inside a panel, for rows and groups.</summary>
    public static Sprite Well() =>
        Box(
            "well",
            Palette.PanelWell,
            Palette.PanelWell,
            radius: 28f,
            lip: 0f,
            highlight: false,
            outline: 0f
        );

    /// <summary>A title ribbon in a colour.</summary>
    public static Sprite Ribbon(Rgba color) =>
        Box($"ribbon {color}", color, color.Shade(0.7f), radius: 24f, lip: 10f, highlight: true);

    /// <summary>The dark glassy pill of a counter over the world.</summary>
    public static Sprite Pill() =>
        // Opaque, so that floor labels passing under a counter never show through its amount.
        Box(
            "pill",
            Rgba.Hex("#463B52"),
            Rgba.Hex("#463B52"),
            radius: 34f,
            lip: 0f,
            highlight: false,
            outline: 0f
        );

    /// <summary>A round-ended track for switches and bars.</summary>
    public static Sprite Track(Rgba color) =>
        Box($"track {color}", color, color.Shade(0.78f), radius: 32f, lip: 6f, highlight: false);

    /// <summary>A white disc with an outline: a switch knob.</summary>
    public static Sprite Knob() =>
        Box("knob", Rgba.White, Rgba.Hex("#D9D2C8"), radius: 28f, lip: 6f, highlight: false);

    /// <summary>Size of a ribbon tail in canvas units.</summary>
    public static readonly Vector2 RibbonTailSize = new(96f, 100f);

    /// <summary>The notched tail that hangs behind one end of a title ribbon.</summary>
    public static Sprite RibbonTail(Rgba color, bool left)
    {
        lock (s_lock)
        {
            var key = $"ribbon tail {color} {(left ? "left" : "right")}";
            if (s_cache.TryGetValue(key, out var cached))
                return cached;
            var sprite = DrawRibbonTail(key, color, left);
            s_cache[key] = sprite;
            return sprite;
        }
    }

    /// <summary>A whole on/off switch, track and knob, drawn as one picture of 180 x 96 units.</summary>
    public static Sprite Switch(bool on)
    {
        lock (s_lock)
        {
            var key = on ? "switch on" : "switch off";
            if (s_cache.TryGetValue(key, out var cached))
                return cached;
            var sprite = DrawSwitch(key, on);
            s_cache[key] = sprite;
            return sprite;
        }
    }

    /// <summary>A plain white square, for flat colour images.</summary>
    public static Sprite White() =>
        Box("white", Rgba.White, Rgba.White, radius: 0f, lip: 0f, highlight: false, outline: 0f);

    private static Sprite Box(
        string key,
        Rgba fill,
        Rgba lipColor,
        float radius,
        float lip,
        bool highlight,
        float outline = Outline
    )
    {
        lock (s_lock)
        {
            if (s_cache.TryGetValue(key, out var cached))
                return cached;
            var sprite = Draw(key, fill, lipColor, radius, lip, highlight, outline);
            s_cache[key] = sprite;
            return sprite;
        }
    }

    private static Sprite Draw(
        string key,
        Rgba fill,
        Rgba lipColor,
        float radius,
        float lip,
        bool highlight,
        float outline
    )
    {
        // Units: border on each side = radius + outline (+ lip at the bottom); the middle is 4 units to stretch.
        var side = radius + outline;
        var bottom = side + lip;
        var widthUnits = side * 2f + 4f;
        var heightUnits = side + bottom + 4f;
        var w = (int)MathF.Ceiling(widthUnits * Density);
        var h = (int)MathF.Ceiling(heightUnits * Density);
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(Density);
            var half = outline * 0.5f;
            var outer = new SKRect(half, half, widthUnits - half, heightUnits - half);
            var face = new SKRect(outer.Left, outer.Top, outer.Right, outer.Bottom - lip);
            using var paint = new SKPaint { IsAntialias = true };
            paint.Color = Sk(lipColor);
            canvas.DrawRoundRect(outer, radius, radius, paint);
            paint.Color = Sk(fill);
            canvas.DrawRoundRect(face, radius, radius, paint);
            if (highlight)
            {
                var shine = new SKRect(
                    face.Left + radius * 0.5f,
                    face.Top + outline * 0.8f,
                    face.Right - radius * 0.5f,
                    face.Top + radius * 0.9f
                );
                paint.Color = new SKColor(255, 255, 255, 70);
                canvas.DrawRoundRect(shine, radius * 0.4f, radius * 0.4f, paint);
            }

            if (outline > 0f)
            {
                paint.Style = SKPaintStyle.Stroke;
                paint.StrokeWidth = outline;
                paint.Color = Sk(Palette.Ink);
                canvas.DrawRoundRect(outer, radius, radius, paint);
            }
        }

        var texture = new Texture($"kit {key}", w, h, bitmap.Bytes);
        var px = Density;
        return Sprite.Of(texture, new Vector4(side * px, bottom * px, side * px, side * px), px);
    }

    private static Sprite DrawRibbonTail(string key, Rgba color, bool left)
    {
        var size = RibbonTailSize;
        var w = (int)(size.X * Density);
        var h = (int)(size.Y * Density);
        using var bitmap = new SKBitmap(
            new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul)
        );
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(Density);
            if (left)
            {
                // Drawn for the right end and mirrored for the left.
                canvas.Translate(size.X, 0f);
                canvas.Scale(-1f, 1f);
            }

            var half = Outline * 0.5f;
            using var tailShape = new SKPathBuilder();
            tailShape.MoveTo(half, half + 20f);
            tailShape.LineTo(size.X - half, half + 20f);
            tailShape.LineTo(size.X - 30f, (size.Y + 20f) * 0.5f);
            tailShape.LineTo(size.X - half, size.Y - half);
            tailShape.LineTo(half, size.Y - half);
            tailShape.Close();
            using var tail = tailShape.Detach();
            using var paint = new SKPaint { IsAntialias = true };
            paint.Color = Sk(color.Shade(0.78f));
            canvas.DrawPath(tail, paint);
            using var foldShape = new SKPathBuilder();
            foldShape.MoveTo(half, half + 20f);
            foldShape.LineTo(36f, half + 20f);
            foldShape.LineTo(half, half);
            foldShape.Close();
            using var fold = foldShape.Detach();
            paint.Color = Sk(color.Shade(0.5f));
            canvas.DrawPath(fold, paint);
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = Outline;
            paint.StrokeJoin = SKStrokeJoin.Round;
            paint.Color = Sk(Palette.Ink);
            canvas.DrawPath(tail, paint);
            canvas.DrawPath(fold, paint);
        }

        var texture = new Texture($"kit {key}", w, h, bitmap.Bytes);
        return Sprite.Of(texture, default, Density);
    }

    private static Sprite DrawSwitch(string key, bool on)
    {
        const float width = 180f;
        const float height = 96f;
        const float lip = 6f;
        var w = (int)(width * Density);
        var h = (int)(height * Density);
        using var bitmap = new SKBitmap(
            new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul)
        );
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(Density);
            var color = on ? Palette.Green : Palette.Grey;
            var half = Outline * 0.5f;
            var outer = new SKRect(half, half, width - half, height - half);
            var radius = (height - Outline) * 0.5f;
            using var paint = new SKPaint { IsAntialias = true };
            paint.Color = Sk(color.Shade(0.75f));
            canvas.DrawRoundRect(outer, radius, radius, paint);
            paint.Color = Sk(color);
            canvas.DrawRoundRect(
                new SKRect(outer.Left, outer.Top, outer.Right, outer.Bottom - lip),
                radius,
                radius,
                paint
            );
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = Outline;
            paint.Color = Sk(Palette.Ink);
            canvas.DrawRoundRect(outer, radius, radius, paint);

            var knobRadius = (height - lip) * 0.5f - Outline * 1.6f;
            var cx = on ? width - Outline - 6f - knobRadius : Outline + 6f + knobRadius;
            var cy = (height - lip) * 0.5f;
            paint.Style = SKPaintStyle.Fill;
            paint.Color = Sk(Rgba.Hex("#D9D2C8"));
            canvas.DrawCircle(cx, cy + 4f, knobRadius, paint);
            paint.Color = SKColors.White;
            canvas.DrawCircle(cx, cy, knobRadius, paint);
            paint.Style = SKPaintStyle.Stroke;
            paint.Color = Sk(Palette.Ink);
            canvas.DrawCircle(cx, cy, knobRadius, paint);
        }

        var texture = new Texture($"kit {key}", w, h, bitmap.Bytes);
        return Sprite.Of(texture, default, Density);
    }

    private static SKColor Sk(Rgba c) => new(c.R, c.G, c.B, c.A);
}
