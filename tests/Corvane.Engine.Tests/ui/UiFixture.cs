using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Engine.Tests.Ui;

/// <summary>A world with a 1080 x 1920 play area, a root canvas and helpers to tap and drag.</summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture(int width = 1080, int height = 1920)
    {
        World = new World(new WorldOptions { LogSink = Log });
        World.Screen.Width = width;
        World.Screen.Height = height;
        Canvas = UiElements.Canvas("Canvas");
    }

    public Diagnostics.MemoryLogSink Log { get; } = new();
    public World World { get; }
    public UiRect Canvas { get; }
    public DrawList2D Overlay => GraphicsRegistry.Of(World).Overlay;

    /// <summary>Runs a frame with the pointer where it is.</summary>
    public void Frame(float dt = 1f / 60f)
    {
        World.Input.BeginFrame();
        World.Input.SetPointer(World.Input.PointerPosition, World.Input.PointerHeld);
        World.Step(dt);
    }

    /// <summary>Presses and releases at a pixel over two frames (after one frame of layout).</summary>
    public void Tap(Vector2 pixel)
    {
        Pointer(pixel, held: false);
        Pointer(pixel, held: true);
        Pointer(pixel, held: false);
    }

    /// <summary>Runs a frame with the pointer at a pixel, held or not.</summary>
    public void Pointer(Vector2 pixel, bool held, float dt = 1f / 60f)
    {
        World.Input.BeginFrame();
        World.Input.SetPointer(pixel, held);
        World.Step(dt);
    }

    public void Dispose() => World.Dispose();
}
