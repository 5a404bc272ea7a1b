using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>One block of floor; its look comes from the floor theme of its controller.</summary>
public sealed class GroundBlock : Component
{
    public required PieceType _pieceType;
    public required MeshRenderer _meshRenderer;

    /// <summary>Takes the theme's mesh for this block's piece kind (none when the theme lacks it) and its material.</summary>
    public void LoadTheme(MapGroundData theme)
    {
        _meshRenderer.Mesh = theme.GetMesh(_pieceType);
        theme.Material?.ApplyTo(_meshRenderer);
    }
}
