namespace Corvane;

/// <summary>The saved visit of one regular customer; its field names are the keys of the saved record.</summary>
public class CustomerObjectSavingData
{
    /// <summary>The step of the customer's action list it was in.</summary>
    public ActionType CurrentAction = ActionType.None;

    /// <summary>The kind of building of its seat.</summary>
    public BuildingType TableType;

    /// <summary>The kind of building of its rest stop.</summary>
    public BuildingType RestroomType;

    /// <summary>Saving id of the building of its seat.</summary>
    public string? TableID;

    public int SeatIndex;

    public int ModelId;

    public int MeshId;

    /// <summary>Its open orders; none before it has ordered.</summary>
    public List<Order>? Orders;
}
