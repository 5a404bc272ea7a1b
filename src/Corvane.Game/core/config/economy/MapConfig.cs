namespace Corvane;

/// <summary>Map order and start-cash tuning.</summary>
public sealed class MapConfig
{
    /// <summary>The start cash is a pile to collect.</summary>
    public bool CollectCash;

    /// <summary>Orders of restaurants drawn once per install.</summary>
    public MapOrder[] MapOrders = [];
}
