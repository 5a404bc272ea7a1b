namespace Corvane;

/// <summary>The wine bar's building: one model per level, so it opens no selector.</summary>
public sealed class WineBarBuilding : BuildingScript
{
    /// <summary>The wine bar opens no selector.</summary>
    public override void OnBuildUpgradeSelector(
        BuildingScript building,
        StaffStatsConfig? staffStatsData
    ) { }

    /// <summary>The wine bar has no linked buildings.</summary>
    public override void OnModelCompleted(int modelIndex) { }
}
