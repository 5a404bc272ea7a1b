using System.Numerics;

namespace Corvane.Engine.Graphics;

/// <summary>
/// One textured, tinted rectangle of the 2D layer, in play-area pixels from the bottom left. <c>UvMin</c> lands on
/// <c>Min</c> and <c>UvMax</c> on <c>Max</c>; v counts up from the image's bottom row as y does on screen, so
/// (0,0)-(1,1) shows the whole image upright.
/// </summary>
public readonly record struct Quad2D(
    Texture? Texture,
    Vector2 Min,
    Vector2 Max,
    Vector2 UvMin,
    Vector2 UvMax,
    Rgba Tint,
    int ClipIndex
);

/// <summary>
/// The 2D layer of a frame: quads in draw order, each optionally clipped to a rectangle. The UI fills it; the renderer
/// draws it over the world. Index 0 of the clip list means no clip.
/// </summary>
public sealed class DrawList2D
{
    private readonly List<Quad2D> _quads = [];
    private readonly List<(Vector2 Min, Vector2 Max)> _clips = [(Vector2.Zero, Vector2.Zero)];

    public IReadOnlyList<Quad2D> Quads => _quads;
    public IReadOnlyList<(Vector2 Min, Vector2 Max)> Clips => _clips;

    public void Clear()
    {
        _quads.Clear();
        _clips.RemoveRange(1, _clips.Count - 1);
    }

    /// <summary>Adds a clip rectangle and returns its index for later quads.</summary>
    public int AddClip(Vector2 min, Vector2 max)
    {
        _clips.Add((min, max));
        return _clips.Count - 1;
    }

    public void Add(in Quad2D quad) => _quads.Add(quad);

    /// <summary>A quad showing a whole texture, or a flat colour when the texture is null.</summary>
    public void Add(Texture? texture, Vector2 min, Vector2 max, Rgba tint, int clip = 0) =>
        _quads.Add(new Quad2D(texture, min, max, Vector2.Zero, Vector2.One, tint, clip));
}
