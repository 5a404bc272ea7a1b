/*
 * Covers how a table hands out seats, gets dirty, is cleaned and is listed in the global
 * registries. ReadyTable brings a table into service on a ServiceFloor, and Zone fetches the
 * cleaning trigger that shares its index with a seat. A seat goes from free to taken, and on
 * release either back to free or to dirty, where it stays inactive until its zone is done or the
 * building is upgraded. A VIP room follows the same path but has its own registry and a stricter
 * rule for having a seat.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Serving;
using Corvane.Tests.Floor.Buildings;

namespace Corvane.Tests.Floor.Tables;

[Collection(CoreStateCollection.Name)]
public sealed class TableObjectTests : IDisposable
{
    private readonly ServiceFloor _floor = new();

    public void Dispose() => _floor.Dispose();

    /// <summary>
    /// The order matters: the table gets a frame to start, then its saving id, and only then goes
    /// into service. A VIP room is given an id of its own kind.
    /// </summary>
    private TableObject ReadyTable(
        int seats,
        FakeBuilding? building = null,
        bool vip = false,
        MoneyArea? pile = null
    )
    {
        var table = _floor.Table(seats, building, vip, pile);
        _floor.Step();
        table.SetSavingID(vip ? "roomvip_0" : "table_0");
        table.ReadyToService();
        return table;
    }

    private static CleaningTrigger Zone(TableObject table, int index) =>
        table.CleaningTriggers[index].Get<CleaningTrigger>()!;

    [Fact]
    public void ClosedTableOffersNoSeatAndCountsAllAsUsed()
    {
        var table = ReadyTable(3);
        // Closing the table makes all three seats count as used, although nobody sits there.
        table.SeatAcceptable = false;

        Assert.Equal(0, table.GetAvailableSeatCount());
        Assert.Null(table.GetAvailableSeat());
        Assert.Equal(3, table.GetUsedSeatCount());
    }

    [Fact]
    public void TakeSeatGivesTheFirstFreeSeatWithItsSlotAndNothingWhenFull()
    {
        var table = ReadyTable(3);
        table.TakeSeat(out _, out _);
        table.TakeSeat(out _, out _);

        // Seats are given in index order, so the third call gets index 2, and the slot always has
        // the index of its seat.
        table.TakeSeat(out var seat, out var slot);

        Assert.Same(table.Seats[2], seat);
        Assert.Same(table.DropSlots[2], slot);
        // A full table answers with null for both the seat and the slot instead of throwing, so
        // callers must check.
        table.TakeSeat(out var none, out var noSlot);
        Assert.Null(none);
        Assert.Null(noSlot);
    }

    [Fact]
    public void SavingIdNamesTheSlotsAndThePile()
    {
        // The pile starts inactive, so finding it active later shows that the table switched it
        // on.
        var pile = new Entity("tips", active: false).Add(new MoneyArea());
        var table = ReadyTable(2, pile: pile);

        Assert.All(table.DropSlots, slot => Assert.Equal("table_0", slot.OwnerId));
        Assert.Equal("table_0", pile.ID);
        Assert.True(pile.Entity.ActiveSelf);
    }

    [Fact]
    public void ReleasingWithCleaningOpensTheZoneAndCallsCleanersWhileAForeignSeatIsIgnored()
    {
        var table = ReadyTable(2);
        var dirtied = 0;
        table.onDirty += () => dirtied++;
        table.TakeSeat(out var seat, out _);
        var stranger = new Entity("stranger seat").Transform;

        // A seat that is not the table's own must change nothing, even with cleaning asked for.
        table.ReleaseSeat(stranger, true);
        Assert.Equal(0, dirtied);
        table.ReleaseSeat(seat!, true);

        Assert.Equal(1, dirtied);
        Assert.True(table.IsDirty);
        // An inactive seat entity is how a dirty seat is kept from the next guest.
        Assert.False(seat!.Entity.ActiveSelf);
        Assert.True(table.CleaningTriggers[0].Get<ServingObjective>()!.NeedServing);
        Assert.Same(table, GlobalValues.GetDirtyTable());
    }

    [Fact]
    public void ReleasingWithoutCleaningFreesTheSeatAtOnce()
    {
        var table = ReadyTable(1);
        table.TakeSeat(out var seat, out _);

        table.ReleaseSeat(seat!, false);

        Assert.True(seat!.Entity.ActiveSelf);
        Assert.False(table.IsDirty);
    }

    [Fact]
    public void CleanerLeavingHalfWayLosesTheProgressAndStepsBackInAtZero()
    {
        var table = ReadyTable(1);
        table.TakeSeat(out var seat, out _);
        table.ReleaseSeat(seat!, true);
        var zone = Zone(table, 0);

        zone.CleanerCount++;
        // Half the progress draws half the circle, 180 of 360 degrees.
        zone.UpdateProgression(0.5f);
        Assert.Equal(180f, zone.Arc);
        // The last cleaner leaving sets progress and arc back to zero, so the next one starts
        // over.
        zone.CleanerCount--;

        Assert.Equal(0f, zone.CurrentProgress);
        Assert.Equal(0f, zone.Arc);
        // One departure too many must not push the count below zero, or the next cleaner to arrive
        // would not be counted as present.
        zone.CleanerCount--;
        Assert.Equal(0, zone.CleanerCount);
    }

    [Fact]
    public void DoneFreesTheSeatOnceEvenWhenTwoCleanersFinishTogether()
    {
        var table = ReadyTable(1);
        table.TakeSeat(out var seat, out _);
        table.ReleaseSeat(seat!, true);
        var zone = Zone(table, 0);
        var objective = table.CleaningTriggers[0].Get<ServingObjective>()!;
        var finished = 0;
        zone.AddTutorialListener(() => finished++);
        var cleaned = 0;
        objective.onDone += _ => cleaned++;

        zone.Done();
        // The second call stands for another cleaner finishing at the same moment. It must not
        // raise the listeners again.
        zone.Done();

        Assert.Equal(1, finished);
        Assert.Equal(1, cleaned);
        Assert.True(seat!.Entity.ActiveSelf);
        Assert.False(table.CleaningTriggers[0].ActiveSelf);
        Assert.False(objective.NeedServing);
    }

    [Fact]
    public void UpgradeCleansEveryDirtySeatAndFinishesItsObjectives()
    {
        var building = new Entity("building").Add(new FakeBuilding());
        var table = ReadyTable(3, building);
        for (var i = 0; i < 2; i++)
        {
            // A dirty seat is not offered again, so the second round takes the next seat and two
            // different seats end up dirty.
            table.TakeSeat(out var seat, out _);
            table.ReleaseSeat(seat!, true);
        }

        // The table hears of the finished upgrade through its building, and this alone must clean
        // the seats, with no cleaner involved.
        building.CompleteModel();

        Assert.False(table.IsDirty);
        Assert.Equal(3, table.GetAvailableSeatCount());
        Assert.All(
            table.CleaningTriggers,
            zone => Assert.False(zone.Get<ServingObjective>()!.NeedServing)
        );
    }

    /// <summary>
    /// The expected scale is the one right after the change: 1 while a guest sits, so the model
    /// does not shrink under them, and 0 when it may grow in.
    /// </summary>
    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void NewModelShowsAtOnceWhileAGuestSitsAndPopsUpOtherwise(bool seated, float startScale)
    {
        var table = ReadyTable(2);
        if (seated)
            table.TakeSeat(out _, out _);
        var model = new Entity("model");
        model.Add(new ModelAppearScript());
        var changed = 0;
        table.onModelChanged += _ => changed++;

        table.ChangeModel(model);

        Assert.Equal(startScale, model.Transform.LocalScale.X);
        // The wait is a little longer than the appearance, so both cases must have reached full
        // size.
        _floor.StepSeconds(ModelAppearScript.Duration + 0.1f);
        Assert.Equal(Vector3.One, model.Transform.LocalScale);
        // Changing the model directly does not raise onModelChanged, with or without a guest.
        Assert.Equal(0, changed);
    }

    [Fact]
    public void SeatDirtiedBeforeTheBuildingIsReadyStaysTakenUntilCleaned()
    {
        var table = _floor.Table(2);
        _floor.Step();
        // ReadyTable is not used because the table must get dirty before it goes into service.
        // With nobody seated, it is seat 0 that gets dirty, and going into service must not free
        // it.
        table.MakeDirty();

        table.ReadyToService();

        Assert.False(table.Seats[0].Entity.ActiveSelf);
        Assert.True(table.Seats[1].Entity.ActiveSelf);
        Assert.True(table.IsDirty);
        Zone(table, 0).Done();
        Assert.Equal(2, table.GetAvailableSeatCount());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ReadyTableJoinsItsRegistryAndLeavesItWhenDestroyed(bool vip)
    {
        var building = new Entity("building").Add(new FakeBuilding());
        var table = ReadyTable(2, building, vip);

        // For a plain table the cast gives null, which the VIP registry must not contain. The
        // table is thus expected in exactly one of the two lists.
        Assert.Equal(vip, GlobalValues.roomVips.Contains(table as RoomVipObject ?? null!));
        Assert.Equal(!vip, GlobalValues.tables.Contains(table));
        // This list holds the building, not the table, yet it too must be emptied when the table
        // is destroyed.
        Assert.Contains(building, GlobalValues.AllTables);

        _floor.World.Destroy(table.Entity);
        _floor.Step();

        Assert.Empty(GlobalValues.tables);
        Assert.Empty(GlobalValues.roomVips);
        Assert.Empty(GlobalValues.AllTables);
    }

    [Fact]
    public void RoomHasSeatOnlyWhileSeatZeroIsFree()
    {
        var room = (RoomVipObject)ReadyTable(2, vip: true);
        Assert.True(room.HasSeat());

        // The first seat taken is seat 0. Seat 1 is still free, but the room counts as occupied.
        room.TakeSeat(out _, out _);

        Assert.False(room.HasSeat());
    }
}
