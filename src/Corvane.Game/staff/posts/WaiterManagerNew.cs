using Corvane.Engine.Scenes;

namespace Corvane.Serving;

/// <summary>The waiter post: its waiter fetches from every kitchen's pick point and serves seats and the shelf.</summary>
public sealed class WaiterManagerNew : CarrierManager
{
    /// <summary>Marks a waiter post of VIP rooms; nothing reads it.</summary>
    public bool isVip { get; init; }

    /// <inheritdoc/>
    public override StaffStatsConfig StatsData => RemoteConfig.Current.WaiterStatsConfig;

    /// <inheritdoc/>
    public override string AssetStaff => GlobalValues.characterSet.Waiter;

    /// <inheritdoc/>
    public override StaffAssetData StaffAssetData => GlobalValues.characterSet.WaiterAssetData;

    /// <summary>The next level's title.</summary>
    public override string Title => NextRow()?.Title ?? base.Title;

    /// <summary>The next level's description.</summary>
    public override string Description => NextRow()?.Description ?? base.Description;

    /// <inheritdoc/>
    protected override void GatherProducers(List<Producer> producers)
    {
        foreach (var kitchen in GlobalValues.kitchens)
        {
            if (!kitchen.IsAlive() || kitchen.PickPoint is not { } pick)
                continue;
            if (
                pick.Entity.Get<Producer>() is { } producer
                && Passes(producer)
                && !producers.Contains(producer)
            )
                producers.Add(producer);
        }
    }

    /// <inheritdoc/>
    protected override void OnStaffSpawnedSuccess()
    {
        base.OnStaffSpawnedSuccess();
        GlobalValues.waitressCount++;
    }

    /// <inheritdoc/>
    protected override void OnNPCHired() => GameEvents.onWaiterHired.Raise();

    private StaffStatLevel? NextRow()
    {
        var rows = StatsData.Stats;
        return Level >= 0 && Level < rows.Length ? rows[Level] : null;
    }
}
