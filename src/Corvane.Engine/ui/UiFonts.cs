/*
 * Hands out one shared typeface per font weight, which TextLayout measures with. The first request
 * for a weight loads it under the lock and stores it; later ones only read the dictionary.
 */
using SkiaSharp;

namespace Corvane.Engine.Ui;

/// <summary>The game's typeface in its weights, loaded once from the font package.</summary>
public static class UiFonts
{
    private static readonly Lock s_lock = new();
    private static readonly Dictionary<FontWeight, SKTypeface> s_faces = [];

    /// <summary>The typeface of a weight; the bold face stands in when a weight cannot be loaded.</summary>
    public static SKTypeface Face(FontWeight weight)
    {
        lock (s_lock)
        {
            if (s_faces.TryGetValue(weight, out var face))
                return face;
            // The nested call re-enters the lock, which Lock allows on the same thread. It goes
            // one level deep, since a failed Bold takes SKTypeface.Default.
            face =
                Load(weight)
                ?? (weight == FontWeight.Bold ? SKTypeface.Default : Face(FontWeight.Bold));
            s_faces[weight] = face;
            return face;
        }
    }

    private static SKTypeface? Load(FontWeight weight)
    {
        var file = weight switch
        {
            FontWeight.Regular => "Inter-Regular.ttf",
            FontWeight.SemiBold => "Inter-SemiBold.ttf",
            _ => "Inter-Bold.ttf",
        };
        try
        {
            using var stream = new Avalonia.Platform.StandardAssetLoader().Open(
                new Uri($"avares://Avalonia.Fonts.Inter/Assets/{file}")
            );
            using var copy = new MemoryStream();
            stream.CopyTo(copy);
            // CopyTo leaves the position at the end, where no font bytes remain to read.
            copy.Position = 0;
            return SKTypeface.FromStream(copy);
        }
        catch (Exception ex)
            when (ex is IOException or FileNotFoundException or InvalidOperationException)
        {
            Scenes.Log.Error($"The font {file} could not be loaded: {ex.Message}");
            return null;
        }
    }
}
