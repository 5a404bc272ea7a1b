using Corvane.Engine.Assets;

namespace Corvane.Content.Prefabs.Progression;

/// <summary>The asset keys of the progression prefabs, and their registration.</summary>
public static class ProgressionPrefabs
{
    /// <summary>The floor pay-in spot.</summary>
    public const string UpgradeSpot = "UpgradeObject";

    /// <summary>The building model selector panel.</summary>
    public const string BuildingSelector = "UIUpgradeSelector";

    /// <summary>The quick-complete bubble.</summary>
    public const string CompleteUpgradeBubble = "CompleteUpgradePopup";

    /// <summary>The hint naming the restaurant level a spot waits for.</summary>
    public const string UnlockLevelHint = "UnlockLevelObject";

    /// <summary>Registers every progression prefab with a world's assets.</summary>
    public static void Register(AssetRegistry registry)
    {
        registry.RegisterPrefab(UpgradeSpot, UpgradeSpotPrefab.Build);
        registry.RegisterPrefab(BuildingSelector, BuildingSelectorPrefab.Build);
        registry.RegisterPrefab(UnlockLevelHint, UnlockLevelPrefab.Build);
        registry.RegisterPrefab(CompleteUpgradeBubble, CompleteUpgradeBubblePrefab.Build);
    }
}
