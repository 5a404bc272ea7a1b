using Corvane.Engine.Graphics;
using Corvane.Engine.Ui;

namespace Corvane.Engine.Tests.Ui;

public sealed class UiAllocationTests
{
    private const int Images = 300;
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 60;
    private const int Stretches = 4;

    [Fact]
    public void ASteadyScreenBuildsItsFramesWithoutAllocating()
    {
        using var ui = new UiFixture();
        var lifted = UiElements.Rect("lifted", ui.Canvas);
        lifted.Entity.Add(new Canvas { OverrideSorting = true, SortOrder = 5 });
        for (var i = 0; i < Images; i++)
            UiElements.Image(
                $"image {i}",
                i % 2 == 0 ? ui.Canvas : lifted,
                null,
                Rgba.White,
                10,
                10
            );
        var perFrame = BytesPerSteadyFrame(ui);

        // The game's budget for a whole frame, drawing included; the screen's layers alone must stay well inside it.
        Assert.True(perFrame < 1024, $"{perFrame} bytes a frame");
    }

    [Fact]
    public void RowsColumnsAndGridsLayOutTheirChildrenWithoutAllocating()
    {
        using var ui = new UiFixture();
        var directions = new[]
        {
            LayoutDirection.Horizontal,
            LayoutDirection.Vertical,
            LayoutDirection.Grid,
        };
        for (var group = 0; group < 12; group++)
        {
            var holder = UiElements.Rect($"group {group}", ui.Canvas, 600, 400);
            holder.Entity.Add(new LayoutGroup { Direction = directions[group % 3] });
            for (var i = 0; i < 5; i++)
                UiElements.Image($"cell {group}.{i}", holder, null, Rgba.White, 40, 40);
        }

        var perFrame = BytesPerSteadyFrame(ui);
        Assert.True(perFrame < 256, $"{perFrame} bytes a frame");
    }

    // After a warm-up, the quietest of a few stretches: a stretch can catch one-off work of the runtime (a method
    // moving to its optimised code) that is no part of the screen's frames.
    private static long BytesPerSteadyFrame(UiFixture ui)
    {
        for (var i = 0; i < WarmUpFrames; i++)
            Frame(ui);
        var perFrame = long.MaxValue;
        for (var stretch = 0; stretch < Stretches; stretch++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < MeasuredFrames; i++)
                Frame(ui);
            perFrame = Math.Min(
                perFrame,
                (GC.GetAllocatedBytesForCurrentThread() - before) / MeasuredFrames
            );
        }

        return perFrame;
    }

    /// <summary>A frame as a host runs it: the 2D layer starts empty, then the world steps.</summary>
    private static void Frame(UiFixture ui)
    {
        ui.Overlay.Clear();
        ui.Frame();
    }
}
