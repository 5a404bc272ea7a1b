using Corvane.Engine.Graphics;

namespace Corvane;

/// <summary>One wall theme: its material and a mesh per block kind.</summary>
public sealed class MapWallData
{
    public WallType Type;
    public Material? Material;
    public List<WallDataType> Walls = [];

    /// <summary>The mesh of the first entry with that block kind, or none.</summary>
    public Mesh? GetMesh(DoorType door) => Walls.FirstOrDefault(w => w.DoorType == door)?.Mesh;
}
