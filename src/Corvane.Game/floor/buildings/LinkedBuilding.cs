using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>Lists the upgradables that are upgraded together with the building it sits on.</summary>
public sealed class LinkedBuilding : Component
{
    /// <summary>The upgradables raised with this building.</summary>
    public IReadOnlyList<UpgradableScript> LinkedBuildings { get; init; } = [];
}
