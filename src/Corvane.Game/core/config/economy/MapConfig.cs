namespace Corvane;

/// <summary>Map order and start-cash tuning.</summary>
public sealed class MapConfig : ICheckedRecord
{
    /// <summary>The start cash is a pile to collect.</summary>
    public bool CollectCash;

    /// <summary>Orders of restaurants drawn once per install.</summary>
    public MapOrder[] MapOrders = [];

    /// <summary>The map order is drawn from these: there must be one, and each must name a restaurant per slot.</summary>
    public string? Problem =>
        MapOrders.Length == 0 ? "it names no map order"
        : MapOrders.Any(order => order is null || order.Ids is null || order.Ids.Length == 0)
            ? "a map order names no restaurant"
        : null;
}
