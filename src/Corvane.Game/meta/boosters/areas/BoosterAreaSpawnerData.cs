namespace Corvane;

/// <summary>A spawner's saved record: seconds to its next attempt and claims in the current period.</summary>
public sealed class BoosterAreaSpawnerData
{
    public float CurrentInterval;

    public int CountSpawned;
}
