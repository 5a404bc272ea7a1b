using System.Numerics;
using Corvane.Engine.Input;

namespace Corvane.Engine.Ui;

/// <summary>
/// The canvas is 1080 reference units wide whatever the screen; its height follows the screen's shape. On screens wider
/// than 9:16 the canvas is shorter than 1920 units, so full-height windows shrink by <see cref="PopupFit"/>.
/// </summary>
public static class CanvasScaling
{
    /// <summary>Reference width in canvas units.</summary>
    public const float ReferenceWidth = 1080f;

    /// <summary>Reference height in canvas units.</summary>
    public const float ReferenceHeight = 1920f;

    /// <summary>Width over height of the reference screen.</summary>
    public const float ReferenceAspect = ReferenceWidth / ReferenceHeight;

    /// <summary>Play-area pixels per canvas unit.</summary>
    public static float PixelsPerUnit(ScreenInfo screen) =>
        screen.Width <= 0 ? 1f : screen.Width / ReferenceWidth;

    /// <summary>The canvas size in reference units (1080 wide).</summary>
    public static Vector2 CanvasSize(ScreenInfo screen) =>
        new(ReferenceWidth, screen.Height / PixelsPerUnit(screen));

    /// <summary>Scale for a window made for 1080 x 1920: 1 on 9:16 and taller, 0.5625 / aspect on wider screens.</summary>
    public static float PopupFit(ScreenInfo screen) =>
        screen.Aspect <= ReferenceAspect ? 1f : ReferenceAspect / screen.Aspect;
}
