using Corvane.Engine.Scenes;

namespace Corvane.Engine.Ui;

/// <summary>
/// Icons by name, drawn from SVG documents once per size and kept. The documents come from a source the content
/// supplies (its embedded files); an unknown name is logged once and gives null.
/// </summary>
public sealed class IconLibrary(Func<string, Stream?> open)
{
    private readonly Dictionary<(string Name, int Size), Sprite> _cache = [];
    private readonly HashSet<string> _missing = [];

    /// <summary>The icon as a square sprite of <paramref name="pixels"/> pixels that spans <paramref name="units"/> canvas units.</summary>
    public Sprite? Get(string name, int pixels, float units)
    {
        if (_cache.TryGetValue((name, pixels), out var cached))
            return cached with { PixelsPerUnit = pixels / units };
        using var stream = open(name);
        if (stream is null)
        {
            if (_missing.Add(name))
                Log.Error($"There is no icon called '{name}'.");
            return null;
        }

        var texture = SvgRasterizer.Rasterize(stream, pixels, pixels, $"icon {name}");
        var sprite = Sprite.Of(texture);
        _cache[(name, pixels)] = sprite;
        return sprite with { PixelsPerUnit = pixels / units };
    }
}
