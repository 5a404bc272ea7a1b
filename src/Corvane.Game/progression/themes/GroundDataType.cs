using Corvane.Engine.Graphics;

namespace Corvane;

/// <summary>The mesh of one floor piece kind in a theme.</summary>
public sealed class GroundDataType
{
    public PieceType Piece;
    public Mesh? Mesh;
}
