using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>Places screen widgets over things of the world.</summary>
public static class CanvasExtensions
{
    /// <summary>
    /// Where a world point shows on a canvas, relative to the canvas's centre in its own units; the main camera looks
    /// when none is given, and (0, 0) comes back with no camera at all.
    /// </summary>
    public static Vector2 WorldToCanvas(
        this UiRect canvas,
        Vector3 worldPosition,
        Camera? camera = null
    )
    {
        camera ??= Camera.Main;
        var screen = camera?.World.Screen;
        if (camera is null || screen is null || screen.Width <= 0 || screen.Height <= 0)
            return Vector2.Zero;
        var pixel = camera.WorldToScreen(worldPosition);
        var viewport = new Vector2(pixel.X / screen.Width, pixel.Y / screen.Height);
        var size = canvas.Size;
        return new Vector2(
            viewport.X * size.X - size.X * 0.5f,
            viewport.Y * size.Y - size.Y * 0.5f
        );
    }
}
