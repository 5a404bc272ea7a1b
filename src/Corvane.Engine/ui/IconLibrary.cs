using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Ui;

/// <summary>
/// Icons by name, drawn from SVG documents once per size and kept. The documents come from a source the content
/// supplies (its embedded files); an unknown name is logged once and gives null. An icon is drawn when it is first
/// shown, so building a screen that stays hidden draws none; <see cref="DrawPending"/> draws the rest in spare moments.
/// </summary>
public sealed class IconLibrary(Func<string, Stream?> open)
{
    private readonly Dictionary<(string Name, int Size), Sprite> _cache = [];
    private readonly HashSet<string> _missing = [];
    private readonly Queue<Texture> _undrawn = [];

    /// <summary>The icon as a square sprite of <paramref name="pixels"/> pixels that spans <paramref name="units"/> canvas units.</summary>
    public Sprite? Get(string name, int pixels, float units)
    {
        if (_cache.TryGetValue((name, pixels), out var cached))
            return cached with { PixelsPerUnit = pixels / units };
        using (var stream = open(name))
        {
            if (stream is null)
            {
                if (_missing.Add(name))
                    Log.Error($"There is no icon called '{name}'.");
                return null;
            }
        }

        var label = $"icon {name}";
        var texture = new Texture(label, pixels, pixels, () => Draw(name, pixels, label));
        _undrawn.Enqueue(texture);
        var sprite = Sprite.Of(texture);
        _cache[(name, pixels)] = sprite;
        return sprite with { PixelsPerUnit = pixels / units };
    }

    /// <summary>Icons handed out but not drawn yet.</summary>
    public int PendingCount => _undrawn.Count(texture => !texture.IsDrawn);

    /// <summary>Draws at most <paramref name="most"/> of the icons handed out but not shown yet; returns how many it drew.</summary>
    public int DrawPending(int most)
    {
        var drawn = 0;
        while (drawn < most && _undrawn.TryDequeue(out var texture))
        {
            if (texture.IsDrawn)
                continue;
            _ = texture.Pixels;
            drawn++;
        }

        return drawn;
    }

    private byte[] Draw(string name, int pixels, string label)
    {
        try
        {
            using var stream =
                open(name) ?? throw new InvalidDataException($"The icon '{name}' is gone.");
            return SvgRasterizer.Rasterize(stream, pixels, pixels, label).Pixels;
        }
        catch (Exception ex)
            when (ex is InvalidDataException or IOException or System.Xml.XmlException)
        {
            // A broken document shows as an empty square rather than ending the frame that first shows it.
            Log.Error($"The icon '{name}' could not be drawn: {ex.Message}");
            return new byte[pixels * pixels * 4];
        }
    }
}
