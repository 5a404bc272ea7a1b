using System.Globalization;

namespace Corvane.Desktop.Hosting;

/// <summary>A window size in screen points, from the command line or fitted to the screen.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    private const int Smallest = 64;
    private const int Largest = 16384;
    private const float ScreenShare = 0.88f;

    /// <summary>Reads "WIDTHxHEIGHT"; null with a reason when the text is not a sensible size.</summary>
    public static WindowSize? Parse(string text, out string? error)
    {
        error = null;
        var parts = text.Trim().ToLowerInvariant().Split('x');
        if (
            parts.Length != 2
            || !int.TryParse(
                parts[0],
                NumberStyles.None,
                CultureInfo.InvariantCulture,
                out var width
            )
            || !int.TryParse(
                parts[1],
                NumberStyles.None,
                CultureInfo.InvariantCulture,
                out var height
            )
        )
        {
            error = $"'{text}' is not a size like 540x960.";
            return null;
        }

        if (width is < Smallest or > Largest || height is < Smallest or > Largest)
        {
            error = $"'{text}' is out of range: each side must be {Smallest} to {Largest} pixels.";
            return null;
        }

        return new WindowSize(width, height);
    }

    /// <summary>The largest portrait window that leaves room for the desktop's bars on a screen of this size.</summary>
    public static WindowSize FitScreen(int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0)
            return new WindowSize(540, 960);
        var height = (int)(screenHeight * ScreenShare);
        var width = (int)MathF.Round(height * Letterbox.Aspect);
        var widest = (int)(screenWidth * ScreenShare);
        if (width > widest)
        {
            width = widest;
            height = (int)MathF.Round(width / Letterbox.Aspect);
        }

        return new WindowSize(Math.Max(width, Smallest), Math.Max(height, Smallest));
    }
}
