using System.Collections;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>Shows a spot of the floor for a while when a building reaches one of the listed levels.</summary>
public sealed class FocusAfterUpgrade : Component
{
    /// <summary>The building whose upgrades are watched.</summary>
    public required UpgradableScript Building { get; init; }

    /// <summary>The levels that show a spot; the first entry of a level wins.</summary>
    public required FocusUpgradeData[] Data { get; init; }

    protected override void OnCreate() => Building.onUpgradeCompleted += OnUpgradeCompleted;

    protected override void OnDestroyed() => Building.onUpgradeCompleted -= OnUpgradeCompleted;

    private void OnUpgradeCompleted(UpgradableScript building)
    {
        var level = building.Level;
        foreach (var entry in Data)
        {
            if (entry.level != level)
                continue;
            if (Entity.ActiveInHierarchy)
                StartRoutine(Show(entry));
            return;
        }
    }

    private static IEnumerator Show(FocusUpgradeData entry)
    {
        if (entry.target is not { } target || !target.Entity.IsAlive())
            yield break;
        GameEvents.enableCameraFollow.Raise(target);
        yield return Wait.Seconds(entry.duration);
        GameEvents.disableCameraFollow.Raise();
    }
}
