using Corvane.Engine.Scenes;

namespace Corvane.Engine.Graphics;

/// <summary>Draws a mesh at its entity's transform, lit by the sun and the sky, with vertex colours times a tint.</summary>
public sealed class MeshRenderer : Component
{
    /// <summary>What to draw; nothing when null.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>Multiplies the vertex colours; alpha below 1 draws in the transparent pass.</summary>
    public Rgba Tint { get; set; } = Rgba.White;

    /// <summary>Optional image multiplied in through the mesh's texture coordinates.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Drawn after solid things, blended, without writing depth.</summary>
    public bool Transparent { get; set; }

    /// <summary>Ignores lights: for world text, sprites, rings and effects.</summary>
    public bool Unlit { get; set; }

    /// <summary>Casts a soft shadow on the ground.</summary>
    public bool CastsShadow { get; set; } = true;

    /// <summary>Draw order inside the transparent pass; higher draws later.</summary>
    public int SortOrder { get; set; }

    protected internal override void OnEnabled() => GraphicsRegistry.Of(World).Renderers.Add(this);

    protected internal override void OnDisabled() =>
        GraphicsRegistry.Of(World).Renderers.Remove(this);
}
