namespace Corvane;

/// <summary>Rewards by restaurant level.</summary>
public sealed class LevelConfig
{
    public LevelMaxReward LevelMaxReward = new();

    /// <summary>Gems by the new level.</summary>
    public int[] GemByLevel = [];

    /// <summary>Spice by the new level.</summary>
    public int[] SpiceByLevel = [];

    public bool FreeFirstEveryDay;
}
