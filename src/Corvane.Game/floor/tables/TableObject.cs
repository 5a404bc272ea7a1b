using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// A table with its seats and cleaning zones; registers itself in <see cref="GlobalValues.tables"/>. A seat is free
/// exactly while its entity is active; a guest leaving makes it dirty until its cleaning zone is cleaned.
/// </summary>
public abstract class TableObject : BuildingObject
{
    private bool _seatAcceptable = true;

    /// <summary>Fired each time a seat turns dirty.</summary>
    public Action? onDirty;

    /// <summary>True while one of its seats waits to be cleaned.</summary>
    public abstract bool IsDirty { get; }

    /// <summary>The seats, in order.</summary>
    public IReadOnlyList<Transform> Seats { get; init; } = [];

    /// <summary>The food slot of each seat, same index as the seat.</summary>
    public IReadOnlyList<TableContainerScript> DropSlots { get; init; } = [];

    /// <summary>The cleaning zone of each seat, same index as the seat; inactive while the seat is clean.</summary>
    public IReadOnlyList<Entity> CleaningTriggers { get; init; } = [];

    /// <summary>The tip pile, or none.</summary>
    public MoneyArea? MoneyArea { get; init; }

    /// <summary>False while the table is closed to new guests: it offers no seat.</summary>
    public bool SeatAcceptable
    {
        get => _seatAcceptable;
        set => _seatAcceptable = value;
    }

    /// <summary>The kind of its building: a table, a four-seat table or a VIP room.</summary>
    public BuildingType TableType => BuildingType;

    /// <summary>The first free seat's entity; none when closed or full.</summary>
    public Entity? GetAvailableSeat()
    {
        if (!_seatAcceptable)
            return null;
        foreach (var seat in Seats)
        {
            if (seat.Entity.ActiveInHierarchy)
                return seat.Entity;
        }

        return null;
    }

    /// <summary>Takes the first free seat and gives it with its food slot; none for both when full.</summary>
    public void TakeSeat(out Transform? seat, out TableContainerScript? slot)
    {
        for (var i = 0; i < Seats.Count; i++)
        {
            if (!Seats[i].Entity.ActiveInHierarchy)
                continue;
            seat = Seats[i];
            slot = i < DropSlots.Count ? DropSlots[i] : null;
            seat.Entity.SetActive(false);
            return;
        }

        seat = null;
        slot = null;
    }

    /// <summary>Takes a given seat (a restored guest sits on it again).</summary>
    public void TakeSeat(Transform seat) => seat.Entity.SetActive(false);

    /// <summary>Gives a seat back, free at once or dirty for cleaning; a seat not of this table is ignored.</summary>
    public void ReleaseSeat(Transform seat, bool needClean)
    {
        var index = -1;
        for (var i = 0; i < Seats.Count; i++)
        {
            if (Seats[i] == seat)
                index = i;
        }

        if (index < 0)
            return;
        if (needClean)
            ActiveCleanTrigger(index);
        else
            seat.Entity.SetActive(true);
    }

    /// <summary>Makes a seat dirty: its cleaning zone opens.</summary>
    public virtual void ActiveCleanTrigger(int index)
    {
        onDirty?.Invoke();
        if (index < CleaningTriggers.Count)
            CleaningTriggers[index].SetActive(true);
    }
}
