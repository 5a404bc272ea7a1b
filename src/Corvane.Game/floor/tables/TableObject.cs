using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>A table with its seats and cleaning zones; registers itself in <see cref="GlobalValues.tables"/>.</summary>
public abstract class TableObject : BuildingObject
{
    /// <summary>True while one of its seats waits to be cleaned.</summary>
    public abstract bool IsDirty { get; }

    /// <summary>The seats; a seat is free exactly while its entity is active.</summary>
    public abstract IReadOnlyList<Transform> Seats { get; }

    /// <summary>The food slot of each seat, same index as the seat.</summary>
    public abstract IReadOnlyList<TableContainerScript> DropSlots { get; }

    /// <summary>The tip pile, or none.</summary>
    public abstract MoneyArea? MoneyArea { get; }

    /// <summary>False while the table is closed to new guests.</summary>
    public abstract bool SeatAcceptable { get; set; }

    /// <summary>The kind of its building: a table, a four-seat table or a VIP room.</summary>
    public BuildingType TableType => BuildingType;

    /// <summary>The first free seat's entity; none when closed or full.</summary>
    public abstract Entity? GetAvailableSeat();

    /// <summary>Takes the first free seat and gives it with its food slot; none for both when full.</summary>
    public abstract void TakeSeat(out Transform? seat, out TableContainerScript? slot);

    /// <summary>Takes a given seat (a restored guest sits on it again).</summary>
    public abstract void TakeSeat(Transform seat);

    /// <summary>Gives a seat back, free at once or dirty for cleaning; a seat not of this table is ignored.</summary>
    public abstract void ReleaseSeat(Transform seat, bool needClean);
}
