using System.Numerics;

namespace Corvane.Desktop.Hosting;

/// <summary>
/// The portrait play area inside a window of any shape: as large as fits, centred, with bars on the long sides. Window
/// pixels count down from the top left; play-area pixels count up from the bottom left, as the game reads them.
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    /// <summary>The reference picture is 1080 by 1920.</summary>
    public const float Aspect = 1080f / 1920f;

    /// <summary>The largest portrait area that fits a window of this many pixels.</summary>
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(windowWidth, 1);
        windowHeight = Math.Max(windowHeight, 1);
        int width;
        int height;
        if ((float)windowWidth / windowHeight > Aspect)
        {
            height = windowHeight;
            width = Math.Clamp((int)MathF.Round(height * Aspect), 1, windowWidth);
        }
        else
        {
            width = windowWidth;
            height = Math.Clamp((int)MathF.Round(width / Aspect), 1, windowHeight);
        }

        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>True when a window pixel lies on the play area.</summary>
    public bool Contains(Vector2 window) =>
        window.X >= X && window.X < X + Width && window.Y >= Y && window.Y < Y + Height;

    /// <summary>A window pixel (y down) as a play-area pixel (y up from the bottom left), kept on the area.</summary>
    public Vector2 ToPlayArea(Vector2 window) =>
        new(Math.Clamp(window.X - X, 0f, Width), Math.Clamp(Y + Height - window.Y, 0f, Height));
}
