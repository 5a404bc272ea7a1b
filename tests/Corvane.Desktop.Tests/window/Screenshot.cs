/*
 * Turns the bytes of a binary PPM into pixels that can be looked up by coordinate: ReadPpm walks
 * the text header token by token and cuts out the samples behind it, and At indexes into them.
 */
using System.Text;

namespace Corvane.Desktop.Tests.Window;

/// <summary>An RGB picture read from a binary PPM file, as ImageMagick writes it.</summary>
public sealed class Screenshot(int width, int height, byte[] rgb)
{
    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>The colour at a pixel, rows from the top.</summary>
    public (byte R, byte G, byte B) At(int x, int y)
    {
        // Three bytes per pixel, row after row: at width 720, pixel (10, 2) starts at byte (2 *
        // 720 + 10) * 3 = 4350. x must stay below Width, or the index lands in the next row.
        var i = (y * Width + x) * 3;
        return (rgb[i], rgb[i + 1], rgb[i + 2]);
    }

    public static Screenshot ReadPpm(byte[] file)
    {
        var position = 0;
        // Skips whitespace and # comments, then leaves the shared position on the byte that ended
        // the token. At the end of the data it returns an empty string.
        string Token()
        {
            while (position < file.Length)
            {
                if (file[position] == '#')
                {
                    while (position < file.Length && file[position] != '\n')
                        position++;
                }
                else if (char.IsWhiteSpace((char)file[position]))
                {
                    position++;
                }
                else
                {
                    break;
                }
            }

            var start = position;
            while (position < file.Length && !char.IsWhiteSpace((char)file[position]))
                position++;
            return Encoding.ASCII.GetString(file, start, position - start);
        }

        if (Token() != "P6")
            throw new InvalidDataException("Not a binary PPM picture.");
        var width = int.Parse(Token());
        var height = int.Parse(Token());
        if (int.Parse(Token()) != 255)
            throw new InvalidDataException("Only 8-bit PPM pictures are read.");
        // One whitespace byte parts the header from the samples. Token would skip more, and
        // samples of value 10 or 32 would be lost as whitespace.
        position++;
        return new Screenshot(width, height, file[position..(position + width * height * 3)]);
    }
}
