using System.Collections;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>Shows a spot of the floor for a while when a building reaches one of the listed levels.</summary>
public sealed class FocusAfterUpgrade : Component
{
    private readonly UpgradableScript _building;
    private readonly FocusUpgradeData[] _data;

    /// <summary>Watches a building's upgrades; the first entry of a level wins.</summary>
    public FocusAfterUpgrade(UpgradableScript building, FocusUpgradeData[] data)
    {
        _building = building;
        _data = data;
    }

    protected override void OnCreate() => _building.onUpgradeCompleted += OnUpgradeCompleted;

    protected override void OnDestroyed() => _building.onUpgradeCompleted -= OnUpgradeCompleted;

    private void OnUpgradeCompleted(UpgradableScript building)
    {
        var level = building.Level;
        foreach (var entry in _data)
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
