using Corvane.Engine.Scenes;

namespace Corvane.Serving;

/// <summary>The warehouse-worker post: its worker fetches from the warehouses and refills the stands.</summary>
public sealed class WorkerManager : CarrierManager
{
    /// <inheritdoc/>
    public override StaffStatsConfig StatsData => RemoteConfig.Current.WorkerStatsConfig;

    /// <inheritdoc/>
    public override string AssetStaff => GlobalValues.characterSet.Worker;

    /// <inheritdoc/>
    public override StaffAssetData StaffAssetData => GlobalValues.characterSet.WorkerAssetData;

    /// <summary>The next level's title.</summary>
    public override string Title => NextRow()?.Title ?? base.Title;

    /// <summary>The next level's description.</summary>
    public override string Description => NextRow()?.Description ?? base.Description;

    /// <summary>
    /// Every warehouse's producers whose kind is fetched here; an empty kind list keeps none, products are not filtered.
    /// </summary>
    protected override void GatherProducers(List<Producer> producers)
    {
        foreach (var warehouse in GlobalValues.warehouses)
        {
            if (!warehouse.IsAlive())
                continue;
            foreach (var producer in warehouse.Entity.GetAllInChildren<Producer>(true))
            {
                if (Types.Contains(producer.ItemType))
                    producers.Add(producer);
            }
        }
    }

    /// <inheritdoc/>
    protected override bool AcceptsLater(Producer producer) => Types.Count > 0 && Passes(producer);

    /// <inheritdoc/>
    protected override void OnStaffSpawnedSuccess()
    {
        base.OnStaffSpawnedSuccess();
        GlobalValues.workerCount++;
        GameEvents.onWorkerCountUpdated.Raise();
    }

    private StaffStatLevel? NextRow()
    {
        var rows = StatsData.Stats;
        return Level >= 0 && Level < rows.Length ? rows[Level] : null;
    }
}
