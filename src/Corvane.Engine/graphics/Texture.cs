namespace Corvane.Engine.Graphics;

/// <summary>
/// An RGBA image in memory (premultiplied alpha, rows from the top), drawn by Skia or decoded from a file. The renderer
/// uploads it once and again when its version changes.
/// </summary>
public sealed class Texture
{
    private static int s_nextId;

    public Texture(string name, int width, int height, byte[] pixels)
    {
        if (pixels.Length != width * height * 4)
            throw new ArgumentException(
                $"Texture '{name}' needs {width * height * 4} bytes, not {pixels.Length}."
            );
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Id { get; } = Interlocked.Increment(ref s_nextId);
    public string Name { get; }
    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Premultiplied RGBA bytes, rows from the top.</summary>
    public byte[] Pixels { get; private set; }

    public int Version { get; private set; }

    /// <summary>Replaces the pixels (same or new size).</summary>
    public void Replace(int width, int height, byte[] pixels)
    {
        if (pixels.Length != width * height * 4)
            throw new ArgumentException($"Texture '{Name}' needs {width * height * 4} bytes.");
        Width = width;
        Height = height;
        Pixels = pixels;
        Version++;
    }
}
