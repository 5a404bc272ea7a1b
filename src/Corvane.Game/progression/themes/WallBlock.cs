using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>One block of wall; its look comes from the wall theme of its controller.</summary>
public sealed class WallBlock : Component
{
    public required DoorType _doorType;
    public required MeshRenderer _meshRenderer;

    /// <summary>Takes the theme's mesh for this block's kind (none when the theme lacks it) and its material.</summary>
    public void LoadTheme(MapWallData theme)
    {
        _meshRenderer.Mesh = theme.GetMesh(_doorType);
        theme.Material?.ApplyTo(_meshRenderer);
    }
}
