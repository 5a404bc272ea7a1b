using System.Numerics;
using Corvane.Engine.Graphics;
using SkiaSharp;

namespace Corvane.Engine.Ui;

/// <summary>
/// Text in the game's typeface, drawn into a texture at screen resolution and redrawn only when something that shows
/// changes. Rich-text tags set colour and size; lines break at "\n" and, with <see cref="Wrap"/>, at the box's width.
/// With <see cref="ShrinkToFit"/> the whole text shrinks until it fits its box, so it is never cut or overlapped.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    private const int MaxTexturePixels = 4096;

    private Texture? _texture;
    private RenderKey? _renderedKey;
    private float _shownSize;
    private bool _warnedTooLong;
    private (string, float, FontWeight, float, float, bool, float)? _preferredKey;
    private Vector2 _preferred;

    public Text() => RaycastTarget = false;

    /// <summary>What to show; may carry colour and size tags.</summary>
    public string Content { get; set; } = "";

    /// <summary>Font size in canvas units.</summary>
    public float FontSize { get; set; } = 40f;

    public FontWeight Weight { get; set; } = FontWeight.Bold;

    public TextAnchor Alignment { get; set; } = TextAnchor.Center;

    /// <summary>Breaks lines at the box's width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Shrinks the text until it fits inside its box.</summary>
    public bool ShrinkToFit { get; set; } = true;

    /// <summary>Reads colour and size tags; when off, tags show as written.</summary>
    public bool RichTextTags { get; set; } = true;

    /// <summary>Outline colour; no outline when its alpha is 0.</summary>
    public Rgba OutlineColor { get; set; } = Rgba.Clear;

    /// <summary>Outline thickness in canvas units.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>
    /// Shrinking stops at this size when the text fits there; a text that would not fit even so goes smaller rather
    /// than be cut, and says so once in the log.
    /// </summary>
    public float MinFontSize { get; set; }

    /// <summary>Multiplies the line height.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Width and height of the lines as drawn, outline included, in canvas units (known after the first draw).</summary>
    public Vector2 ShownTextSize { get; private set; }

    /// <summary>The font size actually drawn after shrinking, in canvas units (known after the first draw).</summary>
    public float ShownFontSize => _shownSize;

    /// <summary>The size of the text on one line per break, or wrapped at the box's width when wrapping.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            var pad = Padding * 2f;
            var width = Wrap ? MathF.Max(1f, Rect.Size.X - pad) : float.PositiveInfinity;
            // Fitters ask every frame; measuring is redone only when the question changes.
            var key = (Content, FontSize, Weight, width, LineSpacing, RichTextTags, pad);
            if (_preferredKey == key)
                return _preferred;
            var layout = TextLayout.Build(Runs(), FontSize, 1f, Weight, width, LineSpacing);
            _preferredKey = key;
            _preferred = new Vector2(layout.Width + pad, layout.Height + pad);
            return _preferred;
        }
    }

    private float Padding => OutlineColor.A > 0 ? MathF.Max(0f, OutlineWidth) : 0f;

    /// <summary>The largest scale (at most 1) at which the text fits a box, found by halving.</summary>
    internal TextLayout Fit(Vector2 box, out float scale)
    {
        var runs = Runs();
        var pad = Padding * 2f;
        var width = MathF.Max(1f, box.X - pad);
        var height = MathF.Max(1f, box.Y - pad);
        var wrapWidth = Wrap ? width : float.PositiveInfinity;
        var full = TextLayout.Build(runs, FontSize, 1f, Weight, wrapWidth, LineSpacing);
        scale = 1f;
        if (!ShrinkToFit || FitsWhole(full, width, height))
            return full;
        var low = FontSize > 0f ? Math.Clamp(MinFontSize / FontSize, 0.01f, 1f) : 0.01f;
        var best = TextLayout.Build(runs, FontSize, low, Weight, wrapWidth, LineSpacing);
        // A smaller size that keeps every word whole reads better than a word split in two ("+15" over "0"); a word
        // is broken only when even the smallest size cannot hold it.
        Func<TextLayout, float, float, bool> fits = FitsWhole(best, width, height)
            ? FitsWhole
            : Fits;
        if (!fits(best, width, height))
        {
            if (!_warnedTooLong)
                Scenes.Log.Warning(
                    $"'{Shorten(Content)}' does not fit its box at {MinFontSize} units and is drawn smaller."
                );
            _warnedTooLong = true;
            low = 0.01f;
            best = TextLayout.Build(runs, FontSize, low, Weight, wrapWidth, LineSpacing);
        }

        var high = 1f;
        for (var i = 0; i < 14; i++)
        {
            var mid = (low + high) * 0.5f;
            var trial = TextLayout.Build(runs, FontSize, mid, Weight, wrapWidth, LineSpacing);
            if (fits(trial, width, height))
            {
                low = mid;
                best = trial;
            }
            else
            {
                high = mid;
            }
        }

        scale = low;
        return best;
    }

    protected internal override void Populate(UiDrawContext draw)
    {
        if (Content.Length == 0)
            return;
        var size = Rect.Size;
        var pixels = draw.PixelsPerUnit;
        var key = new RenderKey(
            Content,
            FontSize,
            Weight,
            Alignment,
            Wrap,
            ShrinkToFit,
            RichTextTags,
            OutlineColor,
            OutlineWidth,
            LineSpacing,
            MinFontSize,
            Color.WithAlpha(1f),
            size,
            pixels
        );
        if (_renderedKey != key || _texture is null)
        {
            Render(key);
            _renderedKey = key;
        }

        if (_texture is null)
            return;
        draw.Add(_texture, Rect.WorldBox, Rgba.White.WithAlpha(Color.A / 255f));
    }

    private List<RichText.Run> Runs() => RichText.Parse(Content, RichTextTags);

    private static bool Fits(TextLayout layout, float width, float height) =>
        layout.Width <= width + 0.01f && layout.Height <= height + 0.01f;

    private static bool FitsWhole(TextLayout layout, float width, float height) =>
        !layout.BrokeWord && Fits(layout, width, height);

    private void Render(RenderKey key)
    {
        var layout = Fit(key.Box, out var scale);
        _shownSize = FontSize * scale;
        ShownTextSize = new Vector2(layout.Width, layout.Height) + new Vector2(Padding * 2f);
        var scalePx = key.PixelsPerUnit;
        var widthPx = Math.Clamp((int)MathF.Ceiling(key.Box.X * scalePx), 1, MaxTexturePixels);
        var heightPx = Math.Clamp((int)MathF.Ceiling(key.Box.Y * scalePx), 1, MaxTexturePixels);
        var info = new SKImageInfo(widthPx, heightPx, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(widthPx / key.Box.X, heightPx / key.Box.Y);
            Draw(canvas, layout, key);
        }

        var bytes = bitmap.Bytes;
        if (_texture is null)
            _texture = new Texture($"text '{Shorten(Content)}'", widthPx, heightPx, bytes);
        else
            _texture.Replace(widthPx, heightPx, bytes);
    }

    private void Draw(SKCanvas canvas, TextLayout layout, RenderKey key)
    {
        var pad = Padding;
        var face = UiFonts.Face(Weight);
        using var font = new SKFont(face, 1f) { Edging = SKFontEdging.Antialias, Subpixel = true };
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        using var stroke = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeWidth = pad * 2f,
            Color = ToSk(OutlineColor),
        };
        var column = (int)Alignment % 3;
        var row = (int)Alignment / 3;
        var innerWidth = key.Box.X - pad * 2f;
        var innerHeight = key.Box.Y - pad * 2f;
        var top =
            pad
            + row switch
            {
                0 => 0f,
                1 => (innerHeight - layout.Height) * 0.5f,
                _ => innerHeight - layout.Height,
            };

        // Outline first under every line, then the fill, so outlines never cover neighbouring letters.
        for (var pass = pad > 0f ? 0 : 1; pass < 2; pass++)
        {
            var y = top;
            foreach (var line in layout.Lines)
            {
                var left =
                    pad
                    + column switch
                    {
                        0 => 0f,
                        1 => (innerWidth - line.Width) * 0.5f,
                        _ => innerWidth - line.Width,
                    };
                var baseline = y + line.Height * 0.5f + line.MaxSize * 0.36f;
                foreach (var piece in line.Pieces)
                {
                    if (piece.Text == " ")
                        continue;
                    font.Size = piece.Size;
                    var paint = pass == 0 ? stroke : fill;
                    if (pass == 1)
                        fill.Color = ToSk(piece.Color ?? key.Ink);
                    canvas.DrawText(
                        piece.Text,
                        left + piece.X,
                        baseline,
                        SKTextAlign.Left,
                        font,
                        paint
                    );
                }

                y += line.Height;
            }
        }
    }

    private static SKColor ToSk(Rgba c) => new(c.R, c.G, c.B, c.A);

    private static string Shorten(string text) => text.Length <= 24 ? text : text[..24];

    private readonly record struct RenderKey(
        string Content,
        float FontSize,
        FontWeight Weight,
        TextAnchor Alignment,
        bool Wrap,
        bool Shrink,
        bool Tags,
        Rgba Outline,
        float OutlineWidth,
        float LineSpacing,
        float MinFontSize,
        Rgba Ink,
        Vector2 Box,
        float PixelsPerUnit
    );
}
