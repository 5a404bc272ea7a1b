/*
 * Stores a colour in four bytes and converts it to and from hex text and 0..1 floats. Hex and
 * TryHex share one parser and differ only in how they report failure. Lerp and Shade work in
 * floats and return through FromFloats, so ToByte rounds and limits their results, while the
 * product operator stays in integers and drops the remainder.
 */
using System.Globalization;
using System.Numerics;

namespace Corvane.Engine.Graphics;

/// <summary>An 8-bit colour with alpha, not premultiplied.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba White = new(255, 255, 255);
    public static readonly Rgba Black = new(0, 0, 0);
    public static readonly Rgba Clear = new(0, 0, 0, 0);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Rgba Hex(string hex)
    {
        if (!TryHex(hex, out var colour))
            throw new FormatException($"'{hex}' is not a colour like #RRGGBB.");
        return colour;
    }

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA" without throwing.</summary>
    public static bool TryHex(string hex, out Rgba colour)
    {
        // Set before any check, so a failed parse hands back white.
        colour = White;
        // The leading # is optional.
        var text = hex.StartsWith('#') ? hex[1..] : hex;
        if (text.Length is not (6 or 8))
            return false;
        if (
            !uint.TryParse(
                text,
                NumberStyles.HexNumber,
                CultureInfo.InvariantCulture,
                out var value
            )
        )
            return false;
        // Six digits carry no alpha, so they move up one byte and gain an opaque one: 102030
        // becomes 102030FF, and the unpacking below serves both lengths.
        if (text.Length == 6)
            value = (value << 8) | 0xFF;
        colour = new Rgba(
            (byte)(value >> 24),
            (byte)(value >> 16),
            (byte)(value >> 8),
            (byte)value
        );
        return true;
    }

    /// <summary>From 0..1 floats.</summary>
    public static Rgba FromFloats(float r, float g, float b, float a = 1f) =>
        new(ToByte(r), ToByte(g), ToByte(b), ToByte(a));

    /// <summary>Channels as 0..1 floats.</summary>
    public Vector4 ToVector() => new(R / 255f, G / 255f, B / 255f, A / 255f);

    /// <summary>Mixes towards another colour by t in 0..1.</summary>
    public Rgba Lerp(Rgba other, float t)
    {
        // Alpha mixes like the other channels and does not weight them: halfway from Clear to
        // White is 128 in all four. Clamping t stops the mix at either end colour.
        var v = Vector4.Lerp(ToVector(), other.ToVector(), Math.Clamp(t, 0f, 1f));
        return FromFloats(v.X, v.Y, v.Z, v.W);
    }

    /// <summary>Multiplies the colour (not alpha) by a factor, for shading.</summary>
    public Rgba Shade(float factor) =>
        FromFloats(R / 255f * factor, G / 255f * factor, B / 255f * factor, A / 255f);

    /// <summary>The same colour with another alpha.</summary>
    public Rgba WithAlpha(float alpha) => this with { A = ToByte(alpha) };

    /// <summary>Channel-wise product.</summary>
    public static Rgba operator *(Rgba a, Rgba b) =>
        new(
            (byte)(a.R * b.R / 255),
            (byte)(a.G * b.G / 255),
            (byte)(a.B * b.B / 255),
            (byte)(a.A * b.A / 255)
        );

    /// <summary>
    /// Alpha is written even when opaque, so Hex reads the text back to the same colour.
    /// </summary>
    public override string ToString() => $"#{R:X2}{G:X2}{B:X2}{A:X2}";

    /// <summary>
    /// Clamping comes before the cast so that a bright Shade stops at 255: 1.2 gives 306, then 255.
    /// </summary>
    private static byte ToByte(float value) =>
        (byte)Math.Clamp(MathF.Round(value * 255f), 0f, 255f);
}
