namespace Corvane;

/// <summary>The requirement to reach one level: its cost, the restaurant level and the other upgradables' levels.</summary>
public sealed class UpgradeRequiresByLevel
{
    /// <summary>The camera flies to the spot before it is shown.</summary>
    public bool focusWhenActive { get; init; }

    /// <summary>Cash cost of the level.</summary>
    public float cashRequire { get; init; }

    /// <summary>Restaurant level needed, counted from the rebuild's base level.</summary>
    public int restaurantLevelRequire { get; init; }

    /// <summary>Levels other upgradables must have reached.</summary>
    public BuildingRequireData[] buildingRequires { get; init; } = [];
}
