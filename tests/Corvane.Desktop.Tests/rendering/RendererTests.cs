/*
 * Draws a small room with the real renderer and judges it by the pixels read back. One test goes
 * through a single life in order: a fresh picture, the same view after many frames, the tower
 * moved, then quads of the 2D layer on top, so each step depends on the state left by the one
 * before. Build supplies the scene, and Pixel and At find colours by world point and by play-area
 * pixel. Tests in this collection do not run in parallel with each other.
 */
using System.Numerics;
using Corvane.Desktop.Hosting;
using Corvane.Desktop.Tests.Window;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;

namespace Corvane.Desktop.Tests.Rendering;

/// <summary>The real renderer in this process, on a real (virtual) display.</summary>
[Collection(WindowCollection.Name)]
public sealed class RendererTests : IDisposable
{
    private const int Width = 270;
    private const int Height = 480;
    private const string Scene = "renderer-test";

    private readonly VirtualDisplay _display = new();
    private readonly string _data = Directory.CreateTempSubdirectory("corvane-renderer-").FullName;

    [Fact]
    public void ShadowsKeptFromEarlierFramesMatchFreshOnesAndFollowWhatMoves()
    {
        // The display has to be chosen before the window opens, because the window is created on
        // it.
        _display.UseInThisProcess();
        // The window is smaller than the 270 by 480 picture on purpose: the pixel lookups below
        // rely on the size given to Draw, not the window's.
        using var window = WindowHost.Open(new WindowOptions { Size = new WindowSize(180, 320) });
        using var life = new GameLife(
            new GameLifeOptions
            {
                DataFolder = _data,
                StartScene = Scene,
                ExtraScenes = w => w.RegisterScene(Scene, Build),
            }
        );
        var host = new HeadlessHost(life, Width, Height);
        host.Frame();
        window.Renderer.Draw(life.World, Width, Height);
        var fresh = window.Renderer.ReadPixels();

        // Nothing moves during these frames, so a picture that drifts from the first points to
        // shadows kept wrongly.
        for (var i = 0; i < 40; i++)
        {
            host.Frame();
            window.Renderer.Draw(life.World, Width, Height);
        }

        var kept = window.Renderer.ReadPixels();
        Assert.True(
            Differing(fresh, kept) < 20,
            $"{Differing(fresh, kept)} pixels changed with nothing moving"
        );

        // The sun shines towards -x and +z, so the tower's shadow falls behind it on the left.
        var shadowed = Pixel(kept, new Vector3(-1f, 0f, 0.6f));
        // This spot lies on the sunward side of the tower, so it shows the floor's lit colour to
        // compare with.
        var open = Pixel(kept, new Vector3(2.5f, 0f, -2.5f));
        Assert.True(
            Brightness(shadowed) < Brightness(open) - 20,
            $"shadow {shadowed}, open floor {open}"
        );

        life.World.Entities.First(e => e.Name == "Tower").Transform.Position = new Vector3(
            3f,
            0f,
            -4f
        );
        // One frame only: the shadow must follow the tower at once, not after some later refresh.
        host.Frame();
        window.Renderer.Draw(life.World, Width, Height);
        var moved = window.Renderer.ReadPixels();
        var cleared = Pixel(moved, new Vector3(-1f, 0f, 0.6f));
        Assert.True(
            Brightness(cleared) > Brightness(shadowed) + 20,
            $"the old shadow stayed: {cleared}"
        );
        Assert.Equal(0, life.World.ErrorCount);

        // The 2D layer: a clipped flat quad and an upright image, both at play-area pixels from the bottom left.
        var overlay = GraphicsRegistry.Of(life.World).Overlay;
        // One pixel wide and two high, four bytes to a pixel, with the bottom row first in the
        // array.
        var image = new Texture(
            "two rows",
            1,
            2,
            [
                200,
                0,
                0,
                255, /* bottom row, half transparent blue: */
                0,
                0,
                100,
                128,
            ]
        );
        // The frame is begun by hand and the quads are added before Draw, without a host.Frame in
        // between.
        life.BeginFrame();
        var clip = overlay.AddClip(new Vector2(0, 0), new Vector2(100, 100));
        overlay.Add(null, new Vector2(0, 0), new Vector2(200, 200), Rgba.Hex("#FF0000"), clip);
        overlay.Add(image, new Vector2(150, 300), new Vector2(250, 400), Rgba.White);
        window.Renderer.Draw(life.World, Width, Height);
        var layer = window.Renderer.ReadPixels();
        Assert.Equal((255, 0, 0), Rgb(At(layer, 50, 50)));
        Assert.NotEqual((255, 0, 0), Rgb(At(layer, 150, 150))); // inside the quad, outside its clip
        // The image covers y 300 to 400, so each row fills 50 pixels: 375 is the middle of the
        // upper row and 325 of the lower.
        Assert.Equal((200, 0, 0), Rgb(At(layer, 200, 375)));
        var blend = At(layer, 200, 325);
        // The floor's own colour has more red than blue (F2 against C4), so more blue than red
        // shows the image's lower row.
        Assert.True(
            blend.B > blend.R && blend.B > 90,
            $"the lower row is not blended blue over the room: {blend}"
        );
    }

    /// <summary>A pixel of an RGBA picture (rows from the top) at play-area pixels from the bottom left.</summary>
    private static (byte R, byte G, byte B) At(byte[] rgba, int x, int y)
    {
        // Play-area y 0 is the last row, 479. For (50, 50) the row is 429 and the index (429 * 270
        // + 50) * 4 = 463520. Nothing is clamped, so x and y must lie inside the picture.
        var i = ((Height - 1 - y) * Width + x) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2]);
    }

    /// <summary>
    /// Widens the bytes to int, so that the tuple has the same type as the literals it is compared
    /// with.
    /// </summary>
    private static (int, int, int) Rgb((byte R, byte G, byte B) c) => (c.R, c.G, c.B);

    public void Dispose()
    {
        // The test's own using declarations have closed the life and the window by now, so neither
        // still needs the display or the folder.
        _display.Dispose();
        Directory.Delete(_data, true);
    }

    private static void Build(World world)
    {
        world.Screen.Width = Width;
        var camera = new Entity("Main Camera") { Tag = "MainCamera" };
        camera.Transform.Position = new Vector3(0f, 10f, -10f);
        camera.Transform.EulerAngles = new Vector3(45f, 0f, 0f);
        camera.Add(new Camera { OrthographicSize = 5f });
        world.Screen.Height = Height;
        // The floor's top is at -0.1 + 0.2 / 2 = 0, the height of the points sampled by the test.
        Place(
            "Floor",
            new Vector3(12f, 0.2f, 16f),
            new Vector3(0f, -0.1f, 0f),
            Rgba.Hex("#F2E2C4")
        );
        Place("Tower", new Vector3(1f, 3f, 1f), new Vector3(0f, 1.5f, 0f), Rgba.Hex("#3FA9F5"));
    }

    private static void Place(string name, Vector3 size, Vector3 centre, Rgba colour)
    {
        // The centre goes into the mesh, not the entity's transform, so a later Transform.Position
        // shifts the object from where it was built.
        new Entity(name).Add(
            new MeshRenderer { Mesh = Preview.BoxMesh.Build(name, size, centre, colour) }
        );
    }

    /// <summary>The drawn colour of a world point, by the engine's camera.</summary>
    private static (byte R, byte G, byte B) Pixel(byte[] rgba, Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreen(world);
        // WorldToScreen counts from the bottom left, so y is flipped below; a point outside the
        // picture reads the nearest edge pixel.
        var x = Math.Clamp((int)screen.X, 0, Width - 1);
        var y = Math.Clamp(Height - 1 - (int)screen.Y, 0, Height - 1);
        var i = (y * Width + x) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2]);
    }

    private static int Brightness((byte R, byte G, byte B) c) => (c.R + c.G + c.B) / 3;

    private static int Differing(byte[] a, byte[] b)
    {
        var count = 0;
        for (var i = 0; i < a.Length; i += 4)
        {
            // The three differences are summed and alpha is ignored. A change of 2 in each channel
            // makes 6 and is let pass as rounding; 7 counts. Both arrays must have the same
            // length.
            if (
                Math.Abs(a[i] - b[i])
                    + Math.Abs(a[i + 1] - b[i + 1])
                    + Math.Abs(a[i + 2] - b[i + 2])
                > 6
            )
                count++;
        }

        return count;
    }
}
