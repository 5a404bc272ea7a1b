/*
 * Checks how OverlayPainter.SourceRect turns a quad's texture coordinates into a rectangle of
 * image pixels. Coordinates count from the bottom and image rows from the top, so v is flipped: v
 * from 0.5 to 1 in a 32-row image starts at row (1 - 1) * 32 = 0 and is 16 rows high.
 */
using System.Numerics;
using Corvane.Desktop.Rendering;
using Corvane.Engine.Graphics;

namespace Corvane.Desktop.Tests.Rendering;

public sealed class OverlayPainterTests
{
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 64f, 32f)] // whole image, upright
    [InlineData(0f, 0.5f, 0.5f, 1f, 0f, 0f, 32f, 16f)] // upper left quarter: the image's first rows
    [InlineData(0.5f, 0f, 1f, 0.5f, 32f, 16f, 32f, 16f)] // lower right quarter: its last rows
    public void TextureCoordinatesCountUpFromTheImagesBottomRow(
        float u0,
        float v0,
        float u1,
        float v1,
        float x,
        float y,
        float width,
        float height
    )
    {
        var quad = new Quad2D(
            null,
            Vector2.Zero,
            Vector2.One,
            new Vector2(u0, v0),
            new Vector2(u1, v1),
            Rgba.White,
            0
        );
        var source = OverlayPainter.SourceRect(quad, 64, 32);
        Assert.Equal((x, y, width, height), (source.X, source.Y, source.Width, source.Height));
    }
}
