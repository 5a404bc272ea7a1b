using System.Collections;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>Dresses the wine bar from level 2 and, a second later, opens its bonus stands; replayed on every visit.</summary>
public sealed class WineBarUpgradeManager : Component
{
    /// <summary>Seconds between the dressing and the bonus stands.</summary>
    public const float StandDelay = 1f;

    /// <summary>The wine bar's building.</summary>
    public required BuildingScript _building { get; init; }

    /// <summary>The extra stands shown from level 2.</summary>
    public IReadOnlyList<WineBarStandObject> _bonusStands { get; init; } = [];

    protected override void OnCreate() => _building.onUpgradeCompleted += OnUpgradeCompleted;

    protected override void OnFirstFrame()
    {
        if (_building.Level > 1)
            StartRoutine(DressOnceModelled());
    }

    protected override void OnDestroyed() => _building.onUpgradeCompleted -= OnUpgradeCompleted;

    private void OnUpgradeCompleted(UpgradableScript building)
    {
        if (_building.Level > 1)
            StartRoutine(Dress());
    }

    private IEnumerator DressOnceModelled()
    {
        while (!_building.MainModel.IsAlive())
            yield return null;
        yield return Dress();
    }

    private IEnumerator Dress()
    {
        _building.MainModel.OrNone()?.Get<WineBarModelUpgradeScript>()?.Upgrade();
        yield return Wait.Seconds(StandDelay);
        foreach (var stand in _bonusStands)
        {
            if (!stand.IsAlive())
                continue;
            stand.Entity.SetActive(true);
            stand.CheckStandUsage();
        }
    }
}
