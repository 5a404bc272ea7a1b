/*
 * Checks a vertical scroll view's position, wheel, drag, glide and clipping. The tests share one
 * builder that makes a masked 1000-unit viewport over a taller column of rows, then drive it
 * through the position property or through simulated pointer frames. Results are read from the
 * content's anchored Y, which is 0 at the top and grows as the list moves down.
 */
using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Ui;

namespace Corvane.Engine.Tests.Ui;

public sealed class ScrollViewTests
{
    private static (ScrollView Scroll, UiRect Content) List(
        UiFixture ui,
        float contentHeight = 2000
    )
    {
        var viewport = UiElements.Image("viewport", ui.Canvas, null, Rgba.White, 600, 1000);
        viewport.Entity.Add(new UiMask());
        var content = UiElements.Rect("content", viewport.Rect);
        // Anchors and pivot on the top edge make the content hang from the viewport's top, so a
        // positive anchored Y lifts it and uncovers lower rows.
        content.Place(new(0, 1), new(1, 1), new(0, 1), Vector2.Zero, new(0, contentHeight));
        for (var i = 0; i < 20; i++)
        {
            var row = UiElements.Image($"row{i}", content, null, Rgba.Hex("#FFC83D"), 560, 90);
            // Rows sit 100 apart and are 90 high, so row 9 ends 995 below the top and row 10
            // starts at 1005, just outside the window.
            row.Rect.AnchoredPosition = new(0, -50 - 100 * i);
            row.Rect.AnchorMin = row.Rect.AnchorMax = new(0.5f, 1f);
        }

        var scroll = viewport.Entity.Add(
            new ScrollView { Content = content, Viewport = viewport.Rect }
        );
        return (scroll, content);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1000f)]
    [InlineData(0.5f, 500f)]
    [InlineData(-2f, 1000f)]
    [InlineData(5f, 0f)]
    public void PositionOneIsTheTopAndTheContentStaysInside(float position, float offset)
    {
        using var ui = new UiFixture();
        var (scroll, content) = List(ui);

        scroll.VerticalPosition = position;

        // The offset is (1 - position) times the hidden length of 2000 - 1000, with position
        // clamped first: 0.5 gives 500, and -2 counts as 0 and gives 1000.
        Assert.Equal(offset, content.AnchoredPosition.Y, 0.01f);
    }

    [Fact]
    public void WheelAndDragsStopAtTheEnds()
    {
        using var ui = new UiFixture();
        var (scroll, content) = List(ui);
        ui.Frame();

        // The wheel towards the user goes down the list.
        for (var i = 0; i < 30; i++)
        {
            ui.World.Input.BeginFrame();
            ui.World.Input.SetPointer(new(540, 960), false);
            // The wheel value goes in between BeginFrame and Step, so that this step sees it.
            ui.World.Input.Scroll = -1f;
            ui.World.Step(1f / 60f);
        }

        Assert.Equal(0f, scroll.VerticalPosition, 0.001f);
        Assert.Equal(1000f, content.AnchoredPosition.Y, 0.01f);

        // A long flick upwards ends at the top, and the glide stops there.
        ui.Pointer(new(540, 900), held: true);
        // Screen Y grows upwards, so the falling pointer pulls the content down. The drag spans
        // 800 units of the 1000 needed, which leaves the rest to the glide after release.
        for (var y = 900; y >= 100; y -= 100)
            ui.Pointer(new(540, y), held: true);
        ui.Pointer(new(540, 100), held: false);
        for (var i = 0; i < 120; i++)
            ui.Frame();
        Assert.Equal(1f, scroll.VerticalPosition, 0.001f);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void FlickGlidesOnAndSlowsDown()
    {
        using var ui = new UiFixture();
        // Content of 20000 leaves 19000 units of travel, so neither end can cut the glide short
        // and the fall in speed is the glide's own.
        var (scroll, content) = List(ui, 20000);
        ui.Frame();
        ui.Pointer(new(540, 500), held: true);
        for (var y = 500; y <= 800; y += 60)
            ui.Pointer(new(540, y), held: true);
        ui.Pointer(new(540, 800), held: false);
        var released = content.AnchoredPosition.Y;

        ui.Frame();
        var speed1 = scroll.Velocity.Y;
        for (var i = 0; i < 30; i++)
            ui.Frame();

        Assert.True(content.AnchoredPosition.Y > released + 50f);
        Assert.True(scroll.Velocity.Y < speed1);
    }

    [Fact]
    public void MaskClipsRowsOutsideTheViewport()
    {
        using var ui = new UiFixture();
        List(ui);
        ui.Frame();

        // The viewport's own quad is not in this count; only quads drawn under the mask have a
        // clip index above 0.
        var clipped = ui.Overlay.Quads.Where(q => q.ClipIndex > 0).ToList();
        // Rows 0 to 9 show through the 1000-unit window; the rest are dropped.
        Assert.Equal(10, clipped.Count);
    }
}
