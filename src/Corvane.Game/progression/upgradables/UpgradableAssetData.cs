namespace Corvane;

/// <summary>An upgradable whose levels are rows of staff statistics (staff posts and the reception desk).</summary>
public abstract class UpgradableAssetData : UpgradableScript
{
    /// <summary>The statistics rows; the waiters' in the base.</summary>
    public virtual StaffStatsConfig StatsData => RemoteConfig.Current.WaiterStatsConfig;

    /// <summary>True while the level is below the number of statistics rows.</summary>
    public override bool CanUpgrade => Level < StatsData.Stats.Length;
}
