namespace Corvane;

/// <summary>The player character's stats.</summary>
public sealed class MCStatsConfig
{
    public CharacterStat Stats = new();

    public float PickupRadius = 1;
}
