using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>Holds two skins and the bones they share, for comparing them side by side; no behaviour.</summary>
public sealed class TestSkinMesh : Component
{
    public Entity? _skin1;
    public Entity? _skin2;
    public Transform[] _bones = [];
}
