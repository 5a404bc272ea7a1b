/*
 * Tests the icon capture tool in two parts: the outline drawn straight into a pixel array, and a
 * whole run that pictures each child of an entity and saves it as a file. For the run, the test
 * plays the renderer's part. It steps the world, waits for a capture request, notes which children
 * are active and delivers a small made-up frame.
 */
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Testing.Folders;

namespace Corvane.Game.Tests.Core.Devtools;

[Collection(Ui.GameStatics.Name)]
public sealed class CaptureItemPreviewTests
{
    /// <summary>
    /// Builds a transparent RGBA image, four bytes per pixel, row by row. The red value of 10 tells
    /// an original pixel from a white outline pixel.
    /// </summary>
    private static byte[] Picture(int width, int height, params (int X, int Y)[] opaque)
    {
        var rgba = new byte[width * height * 4];
        foreach (var (x, y) in opaque)
        {
            var i = (y * width + x) * 4;
            rgba[i] = 10;
            rgba[i + 3] = 255;
        }

        return rgba;
    }

    private static bool Opaque(byte[] rgba, int width, int x, int y) =>
        rgba[(y * width + x) * 4 + 3] > 0;

    /// <summary>
    /// With a thickness of 1, a direct neighbour at distance 1 is coloured, while a diagonal one at
    /// about 1.41 is not.
    /// </summary>
    [Fact]
    public void TheOutlineTakesTheDirectNeighboursWithinItsThicknessButNotTheDiagonals()
    {
        var rgba = Picture(4, 4, (1, 1));
        CaptureItemPreview.AddSmoothOutline(rgba, 4, 4, Rgba.White, 1);

        (int, int)[] coloured = [(1, 0), (0, 1), (2, 1), (1, 2)];
        for (var y = 0; y < 4; y++)
        {
            for (var x = 0; x < 4; x++)
            {
                var expected = (x, y) == (1, 1) || coloured.Contains((x, y));
                Assert.True(expected == Opaque(rgba, 4, x, y), $"pixel {x},{y}");
            }
        }

        // Pixel (1, 0) starts at byte 4. Its red must be the outline's 255, not merely opaque.
        Assert.Equal(255, rgba[(0 * 4 + 1) * 4]);
    }

    [Fact]
    public void EachChildIsPicturedAloneAndSavedAsAnIconWithATransparentBackground()
    {
        using var folder = new TempFolder("corvane-icons");
        LocalFile.DataFolder = folder.Path;
        try
        {
            CaptureEveryChild(folder.Path);
        }
        finally
        {
            // Runs before the using declaration deletes the folder, so the static path is not left
            // pointing at it.
            LocalFile.DataFolder = null;
        }
    }

    private static void CaptureEveryChild(string folderPath)
    {
        using var world = new World();
        var models = new Entity("Models");
        var burger = new Entity("burger", models);
        var soda = new Entity("soda", models);
        var capture = models.Add(
            new CaptureItemPreview { _folder = "Food", _background = Rgba.Black.WithAlpha(255) }
        );
        world.Step(1f / 60f);

        capture.Work();
        var seen = new List<string>();
        // The limit of 20 frames turns a capture that never finishes into a failed assertion
        // instead of an endless loop.
        for (var frame = 0; frame < 20 && !capture.Done; frame++)
        {
            world.Step(1f / 60f);
            var registry = GraphicsRegistry.Of(world);
            if (!registry.CaptureRequested)
                continue;
            // Read while the request is pending, since this is the state a real frame would show.
            // A second active child would appear as "burger,soda".
            seen.Add(
                string.Join(
                    ",",
                    models
                        .Transform.Children.Where(c => c.Entity.ActiveSelf)
                        .Select(c => c.Entity.Name)
                )
            );
            // A black frame with one red pixel: the black goes, the pixel stays.
            var pixels = new byte[2 * 2 * 4];
            for (var i = 3; i < pixels.Length; i += 4)
                pixels[i] = 255;
            pixels[0] = 200;
            registry.DeliverCapture(new Texture("frame", 2, 2, pixels));
        }

        Assert.True(capture.Done);
        Assert.Equal(["burger", "soda"], seen);
        var path = Path.Combine(folderPath, CaptureItemPreview.IconRoot, "Food", "burger.png");
        Assert.Equal(path, capture.Written[0]);
        Assert.Equal([137, 80, 78, 71], File.ReadAllBytes(path)[..4]);
        Assert.False(burger.ActiveSelf);
        Assert.False(soda.ActiveSelf);
    }
}
