using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>A radial progress ring: 0..1 fills the circle through its own copy of the material's arc angle.</summary>
public sealed class SpriteProgressScript : Component
{
    public required MeshRenderer _progressSprite;
    public required Material SharedMaterial;

    private Material? _material;

    /// <summary>This ring's own material instance.</summary>
    public Material Material => _material ??= SharedMaterial.Copy();

    protected override void OnCreate() => _material ??= SharedMaterial.Copy();

    /// <summary>Writes the value times 360 into the arc property.</summary>
    public void UpdateProgress(float value) =>
        Material.SetFloat(ShaderProperty.ArcName, value * 360f);
}
