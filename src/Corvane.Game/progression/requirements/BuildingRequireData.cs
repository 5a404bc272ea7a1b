namespace Corvane;

/// <summary>One building requirement of a level: that upgradable must have reached that level.</summary>
public sealed class BuildingRequireData
{
    /// <summary>The upgradable required.</summary>
    public required UpgradableScript building { get; init; }

    /// <summary>The level it must have.</summary>
    public int level { get; init; }

    /// <summary>A designer's note; not shown by the game.</summary>
    public string DynamicMessage { get; init; } = "Building missing";
}
