namespace Corvane;

/// <summary>All wall themes.</summary>
public sealed class WallData
{
    public List<MapWallData> Maps = [];

    /// <summary>The first theme of a type, or none.</summary>
    public MapWallData? GetType(WallType type) => Maps.FirstOrDefault(m => m.Type == type);
}
