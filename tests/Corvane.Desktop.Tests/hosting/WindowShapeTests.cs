/*
 * Checks how a window's size becomes a portrait picture and how sizes are read and chosen.
 * Letterbox.Fit must centre a 9 by 16 picture and leave bars on one pair of sides, and ToPlayArea
 * on its result must turn window pixels into play-area pixels. WindowSize is covered by Parse, for
 * typed text, and by FitScreen, for the first window.
 */
using System.Numerics;
using Corvane.Desktop.Hosting;

namespace Corvane.Desktop.Tests.Hosting;

public sealed class WindowShapeTests
{
    [Theory]
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(720, 960, 90, 0, 540, 960)] // wider: bars left and right
    [InlineData(540, 1200, 0, 120, 540, 960)] // taller: bars above and below
    [InlineData(2160, 3840, 0, 0, 2160, 3840)] // a dense screen keeps every pixel
    [InlineData(1, 1, 0, 0, 1, 1)]
    public void ThePictureKeepsItsPortraitShapeCentredInAnyWindow(
        int w,
        int h,
        int x,
        int y,
        int width,
        int height
    ) => Assert.Equal(new Letterbox(x, y, width, height), Letterbox.Fit(w, h));

    /// <summary>
    /// The 720 by 960 window holds a 540 by 960 picture behind a 90-pixel bar, so x loses 90 and y
    /// is flipped: (10, 100) gives x -80, held to 0, and y 960 - 100 = 860.
    /// </summary>
    [Theory]
    [InlineData(90f, 960f, 0f, 0f)] // the picture's bottom left
    [InlineData(630f, 0f, 540f, 960f)] // its top right
    [InlineData(360f, 480f, 270f, 480f)]
    [InlineData(10f, 100f, 0f, 860f)] // on a bar: held to the edge
    public void WindowPixelsBecomePlayAreaPixelsFromTheBottomLeft(
        float wx,
        float wy,
        float px,
        float py
    ) => Assert.Equal(new Vector2(px, py), Letterbox.Fit(720, 960).ToPlayArea(new Vector2(wx, wy)));

    [Theory]
    [InlineData("540x960", 540, 960)]
    [InlineData(" 1080X1920 ", 1080, 1920)]
    [InlineData("540", 0, 0)]
    [InlineData("540x", 0, 0)]
    [InlineData("-540x960", 0, 0)]
    [InlineData("10x10", 0, 0)]
    [InlineData("540x99999", 0, 0)]
    [InlineData("5e2x960", 0, 0)]
    public void SizesAreReadAsWidthByHeightWithinSensibleBounds(string text, int width, int height)
    {
        // A width of 0 in the data marks text that must be refused, with an error that quotes the
        // text exactly as typed.
        var size = WindowSize.Parse(text, out var error);
        if (width == 0)
        {
            Assert.Null(size);
            Assert.Contains(text, error);
        }
        else
        {
            Assert.Equal(new WindowSize(width, height), size);
        }
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 1024)]
    [InlineData(800, 2400)] // a tall, narrow screen
    [InlineData(0, 0)] // unknown
    public void TheFirstWindowIsPortraitAndFitsTheScreen(int screenWidth, int screenHeight)
    {
        var size = WindowSize.FitScreen(screenWidth, screenHeight);
        Assert.Equal(9f / 16f, (float)size.Width / size.Height, 0.01f);
        if (screenWidth > 0)
        {
            Assert.True(size.Width <= screenWidth && size.Height <= screenHeight);
            // Only one side can come near the screen's: 1920 by 1080 needs a height of at least
            // 864, 800 by 2400 a width of at least 640.
            Assert.True(size.Height >= screenHeight * 0.8f || size.Width >= screenWidth * 0.8f);
        }
    }
}
