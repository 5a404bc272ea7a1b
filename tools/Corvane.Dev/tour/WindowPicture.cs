using Corvane.Desktop.Hosting;
using Corvane.Desktop.Rendering;
using Raylib_cs;

namespace Corvane.Dev.Tour;

/// <summary>
/// Saves the last drawn play area as the window shows it: in a window of another shape, the portrait picture sits in
/// the middle between the window's dark bars.
/// </summary>
internal static class WindowPicture
{
    private static readonly Color s_bars = new(24, 20, 30, 255);

    /// <summary>Writes the PNG file; false when it could not be written.</summary>
    public static bool Save(Renderer renderer, Letterbox area, WindowSize window, string path)
    {
        if (area.Width == window.Width && area.Height == window.Height)
            return renderer.SavePng(path);
        var play = Raylib.LoadImageFromTexture(renderer.Picture);
        Raylib.ImageFlipVertical(ref play);
        var whole = Raylib.GenImageColor(window.Width, window.Height, s_bars);
        Raylib.ImageDraw(
            ref whole,
            play,
            new Rectangle(0, 0, area.Width, area.Height),
            new Rectangle(area.X, area.Y, area.Width, area.Height),
            Color.White
        );
        var saved = Raylib.ExportImage(whole, path);
        Raylib.UnloadImage(play);
        Raylib.UnloadImage(whole);
        return saved;
    }
}
