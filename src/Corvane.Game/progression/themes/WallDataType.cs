using Corvane.Engine.Graphics;

namespace Corvane;

/// <summary>The mesh of one wall block kind in a theme.</summary>
public sealed class WallDataType
{
    public DoorType DoorType;
    public Mesh? Mesh;
}
