using Corvane.Engine.Graphics;
using Raylib_cs;
using EngineTexture = Corvane.Engine.Graphics.Texture;

namespace Corvane.Desktop.Rendering;

/// <summary>
/// The textures on the graphics card, uploaded once per texture and version (premultiplied RGBA, rows from the top, as
/// the engine keeps them). One that no frame has drawn for a while is released.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private const int FramesBeforeRelease = 600;

    private readonly Dictionary<int, Entry> _entries = [];
    private long _frame;

    /// <summary>The card's copy of a texture, uploading it first when it is new or changed.</summary>
    public Texture2D Get(EngineTexture texture)
    {
        if (_entries.TryGetValue(texture.Id, out var entry))
        {
            entry.LastUsed = _frame;
            if (entry.Version == texture.Version)
                return entry.Gpu;
            if (entry.Gpu.Width == texture.Width && entry.Gpu.Height == texture.Height)
            {
                fixed (byte* pixels = texture.Pixels)
                    Raylib.UpdateTexture(entry.Gpu, pixels);
                entry.Version = texture.Version;
                return entry.Gpu;
            }

            Raylib.UnloadTexture(entry.Gpu);
            _entries.Remove(texture.Id);
        }

        entry = new Entry(Upload(texture)) { Version = texture.Version, LastUsed = _frame };
        _entries[texture.Id] = entry;
        return entry.Gpu;
    }

    /// <summary>Ends a frame: releases textures unused for a while.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 120 != 0)
            return;
        foreach (
            var id in _entries
                .Where(e => _frame - e.Value.LastUsed > FramesBeforeRelease)
                .Select(e => e.Key)
                .ToList()
        )
        {
            Raylib.UnloadTexture(_entries[id].Gpu);
            _entries.Remove(id);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            Raylib.UnloadTexture(entry.Gpu);
        _entries.Clear();
    }

    private static Texture2D Upload(EngineTexture texture)
    {
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var gpu = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
            return gpu;
        }
    }

    private sealed class Entry(Texture2D gpu)
    {
        public Texture2D Gpu { get; } = gpu;
        public int Version { get; set; }
        public long LastUsed { get; set; }
    }
}
