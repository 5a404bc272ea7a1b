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
    public required BuildingScript Building { get; init; }

    /// <summary>The extra stands shown from level 2.</summary>
    public IReadOnlyList<WineBarStandObject> BonusStands { get; init; } = [];

    protected override void OnCreate() => Building.onUpgradeCompleted += OnUpgradeCompleted;

    protected override void OnFirstFrame()
    {
        if (Building.Level > 1)
            StartRoutine(DressOnceModelled());
    }

    protected override void OnDestroyed() => Building.onUpgradeCompleted -= OnUpgradeCompleted;

    private void OnUpgradeCompleted(UpgradableScript building)
    {
        if (Building.Level > 1)
            StartRoutine(Dress());
    }

    private IEnumerator DressOnceModelled()
    {
        while (!Building.MainModel.IsAlive())
            yield return null;
        yield return Dress();
    }

    private IEnumerator Dress()
    {
        Building.MainModel.OrNone()?.Get<WineBarModelUpgradeScript>()?.Upgrade();
        yield return Wait.Seconds(StandDelay);
        foreach (var stand in BonusStands)
        {
            if (!stand.IsAlive())
                continue;
            stand.Entity.SetActive(true);
            stand.CheckStandUsage();
        }
    }
}
