/*
 * Checks where UI boxes end up: anchors and pivots, nesting, canvas scaling, reparenting, layout
 * groups and content fitting. Plain boxes can be measured through WorldBox as soon as they are
 * placed, without a frame. Layout groups and fitters do their work during a frame, so those tests
 * call Frame after a change and before measuring. World boxes are in screen pixels with Y growing
 * upwards, while sizes and anchored positions are in canvas units.
 */
using System.Numerics;
using Corvane.Engine.Ui;

namespace Corvane.Engine.Tests.Ui;

public sealed class UiLayoutTests
{
    // anchorMin, anchorMax, pivot, position, size -> lower-left corner, in a 1000 x 500 parent at the origin
    [Theory]
    [InlineData(0, 0, 0, 0, 0, 0, 10, 20, 100, 50, 10, 20)]
    [InlineData(1, 1, 1, 1, 1, 1, -10, -20, 100, 50, 890, 430)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 100, 50, 450, 225)]
    [InlineData(0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -40, -20, 20, 10)]
    [InlineData(0, 1, 1, 1, 0, 1, 0, 0, 0, 80, 0, 420)]
    public void AnchorsPivotAndSizePlaceTheBox(
        float minX,
        float minY,
        float maxX,
        float maxY,
        float pivotX,
        float pivotY,
        float posX,
        float posY,
        float sizeX,
        float sizeY,
        float expectedX,
        float expectedY
    )
    {
        // On the reference screen one canvas unit is one pixel.
        using var ui = new UiFixture();
        var parent = UiElements.Rect("parent", ui.Canvas);
        // Zero anchors and pivot put the parent's lower-left corner on the canvas origin, so the
        // expected numbers can be read directly as screen positions.
        parent.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new(1000, 500));
        var child = UiElements.Rect("child", parent);
        child.Place(
            new(minX, minY),
            new(maxX, maxY),
            new(pivotX, pivotY),
            new(posX, posY),
            new(sizeX, sizeY)
        );

        var box = child.WorldBox;
        // Size is the anchor span times the parent plus the given size, so a negative size is an
        // inset. With anchors 0 to 1 and size (-40, -20) the box is 960 by 480, and centred it
        // starts at (20, 10). With both anchors at 1 the span is zero, and a 100 by 50 box with
        // pivot 1 and position (-10, -20) starts at (890, 430).
        var expectedSize =
            (new Vector2(maxX, maxY) - new Vector2(minX, minY)) * new Vector2(1000, 500)
            + new Vector2(sizeX, sizeY);
        Assert.Equal(expectedX, box.Min.X, 0.01f);
        Assert.Equal(expectedY, box.Min.Y, 0.01f);
        Assert.Equal(expectedSize.X, box.Width, 0.01f);
        Assert.Equal(expectedSize.Y, box.Height, 0.01f);
    }

    [Fact]
    public void DeeplyNestedBoxIsWorkedOutThroughEachAncestorOnce()
    {
        // Between draws nothing is cached: with each level asking its parent twice, sixty levels never finish.
        const int depth = 60;
        using var ui = new UiFixture();
        var rect = ui.Canvas;
        for (var level = 0; level < depth; level++)
        {
            rect = UiElements.Rect($"level {level}", rect);
            // Stretches over the parent, moves by (1, 2) and gives up (2, 4) in size, which leaves
            // an equal margin on opposite sides. Sixty levels add up to a corner at (60, 120) and
            // a box of 960 by 1680.
            rect.Place(Vector2.Zero, Vector2.One, Vector2.Zero, new(1, 2), new(-2, -4));
        }

        var box = rect.WorldBox;
        Assert.Equal(depth, box.Min.X, 0.01f);
        Assert.Equal(2 * depth, box.Min.Y, 0.01f);
        Assert.Equal(1080 - 2 * depth, box.Width, 0.01f);
        Assert.Equal(1920 - 4 * depth, box.Height, 0.01f);
    }

    [Theory]
    [InlineData(1080, 1920, 1f, 1920f)]
    [InlineData(540, 960, 0.5f, 1920f)]
    [InlineData(1080, 2400, 1f, 2400f)]
    [InlineData(1440, 1920, 1440f / 1080f, 1440f)]
    public void CanvasIsMatchedToWidth(
        int width,
        int height,
        float pixelsPerUnit,
        float canvasHeight
    )
    {
        using var ui = new UiFixture(width, height);
        // The scale is width / 1080, and the canvas height is the screen height divided by it. A
        // 540 by 960 screen gives 0.5 and 960 / 0.5 = 1920; at 1440 by 1920 the scale is 1.333 and
        // only 1440 units of height remain.
        Assert.Equal(pixelsPerUnit, CanvasScaling.PixelsPerUnit(ui.World.Screen), 0.0001f);
        Assert.Equal(canvasHeight, ui.Canvas.Size.Y, 0.01f);
        var topRight = UiElements.Rect("corner", ui.Canvas, 100, 100);
        topRight.Place(Vector2.One, Vector2.One, Vector2.One, Vector2.Zero, new(100, 100));
        // A box pinned to the canvas's top right corner has to end on the last pixel, whatever the
        // scale.
        Assert.Equal(new Vector2(width, height), topRight.WorldBox.Max);
    }

    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(1080, 2400, 1f)]
    [InlineData(1440, 1920, 0.75f)]
    public void PopupsShrinkOnlyOnWiderScreens(int width, int height, float fit)
    {
        using var ui = new UiFixture(width, height);
        // The fit is the canvas height against 1920, capped at 1: the 1440 by 1920 screen has 1440
        // units, so 1440 / 1920 = 0.75, while the taller 2400 screen stays at 1.
        Assert.Equal(fit, CanvasScaling.PopupFit(ui.World.Screen), 0.0001f);
    }

    [Fact]
    public void ReparentingKeepsTheScreenPosition()
    {
        using var ui = new UiFixture();
        var left = UiElements.Rect("left", ui.Canvas, 200, 200);
        left.AnchoredPosition = new(-300, 100);
        // The doubled scale makes the 50-unit item 100 pixels wide. The new parent isn't scaled,
        // so the move has to carry over size as well as position.
        left.Transform.LocalScale = new(2, 2, 1);
        var right = UiElements.Rect("right", ui.Canvas, 300, 300);
        right.AnchoredPosition = new(250, -400);
        var item = UiElements.Rect("item", left, 50, 50);
        item.AnchoredPosition = new(20, 30);
        var before = item.WorldBox;

        item.SetParent(right);

        Assert.Same(right.Transform, item.Transform.Parent);
        Assert.Equal(before.Min.X, item.WorldBox.Min.X, 0.01f);
        Assert.Equal(before.Min.Y, item.WorldBox.Min.Y, 0.01f);
        Assert.Equal(before.Width, item.WorldBox.Width, 0.01f);
    }

    [Fact]
    public void LayoutGroupSkipsHiddenChildrenAndTheFitterFollows()
    {
        using var ui = new UiFixture();
        var column = UiElements.Rect("column", ui.Canvas, 300, 10);
        // With the pivot on the top edge, the column grows downwards when the fitter changes its
        // height.
        column.Pivot = new(0.5f, 1f);
        column.Entity.Add(
            new LayoutGroup
            {
                Direction = LayoutDirection.Vertical,
                Spacing = new(0, 10),
                Padding = new(5, 5, 5, 5),
            }
        );
        column.Entity.Add(new ContentSizeFitter { FitHeight = true });
        var rows = Enumerable
            .Range(0, 3)
            .Select(i => UiElements.Rect($"row{i}", column, 100, 40))
            .ToList();
        rows[1].Entity.SetActive(false);
        ui.Frame();

        // The hidden row takes neither its height nor a gap: padding, two rows of 40 and one
        // spacing make 100. With all three shown the height is 150.
        Assert.Equal(5 + 40 + 10 + 40 + 5, column.Size.Y, 0.01f);
        var top = column.WorldBox.Max.Y;
        Assert.Equal(top - 5, rows[0].WorldBox.Max.Y, 0.01f);
        // Row 2 moves up into the hidden row's place, one row and one gap below the first.
        Assert.Equal(top - 5 - 40 - 10, rows[2].WorldBox.Max.Y, 0.01f);

        rows[1].Entity.SetActive(true);
        ui.Frame();
        Assert.Equal(5 + 3 * 40 + 2 * 10 + 5, column.Size.Y, 0.01f);
    }

    [Fact]
    public void GridFillsRowsLeftToRight()
    {
        using var ui = new UiFixture();
        // Three cells and two gaps need 320 of the 330 units; a fourth column would need 430, so
        // cell 3 wraps.
        var grid = UiElements.Rect("grid", ui.Canvas, 330, 400);
        grid.Entity.Add(
            new LayoutGroup
            {
                Direction = LayoutDirection.Grid,
                CellSize = new(100, 100),
                Spacing = new(10, 10),
            }
        );
        var cells = Enumerable.Range(0, 4).Select(i => UiElements.Rect($"cell{i}", grid)).ToList();
        ui.Frame();

        var origin = grid.WorldBox;
        Assert.Equal(origin.Min.X, cells[0].WorldBox.Min.X, 0.01f);
        Assert.Equal(origin.Min.X + 220, cells[2].WorldBox.Min.X, 0.01f);
        Assert.Equal(origin.Min.X, cells[3].WorldBox.Min.X, 0.01f);
        // One cell height and one gap, 100 + 10, separate the tops of the two rows.
        Assert.Equal(origin.Max.Y - 110, cells[3].WorldBox.Max.Y, 0.01f);
    }

    [Fact]
    public void FitterGrowsAWrappedLabelToItsLinesAndFollowsChanges()
    {
        using var ui = new UiFixture();
        var text = UiElements.Text(
            "label",
            ui.Canvas,
            "One",
            40,
            Corvane.Engine.Graphics.Rgba.White,
            300,
            10
        );
        // Only the height is fitted, so the width of 300 stays fixed and decides where the text
        // wraps.
        text.Entity.Add(new ContentSizeFitter { FitHeight = true });
        ui.Frame();
        var oneLine = text.Rect.Size.Y;

        text.Content = "One two three four five six seven eight nine ten";
        ui.Frame();

        // The label starts 10 high, so a height of 40 to 60 shows that the fitter grew it to one
        // line of size 40.
        Assert.InRange(oneLine, 40f, 60f);
        // More than 2.5 times the single line means at least three wrapped lines.
        Assert.True(text.Rect.Size.Y > oneLine * 2.5f);
        Assert.Equal(300f, text.Rect.Size.X);
        // The box grows instead of the font shrinking, so the text is still shown at its full 40.
        Assert.Equal(1f, text.ShownFontSize / 40f);
    }
}
