/*
 * Checks the geometry and pixels that UI images send to the overlay: nine-slice borders, radial
 * fill, aspect and native size, and inherited alpha. Tests build an image on the fixture's canvas,
 * run one frame so that the overlay receives its quads, then measure those quads. Setting a
 * property alone draws nothing, so the frame has to come after it.
 */
using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Ui;

namespace Corvane.Engine.Tests.Ui;

public sealed class ImageTests
{
    private static Texture Solid(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        Array.Fill(pixels, (byte)255);
        return new Texture("solid", width, height, pixels);
    }

    [Fact]
    public void NineSliceKeepsItsCornersWhenStretched()
    {
        using var ui = new UiFixture();
        // Borders of 16 on a 64-pixel texture put the inner corner at UV 16 / 64 = 0.25, while on
        // screen the corner stays 16 units wide.
        var sprite = Sprite.Of(Solid(64, 64), new Vector4(16, 16, 16, 16));
        var image = UiElements.Image("panel", ui.Canvas, sprite, Rgba.White, 600, 300);
        ui.Frame();

        var quads = ui.Overlay.Quads;
        Assert.Equal(9, quads.Count);
        var box = image.Rect.WorldBox;
        var corner = quads[0];
        Assert.Equal(box.Min, corner.Min);
        Assert.Equal(new Vector2(16, 16), corner.Max - corner.Min);
        Assert.Equal(Vector2.Zero, corner.UvMin);
        Assert.Equal(new Vector2(0.25f, 0.25f), corner.UvMax);
        // Quads run row by row from the minimum corner, so index 4 of the nine is the stretched
        // middle, 568 by 268.
        var middle = quads[4];
        Assert.Equal(new Vector2(600 - 32, 300 - 32), middle.Max - middle.Min);
    }

    [Fact]
    public void NineSliceSmallerThanItsBordersShrinksThemTogether()
    {
        using var ui = new UiFixture();
        var sprite = Sprite.Of(Solid(64, 64), new Vector4(20, 20, 20, 20));
        UiElements.Image("pill", ui.Canvas, sprite, Rgba.White, 20, 200);
        ui.Frame();

        var quads = ui.Overlay.Quads;
        // Left and right borders need 20 + 20 = 40 units but the image is only 20 wide. Unscaled
        // they would overlap and give an inverted middle quad; scaled together, the first row's
        // widths add up to exactly 20.
        Assert.All(quads, q => Assert.True(q.Max.X >= q.Min.X && q.Max.Y >= q.Min.Y));
        Assert.Equal(
            20f,
            quads.Where(q => q.Min.Y == quads[0].Min.Y).Sum(q => q.Max.X - q.Min.X),
            0.01f
        );
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.25f, 1)]
    [InlineData(0.5f, 2)]
    [InlineData(1f, 4)]
    public void RadialFillShowsTheQuartersClockwiseFromTheTop(float amount, int quarters)
    {
        using var ui = new UiFixture();
        var image = UiElements.Image(
            "ring",
            ui.Canvas,
            Sprite.Of(Solid(40, 40)),
            Rgba.White,
            40,
            40
        );
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial;
        image.FillAmount = amount;
        ui.Frame();

        if (quarters == 0)
        {
            Assert.Empty(ui.Overlay.Quads);
            return;
        }

        var texture = ui.Overlay.Quads.Single().Texture!;
        // Reads the alpha byte of a pixel in the 40-wide texture; (30, 10) is at (10 * 40 + 30) *
        // 4 + 3 = 1723.
        bool Opaque(int x, int y) => texture.Pixels[(y * 40 + x) * 4 + 3] > 0;
        // Rows run from the top: top right, bottom right, bottom left, top left.
        bool[] expected = [quarters >= 1, quarters >= 2, quarters >= 3, quarters >= 4];
        bool[] shown = [Opaque(30, 10), Opaque(30, 30), Opaque(10, 30), Opaque(10, 10)];
        Assert.Equal(expected, shown);
    }

    [Fact]
    public void NativeSizeAndPreservedShapeFollowTheSprite()
    {
        using var ui = new UiFixture();
        var sprite = Sprite.Of(Solid(120, 60), pixelsPerUnit: 2f);
        var image = UiElements.Image("icon", ui.Canvas, sprite, Rgba.White, 300, 300);

        image.PreserveAspect = true;
        ui.Frame();
        var quad = ui.Overlay.Quads.Single();
        // The 2:1 sprite fits the 300 by 300 box by its width, which leaves a height of 150.
        Assert.Equal(new Vector2(300, 150), quad.Max - quad.Min);

        image.SetNativeSize();
        // Native size is pixels divided by pixels per unit: 120 / 2 by 60 / 2.
        Assert.Equal(new Vector2(60, 30), image.Rect.Size);
    }

    [Fact]
    public void GroupAlphaFadesEverythingBelow()
    {
        using var ui = new UiFixture();
        var panel = UiElements.Image(
            "panel",
            ui.Canvas,
            null,
            Rgba.White.WithAlpha(0.5f),
            300,
            300
        );
        panel.Entity.Add(new UiGroup { Alpha = 0.5f });
        UiElements.Image("child", panel.Rect, null, Rgba.White, 100, 100);
        ui.Frame();

        // The group also fades the image on its own entity: the panel has 0.5 * 0.5 * 255 = 63.75,
        // shown as 64, and the child 1 * 0.5 * 255 = 127.5, shown as 128. The parent's quad comes
        // first.
        Assert.Equal([64, 128], ui.Overlay.Quads.Select(q => (int)q.Tint.A));
    }
}
