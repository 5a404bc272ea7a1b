namespace Corvane;

/// <summary>All floor themes.</summary>
public sealed class GroundData
{
    public List<MapGroundData> Maps = [];

    /// <summary>The first theme of a type, or none.</summary>
    public MapGroundData? GetType(GroundType type) => Maps.FirstOrDefault(m => m.Type == type);
}
