namespace Corvane;

/// <summary>The asset form of the player's stats (not read).</summary>
public sealed class CharacterStatsData
{
    public CharacterStat Stats = new();

    public float PickupRadius = 1;
}
