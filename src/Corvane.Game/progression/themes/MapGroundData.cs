using Corvane.Engine.Graphics;

namespace Corvane;

/// <summary>One floor theme: its material and a mesh per piece kind.</summary>
public sealed class MapGroundData
{
    public GroundType Type;
    public Material? Material;
    public List<GroundDataType> Grounds = [];

    /// <summary>The mesh of the first entry with that piece kind, or none.</summary>
    public Mesh? GetMesh(PieceType piece) => Grounds.FirstOrDefault(g => g.Piece == piece)?.Mesh;
}
