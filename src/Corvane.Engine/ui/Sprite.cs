using System.Numerics;
using Corvane.Engine.Graphics;

namespace Corvane.Engine.Ui;

/// <summary>
/// A part of a texture to draw: a pixel rectangle (from the texture's top left), an optional nine-slice border in
/// pixels (left, bottom, right, top) and how many texture pixels make one canvas unit at native size.
/// </summary>
public sealed record Sprite(
    Texture Texture,
    int X,
    int Y,
    int Width,
    int Height,
    Vector4 Border = default,
    float PixelsPerUnit = 1f
)
{
    /// <summary>The whole texture.</summary>
    public static Sprite Of(Texture texture, Vector4 border = default, float pixelsPerUnit = 1f) =>
        new(texture, 0, 0, texture.Width, texture.Height, border, pixelsPerUnit);

    /// <summary>Texture coordinates (y up) of the bottom-left corner.</summary>
    public Vector2 UvMin =>
        new((float)X / Texture.Width, 1f - (float)(Y + Height) / Texture.Height);

    /// <summary>Texture coordinates (y up) of the top-right corner.</summary>
    public Vector2 UvMax => new((float)(X + Width) / Texture.Width, 1f - (float)Y / Texture.Height);

    /// <summary>Size in canvas units at native size.</summary>
    public Vector2 NativeSize => new Vector2(Width, Height) / PixelsPerUnit;

    /// <summary>True when it has a nine-slice border.</summary>
    public bool HasBorder => Border != Vector4.Zero;
}
