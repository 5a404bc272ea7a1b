namespace Corvane;

/// <summary>The running boosters of one map, saved as one JSON text.</summary>
public sealed class BoosterSaveData
{
    /// <summary>The running boosters, in the order they were claimed.</summary>
    public List<BoosterData> BoosterDatas = [];
}
