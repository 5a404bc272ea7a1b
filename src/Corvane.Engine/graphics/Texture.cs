namespace Corvane.Engine.Graphics;

/// <summary>
/// An RGBA image in memory (premultiplied alpha, rows from the top), drawn by Skia or decoded from a file. The renderer
/// uploads it once and again when its version changes. A texture may also be made with a drawing step instead of
/// pixels: it is drawn the first time its pixels are read, so an image no screen has shown yet costs nothing.
/// </summary>
public sealed class Texture
{
    private static int s_nextId;

    private readonly Lock _drawing = new();
    private Func<byte[]>? _draw;
    private byte[] _pixels;

    public Texture(string name, int width, int height, byte[] pixels)
    {
        if (pixels.Length != width * height * 4)
            throw new ArgumentException(
                $"Texture '{name}' needs {width * height * 4} bytes, not {pixels.Length}."
            );
        Name = name;
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    /// <summary>A texture of a known size whose pixels <paramref name="draw"/> makes when they are first read.</summary>
    public Texture(string name, int width, int height, Func<byte[]> draw)
    {
        Name = name;
        Width = width;
        Height = height;
        _pixels = [];
        _draw = draw;
    }

    public int Id { get; } = Interlocked.Increment(ref s_nextId);
    public string Name { get; }
    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Premultiplied RGBA bytes, rows from the top; a texture made with a drawing step is drawn now if it was not yet.</summary>
    public byte[] Pixels => Volatile.Read(ref _draw) is null ? _pixels : DrawNow();

    /// <summary>False while a texture made with a drawing step has not been drawn.</summary>
    public bool IsDrawn => Volatile.Read(ref _draw) is null;

    public int Version { get; private set; }

    /// <summary>Replaces the pixels (same or new size).</summary>
    public void Replace(int width, int height, byte[] pixels)
    {
        if (pixels.Length != width * height * 4)
            throw new ArgumentException($"Texture '{Name}' needs {width * height * 4} bytes.");
        lock (_drawing)
        {
            Width = width;
            Height = height;
            _pixels = pixels;
            Volatile.Write(ref _draw, null);
            Version++;
        }
    }

    private byte[] DrawNow()
    {
        // The game and a warm-up worker may both reach an undrawn texture: it is drawn once, the other waits.
        lock (_drawing)
        {
            if (_draw is not { } draw)
                return _pixels;
            var pixels = draw();
            if (pixels.Length != Width * Height * 4)
                throw new InvalidOperationException(
                    $"Texture '{Name}' was drawn with {pixels.Length} bytes, not {Width * Height * 4}."
                );
            _pixels = pixels;
            Volatile.Write(ref _draw, null);
            return pixels;
        }
    }
}
