using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>Gives its renderer one of several looks at random, then removes itself.</summary>
public sealed class RandomMaterials : Component
{
    public required MeshRenderer _renderer;
    public Material[] _materials = [];

    protected override void OnCreate()
    {
        if (_materials.Length == 0)
            return;
        _materials[GameRandom.Range(0, _materials.Length)].ApplyTo(_renderer);
    }

    protected override void OnFirstFrame() => World.Destroy(this);
}
