namespace Corvane;

/// <summary>
/// The reception desk's building: building it wakes the desk and lets customers come; its model choice shows the
/// reception staff's statistics, and its level 2 hires the next receptionist.
/// </summary>
public sealed class ReceiptionBuilding : BuildingScript
{
    /// <summary>The reception desk woken by this building.</summary>
    public required ReceptionManager _receptionManager { get; init; }

    /// <summary>The desk's serving-time update for a model option (paid statistics for option 1); none leaves it.</summary>
    public Action<int>? UpdateActionTime { get; init; }

    /// <summary>The reception staff statistics the selector shows.</summary>
    public StaffStatsConfig StatsData =>
        (UpgradableScript)_receptionManager is UpgradableAssetData desk
            ? desk.StatsData
            : RemoteConfig.Current.CashierStatsConfig;

    /// <inheritdoc/>
    public override void OnStart(int modelIndex)
    {
        if (Level > 0)
        {
            _receptionManager.Entity.SetActive(true);
            UpdateActionTime?.Invoke(modelIndex);
        }

        GlobalValues.isCustomerSpawn = Level > 0;
    }

    /// <summary>Level 1 wakes the desk, level 2 hires; linked buildings are not raised.</summary>
    public override void OnModelCompleted(int modelIndex)
    {
        if (Level == 1)
            _receptionManager.Entity.SetActive(true);
        else if (Level == 2)
            _receptionManager.OnUpgradeCompleted();
        UpdateActionTime?.Invoke(modelIndex);
        GlobalValues.isCustomerSpawn = Level > 0;
    }

    /// <summary>Opens the selector with the reception statistics.</summary>
    public override void OnBuildUpgradeSelector(
        BuildingScript building,
        StaffStatsConfig? staffStatsData
    ) => base.OnBuildUpgradeSelector(building, StatsData);
}
