namespace Corvane;

/// <summary>Building cost curve (not read).</summary>
public sealed class BuildingCostConfig
{
    public float LevelBaseCost;

    public float ScaleFactor;
}
