/*
 * Turns a sprite or flat colour into quads for the draw context, using the element's world box
 * each time it is populated. Populate may first narrow the box to the sprite's shape, then picks
 * one path from type, fill method and whether the sprite has a border. Bordered fills reuse the
 * nine-slice path under a temporary clip, while borderless ones crop the quad and its texture
 * coordinates together. The fill amount is clamped where it is set, so the drawing code relies on
 * it being within 0 to 1.
 */
using System.Numerics;
using Corvane.Engine.Graphics;

namespace Corvane.Engine.Ui;

/// <summary>
/// Draws a sprite (or a flat colour when it has none) over its rectangle: stretched, nine-sliced or filled. It takes
/// pointer hits at any alpha, 0 included, unless <see cref="Graphic.RaycastTarget"/> is off.
/// </summary>
public sealed class Image : Graphic, ILayoutElement
{
    private float _fillAmount = 1f;
    /// <summary>
    /// Stays null until the first radial draw, so images that never fill radially don't create one.
    /// </summary>
    private RadialFill? _radial;

    /// <summary>What to draw; a flat colour when null.</summary>
    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Fills from the other end (right, top, or anticlockwise).</summary>
    public bool FillReversed { get; set; }

    /// <summary>The part shown by a filled image, kept within 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        // NaN is tested first because Math.Clamp would pass it through; infinities clamp to 0 or
        // 1.
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keeps the sprite's shape, centred inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>A simple image's sprite size; a sliced, filled or flat image wants the size it has.</summary>
    public Vector2 PreferredSize =>
        Type == ImageType.Simple && Sprite is not null ? Sprite.NativeSize : Rect.Size;

    /// <summary>Sizes the rectangle to the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null)
            Rect.SetSize(Sprite.NativeSize);
    }

    protected internal override void Populate(UiDrawContext draw)
    {
        var box = Rect.WorldBox;
        // Both dimensions must be positive, as the aspect divides by the height and Fit divides by
        // the aspect.
        if (PreserveAspect && Sprite is { Width: > 0, Height: > 0 })
            box = Fit(box, (float)Sprite.Width / Sprite.Height);
        var texture = Sprite?.Texture;
        var uvMin = Sprite?.UvMin ?? Vector2.Zero;
        var uvMax = Sprite?.UvMax ?? Vector2.One;
        // Order matters: a radial fill is matched before the border test, so a bordered sprite can
        // still fill radially. A sliced image whose sprite is missing or has no border falls to
        // the default and is stretched.
        switch (Type)
        {
            case ImageType.Sliced when Sprite is { HasBorder: true }:
                DrawSliced(draw, box, Sprite);
                break;
            case ImageType.Filled when FillMethod == FillMethod.Radial && Sprite is not null:
                _radial ??= new RadialFill();
                var filled = _radial.For(Sprite, FillAmount, FillReversed);
                if (filled is not null)
                    draw.Add(filled, box, Color);
                break;
            case ImageType.Filled when Sprite is { HasBorder: true }:
                DrawSlicedFill(draw, box, Sprite);
                break;
            case ImageType.Filled:
                DrawLinearFill(draw, box, texture, uvMin, uvMax);
                break;
            default:
                draw.Add(texture, box, uvMin, uvMax, Color);
                break;
        }
    }

    /// <summary>
    /// Moves one edge of the box and the matching texture edge by the same fraction, so the picture
    /// is revealed rather than squeezed. With x from 0 to 200 and an amount of 0.25, the quad spans
    /// 0 to 50 with the first quarter of the texture; reversed, it spans 150 to 200 with the last
    /// quarter.
    /// </summary>
    private void DrawLinearFill(
        UiDrawContext draw,
        UiBox box,
        Texture? texture,
        Vector2 uvMin,
        Vector2 uvMax
    )
    {
        var t = FillAmount;
        if (t <= 0f)
            return;
        var horizontal = FillMethod == FillMethod.Horizontal;
        var axis = horizontal ? 0 : 1;
        var min = box.Min;
        var max = box.Max;
        var uv0 = uvMin;
        var uv1 = uvMax;
        if (!FillReversed)
        {
            Set(ref max, axis, Lerp(Get(min, axis), Get(max, axis), t));
            Set(ref uv1, axis, Lerp(Get(uv0, axis), Get(uv1, axis), t));
        }
        else
        {
            Set(ref min, axis, Lerp(Get(max, axis), Get(min, axis), t));
            Set(ref uv0, axis, Lerp(Get(uv1, axis), Get(uv0, axis), t));
        }

        draw.Add(texture, new UiBox(min, max), uv0, uv1, Color);
    }

    /// <summary>A bordered sprite fills by showing its nine-slice drawing up to the amount, so its ends stay round.</summary>
    private void DrawSlicedFill(UiDrawContext draw, UiBox box, Sprite sprite)
    {
        var t = FillAmount;
        if (t <= 0f)
            return;
        var shown = box;
        if (FillMethod == FillMethod.Vertical)
            shown = FillReversed
                ? box with
                {
                    Min = new(box.Min.X, box.Max.Y - box.Height * t),
                }
                : box with
                {
                    Max = new(box.Max.X, box.Min.Y + box.Height * t),
                };
        else
            shown = FillReversed
                ? box with
                {
                    Min = new(box.Max.X - box.Width * t, box.Min.Y),
                }
                : box with
                {
                    Max = new(box.Min.X + box.Width * t, box.Max.Y),
                };
        var outer = draw.Clip;
        // Intersecting keeps the fill inside any clip already in force. The full box is still
        // passed on, so corners keep their place as the amount changes, and the outer clip must be
        // put back for later drawing.
        draw.Clip = outer is { } clip ? clip.Intersect(shown) : shown;
        DrawSliced(draw, box, sprite);
        draw.Clip = outer;
    }

    /// <summary>
    /// Cuts box and texture at four positions per axis, giving a three by three grid. Border holds
    /// left, bottom, right and top in X, Y, Z and W.
    /// </summary>
    private void DrawSliced(UiDrawContext draw, UiBox box, Sprite sprite)
    {
        // Borders in screen pixels; shrunk together when the box is smaller than the two borders.
        var unitsToPixels = Rect.WorldMapping().Scale / sprite.PixelsPerUnit;
        var left = sprite.Border.X * unitsToPixels.X;
        var bottom = sprite.Border.Y * unitsToPixels.Y;
        var right = sprite.Border.Z * unitsToPixels.X;
        var top = sprite.Border.W * unitsToPixels.Y;
        // The small floor avoids dividing by zero when there are no borders. One factor serves
        // both axes so corners keep their proportions: borders of 40 and 40 in a box 60 wide give
        // 0.75, so each becomes 30 and the middle column has no width.
        var fitX = MathF.Min(1f, box.Width / MathF.Max(1e-5f, left + right));
        var fitY = MathF.Min(1f, box.Height / MathF.Max(1e-5f, bottom + top));
        var fit = MathF.Min(fitX, fitY);
        left *= fit;
        right *= fit;
        bottom *= fit;
        top *= fit;

        Span<float> xs = [box.Min.X, box.Min.X + left, box.Max.X - right, box.Max.X];
        Span<float> ys = [box.Min.Y, box.Min.Y + bottom, box.Max.Y - top, box.Max.Y];
        var tw = (float)sprite.Texture.Width;
        var th = (float)sprite.Texture.Height;
        var uvMin = sprite.UvMin;
        var uvMax = sprite.UvMax;
        // Texture cuts use the unshrunk border over the texture size, so shrunken corners still
        // show their whole artwork.
        Span<float> us =
        [
            uvMin.X,
            uvMin.X + sprite.Border.X / tw,
            uvMax.X - sprite.Border.Z / tw,
            uvMax.X,
        ];
        Span<float> vs =
        [
            uvMin.Y,
            uvMin.Y + sprite.Border.Y / th,
            uvMax.Y - sprite.Border.W / th,
            uvMax.Y,
        ];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                draw.Add(
                    sprite.Texture,
                    new UiBox(new(xs[column], ys[row]), new(xs[column + 1], ys[row + 1])),
                    new Vector2(us[column], vs[row]),
                    new Vector2(us[column + 1], vs[row + 1]),
                    Color
                );
            }
        }
    }

    /// <summary>
    /// Shrinks the longer side about the centre. A 200 by 100 box with aspect 1 becomes 100 by 100,
    /// with 50 left free on either side.
    /// </summary>
    private static UiBox Fit(UiBox box, float aspect)
    {
        var size = box.Size;
        var fitted =
            size.X / size.Y > aspect
                ? new Vector2(size.Y * aspect, size.Y)
                : new Vector2(size.X, size.X / aspect);
        var min = box.Center - fitted * 0.5f;
        return new UiBox(min, min + fitted);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static void Set(ref Vector2 v, int axis, float value)
    {
        if (axis == 0)
            v.X = value;
        else
            v.Y = value;
    }
}
