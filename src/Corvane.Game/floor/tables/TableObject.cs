using Corvane.Engine.Scenes;
using Corvane.Serving;

namespace Corvane;

/// <summary>
/// A table with its seats, a food slot and a cleaning zone per seat, and a tip pile; registers itself in
/// <see cref="GlobalValues.tables"/> once its building is ready. A seat is free exactly while its object is active;
/// a taken seat is inactive with its zone inactive, a dirty one inactive with its zone active.
/// </summary>
public class TableObject : BuildingObject
{
    /// <summary>Fired each time a seat turns dirty.</summary>
    public Action? onDirty;

    private bool _seatAcceptable = true;

    /// <summary>The seats, in the order guests take them.</summary>
    public IReadOnlyList<Transform> Seats { get; init; } = [];

    /// <summary>The food slot of each seat, same index as the seat.</summary>
    public IReadOnlyList<TableContainerScript> DropSlots { get; init; } = [];

    /// <summary>The cleaning zone of each seat, same index as the seat; inactive while the seat is clean.</summary>
    public IReadOnlyList<Entity> CleaningTriggers { get; init; } = [];

    /// <summary>The tip pile, or none.</summary>
    public MoneyArea? MoneyArea { get; init; }

    /// <summary>The tutorial's pointer objects, shown by <see cref="ShowTutorialArrow"/>.</summary>
    public Entity? TutorialArrow { get; init; }

    /// <summary>The tutorial's sprite shown with the arrow.</summary>
    public Entity? TutorialSprite { get; init; }

    /// <summary>A VIP seated here may get a special order.</summary>
    public bool AllowSpecialOrder { get; init; }

    /// <summary>False closes the table to new guests: it offers no seat and counts as full.</summary>
    public bool SeatAcceptable
    {
        get => _seatAcceptable;
        set => _seatAcceptable = value;
    }

    /// <summary>The kind of its building: a table, a four-seat table or a VIP room.</summary>
    public BuildingType TableType => BuildingType;

    /// <summary>True while one of its seats waits to be cleaned.</summary>
    public virtual bool IsDirty
    {
        get
        {
            foreach (var zone in CleaningTriggers)
            {
                if (zone.IsAlive() && zone.ActiveSelf)
                    return true;
            }

            return false;
        }
    }

    /// <summary>Free seats; 0 while closed.</summary>
    public int GetAvailableSeatCount()
    {
        if (!_seatAcceptable)
            return 0;
        var count = 0;
        foreach (var seat in Seats)
        {
            if (seat.Entity.ActiveSelf)
                count++;
        }

        return count;
    }

    /// <summary>Seats in use; all of them while closed.</summary>
    public int GetUsedSeatCount()
    {
        if (!_seatAcceptable)
            return Seats.Count;
        var count = 0;
        foreach (var seat in Seats)
        {
            if (!seat.Entity.ActiveSelf)
                count++;
        }

        return count;
    }

    /// <summary>The first free seat's object; none when closed or full.</summary>
    public Entity? GetAvailableSeat()
    {
        if (!_seatAcceptable)
            return null;
        return FirstFree() is { } index ? Seats[index].Entity : null;
    }

    /// <summary>
    /// Takes the first free seat and gives it with its food slot; none for both when full. It does not look at
    /// <see cref="SeatAcceptable"/>: callers chose the table through <see cref="GetAvailableSeat"/>.
    /// </summary>
    public void TakeSeat(out Transform? seat, out TableContainerScript? slot)
    {
        seat = null;
        slot = null;
        if (FirstFree() is not { } index)
            return;
        seat = Seats[index];
        slot = SlotAt(index);
        seat.Entity.SetActive(false);
    }

    /// <summary>Takes a given seat (a restored guest sits on it again).</summary>
    public void TakeSeat(Transform seat) => seat.Entity.SetActive(false);

    /// <summary>Takes every seat and gives the last one with its slot.</summary>
    public void TakeAllSeat(out Transform? seat, out TableContainerScript? slot)
    {
        seat = null;
        slot = null;
        for (var i = 0; i < Seats.Count; i++)
        {
            Seats[i].Entity.SetActive(false);
            seat = Seats[i];
            slot = SlotAt(i);
        }
    }

    /// <summary>Gives a seat back, free at once or dirty for cleaning; a seat not of this table is ignored.</summary>
    public void ReleaseSeat(Transform seat, bool needClean)
    {
        var index = IndexOf(seat);
        if (index < 0)
            return;
        if (needClean)
            ActiveCleanTrigger(index);
        else
            seat.Entity.SetActive(true);
    }

    /// <summary>Turns a seat dirty: opens its cleaning zone and sends for cleaners.</summary>
    public void ActiveCleanTrigger(int index)
    {
        onDirty?.Invoke();
        if (index < 0 || index >= CleaningTriggers.Count || !CleaningTriggers[index].IsAlive())
            return;
        var zone = CleaningTriggers[index];
        zone.SetActive(true);
        zone.Get<ServingObjective>()?.CallOrder();
    }

    /// <summary>Makes seat 0 dirty (the first restaurant's tutorial).</summary>
    public void MakeDirty()
    {
        if (Seats.Count == 0)
            return;
        Seats[0].Entity.SetActive(false);
        ActiveCleanTrigger(0);
    }

    /// <summary>Shows the tutorial's pointer objects.</summary>
    public void ShowTutorialArrow()
    {
        TutorialArrow?.SetActive(true);
        TutorialSprite?.SetActive(true);
    }

    /// <inheritdoc/>
    public override void SetSavingID(string id)
    {
        base.SetSavingID(id);
        foreach (var slot in DropSlots)
            slot.OwnerId = id;
    }

    /// <summary>
    /// Activates the tip pile and the clean seats, joins the registries and reports ready. A seat whose zone is
    /// already open (dirtied before the building was ready) stays taken until it is cleaned.
    /// </summary>
    public override void ReadyToService()
    {
        if (MoneyArea.IsAlive())
        {
            MoneyArea.ID = GetSavingID();
            MoneyArea.Entity.SetActive(true);
        }

        for (var i = 0; i < Seats.Count; i++)
        {
            var dirty =
                i < CleaningTriggers.Count
                && CleaningTriggers[i].IsAlive()
                && CleaningTriggers[i].ActiveSelf;
            if (!dirty)
                Seats[i].Entity.SetActive(true);
        }

        AddToGlobalValues();
        base.ReadyToService();
    }

    /// <summary>Leaves the registries and stops listening to the building.</summary>
    public override void Release()
    {
        base.Release();
        if (TableBuildingScript is { } building)
            building.onModelCompleted -= OnUpgradeCompleted;
        RemoveFromGlobalValues();
    }

    /// <summary>A new model while guests sit shows at once; otherwise it pops up. Tables send no model notice.</summary>
    public override void ChangeModel(Entity model)
    {
        var appear = model.Get<ModelAppearScript>();
        if (appear is null)
            return;
        if (GetUsedSeatCount() > 0)
            appear.CompleteAnim();
        else
            appear.Play();
    }

    /// <summary>Joins the table registry and the list of all tables.</summary>
    public virtual void AddToGlobalValues()
    {
        GlobalValues.AddTable(this);
        AddNewTable();
    }

    /// <summary>Leaves the table registry and the list of all tables.</summary>
    public virtual void RemoveFromGlobalValues()
    {
        GlobalValues.RemoveTable(this);
        RemoveTable();
    }

    protected override void OnCreate()
    {
        LinkParentBuilding();
        if (TableBuildingScript is { } building)
            building.onModelCompleted += OnUpgradeCompleted;
    }

    protected override void OnFirstFrame()
    {
        Submit();
        GameEvents.onAllTableDirty.Raise(false);
    }

    protected override void OnDestroyed() => Release();

    /// <summary>An upgrade's new model cleans every dirty seat.</summary>
    private void OnUpgradeCompleted(UpgradableScript building)
    {
        foreach (var zone in CleaningTriggers)
        {
            if (zone.IsAlive())
                zone.Get<CleaningTrigger>()?.Done();
        }
    }

    private int? FirstFree()
    {
        for (var i = 0; i < Seats.Count; i++)
        {
            if (Seats[i].Entity.ActiveSelf)
                return i;
        }

        return null;
    }

    private int IndexOf(Transform seat)
    {
        for (var i = 0; i < Seats.Count; i++)
        {
            if (Seats[i] == seat)
                return i;
        }

        return -1;
    }

    private TableContainerScript? SlotAt(int index) =>
        index < DropSlots.Count ? DropSlots[index] : null;
}
