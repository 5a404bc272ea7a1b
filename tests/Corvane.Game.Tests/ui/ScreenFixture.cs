using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Game.Tests.Ui;

/// <summary>A world with a play area of a chosen size, a root canvas, pointer helpers and a picture of the overlay.</summary>
internal sealed class ScreenFixture : IDisposable
{
    public ScreenFixture(int width = 1080, int height = 1920, TimeProvider? clock = null)
    {
        World = new World(
            new WorldOptions { LogSink = Log, WallClock = clock ?? TimeProvider.System }
        );
        World.Screen.Width = width;
        World.Screen.Height = height;
        Canvas = UiElements.Canvas("Canvas");
        Sounds = new Entity("sounds").Add(
            new SoundManager
            {
                sfx_ui_select = Silence("sfx_ui_select"),
                sfx_ui_cash = Silence("sfx_ui_cash"),
                sfx_ui_open_popup = Silence("sfx_ui_open_popup"),
            }
        );
    }

    public SoundManager Sounds { get; }

    private static Engine.Audio.AudioClip Silence(string name) =>
        new(name, new float[480], 1, 48_000);

    public Engine.Diagnostics.MemoryLogSink Log { get; } = new();
    public World World { get; }
    public UiRect Canvas { get; }
    public DrawList2D Overlay => GraphicsRegistry.Of(World).Overlay;

    /// <summary>Runs frames with the pointer left as it is.</summary>
    public void Frames(int count = 1, float dt = 1f / 60f)
    {
        for (var i = 0; i < count; i++)
            Pointer(World.Input.PointerPosition, World.Input.PointerHeld, dt);
    }

    /// <summary>Runs game seconds in steps of a sixtieth.</summary>
    public void Seconds(float seconds)
    {
        var frames = (int)MathF.Round(seconds * 60f);
        Frames(frames);
    }

    /// <summary>Presses and releases at a pixel over two frames.</summary>
    public void Tap(Vector2 pixel)
    {
        Pointer(pixel, held: true);
        Pointer(pixel, held: false);
    }

    /// <summary>Taps the middle of an element.</summary>
    public void Tap(UiRect rect) => Tap(rect.WorldBox.Center);

    /// <summary>Runs a frame with the pointer at a pixel, held or not.</summary>
    public void Pointer(Vector2 pixel, bool held, float dt = 1f / 60f)
    {
        World.Input.BeginFrame();
        World.Input.SetPointer(pixel, held);
        World.Step(dt);
    }

    /// <summary>Writes the overlay as a PNG and returns its path.</summary>
    public string Picture(string name) =>
        OverlayPicture.Save(Overlay, World.Screen.Width, World.Screen.Height, name);

    public void Dispose() => World.Dispose();
}
