using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// Blocks the booster spots under a building that is not built yet and frees them once it is (level 1). A building
/// already standing when the scene loads leaves its cells as they were made.
/// </summary>
public sealed class BoosterPointBlocker : Component
{
    /// <summary>The floor's grid.</summary>
    public required BoosterRegionManager _manager;

    /// <summary>The building whose floor this is.</summary>
    public required UpgradableScript _building;

    private List<IndexGrid> _indexes = [];

    /// <summary>The cells under the building.</summary>
    public List<IndexGrid> Indexes
    {
        get => _indexes;
        set => _indexes = value;
    }

    protected override void OnCreate() => _building.onUpgradeCompleted += OnUpgradeCompleted;

    protected override void OnFirstFrame()
    {
        if (_building.Level != 0)
        {
            World.Destroy(Entity);
            return;
        }

        _manager.ChangePointStates(_indexes, BoosterNodeState.Blocked);
    }

    protected override void OnDestroyed() => _building.onUpgradeCompleted -= OnUpgradeCompleted;

    private void OnUpgradeCompleted(UpgradableScript building)
    {
        if (building.Level != 1)
            return;
        _manager.ChangePointStates(_indexes, BoosterNodeState.Available);
        World.Destroy(Entity);
    }
}
