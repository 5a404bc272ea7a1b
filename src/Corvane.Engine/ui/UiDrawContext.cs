using System.Numerics;
using Corvane.Engine.Graphics;

namespace Corvane.Engine.Ui;

/// <summary>What a graphic draws into: quads in play-area pixels, faded by the groups above and clipped by masks.</summary>
public sealed class UiDrawContext
{
    private readonly List<UiQuad> _quads = [];

    internal float Alpha { get; set; } = 1f;
    internal UiBox? Clip { get; set; }

    /// <summary>Play-area pixels per canvas unit, for graphics that render at screen resolution.</summary>
    public float PixelsPerUnit { get; internal set; } = 1f;

    internal IReadOnlyList<UiQuad> Quads => _quads;

    internal void Clear() => _quads.Clear();

    /// <summary>
    /// Adds a quad. Texture coordinates run with y up: (0, 0) is the texture's bottom left, (1, 1) its top right.
    /// </summary>
    public void Add(Texture? texture, UiBox box, Vector2 uvMin, Vector2 uvMax, Rgba tint)
    {
        if (box.Width <= 0f || box.Height <= 0f)
            return;
        var faded = tint.WithAlpha(tint.A / 255f * Alpha);
        if (faded.A == 0)
            return;
        if (Clip is { } clip)
        {
            var inside = box.Intersect(clip);
            if (inside.Width <= 0f || inside.Height <= 0f)
                return;
        }

        _quads.Add(new UiQuad(texture, box, uvMin, uvMax, faded, Clip));
    }

    /// <summary>Adds a quad showing a whole texture, or a flat colour when the texture is null.</summary>
    public void Add(Texture? texture, UiBox box, Rgba tint) =>
        Add(texture, box, Vector2.Zero, Vector2.One, tint);

    internal readonly record struct UiQuad(
        Texture? Texture,
        UiBox Box,
        Vector2 UvMin,
        Vector2 UvMax,
        Rgba Tint,
        UiBox? Clip
    );
}
