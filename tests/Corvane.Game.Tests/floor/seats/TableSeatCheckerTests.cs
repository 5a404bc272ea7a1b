/*
 * Steps the seat checker frame by frame and watches the free seat it publishes in GlobalValues and
 * the OnAvailableSeat events it raises. Each test creates a floor rig first, then the checker and
 * the tables, and each rig step lets the checker move its search on. Because the search spans
 * frames, the published values can lag behind the tables, and the exact number of steps matters.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Tests.Floor;

namespace Corvane.Tests.Floor.Seats;

[Collection(CoreStateCollection.Name)]
public sealed class TableSeatCheckerTests
{
    /// <summary>
    /// Subscribes before the checker exists, so the list holds each event from its first frame on.
    /// </summary>
    private static (List<bool> Events, TableSeatChecker Checker) Checker()
    {
        var events = new List<bool>();
        GameEvents.OnAvailableSeat += events.Add;
        return (events, new Entity("seat checker").Add(new TableSeatChecker()));
    }

    [Fact]
    public void WithNothingToSitAtNoSeatIsPublishedAndOnlyTheSecondRestoreSignalReportsIt()
    {
        using var rig = new FloorRig();
        var (events, _) = Checker();
        // Five frames without a table raise no event: the missing seat is reported only after both
        // restore signals, regular customers and then VIPs, have come.
        rig.Step(5);
        Assert.False(GlobalValues.hasTableSeat);
        Assert.Empty(events);
        GameEvents.onAllCustomersLoaded?.Invoke();
        Assert.Empty(events);
        GameEvents.onAllCustomerVipsLoaded?.Invoke();
        Assert.Equal([false], events);
    }

    [Fact]
    public void ATakenPublishedSeatStartsANewSearchAtTheSameTable()
    {
        using var rig = new FloorRig();
        var (events, _) = Checker();
        var first = FloorRig.NewTable("table_0", 2, Vector3.Zero);
        FloorRig.NewTable("table_1", 1, new Vector3(5f, 0f, 0f));
        rig.Step();
        Assert.Same(first, GlobalValues.availableTable);
        Assert.Same(first.Seats[0].Entity, GlobalValues.availableSeat);
        Assert.Equal([true], events);

        first.TakeSeat(out _, out _);
        rig.Step();
        Assert.Same(first, GlobalValues.availableTable);
        Assert.Same(first.Seats[1].Entity, GlobalValues.availableSeat);
        // Still one event: the seat changed from the first to the second of table_0, but
        // availability stayed true.
        Assert.Equal([true], events);
    }

    [Fact]
    public void AFullTableIsLeftForTheNextOneWithinAsManyFramesAsThereAreTables()
    {
        using var rig = new FloorRig();
        Checker();
        var tables = Enumerable
            .Range(0, 4)
            .Select(i => FloorRig.NewTable($"table_{i}", 1, Vector3.Zero))
            .ToArray();
        foreach (var table in tables[..3])
            table.TakeSeat(out _, out _);
        // The search looks at one table per frame: three frames go to the three full tables, and
        // the fourth finds the free one.
        rig.Step(3);
        Assert.False(GlobalValues.hasTableSeat);
        rig.Step();
        Assert.Same(tables[3], GlobalValues.availableTable);
    }

    [Fact]
    public void WhenEveryTableIsFullAFreeVipRoomIsGivenButNotOneClosedToGuests()
    {
        using var rig = new FloorRig();
        Checker();
        FloorRig.NewTable("table_0", 1, Vector3.Zero).TakeSeat(out _, out _);
        var closed = FloorRig.NewTable("roomvip_0", 1, Vector3.Zero, BuildingType.RoomVip);
        closed.SeatAcceptable = false;
        var open = FloorRig.NewTable("roomvip_1", 1, Vector3.Zero, BuildingType.RoomVip);
        // Four frames are enough to pass the full table and the closed room. roomvip_0 has a free
        // seat but does not accept guests, so roomvip_1 is published.
        rig.Step(4);
        Assert.True(GlobalValues.hasTableSeat);
        Assert.Same(open, GlobalValues.availableTable);
    }

    [Fact]
    public void APublishedTableThatClosesOrWhoseSeatWasJustTakenNoLongerOffersItsSeat()
    {
        using var rig = new FloorRig();
        Checker();
        var table = FloorRig.NewTable("table_0", 1, Vector3.Zero);
        rig.Step();
        Assert.True(TableSeatChecker.PublishedSeatIsFree());

        // A first guest takes the published seat; until the checker runs again the flag still says a seat is free.
        table.TakeSeat(out _, out _);
        Assert.True(GlobalValues.hasTableSeat);
        // The answer comes from the seat's present state, so it is right even while the flag is
        // out of date.
        Assert.False(TableSeatChecker.PublishedSeatIsFree());

        // Released without cleaning, the seat is free again and gets published by the next step;
        // closing the table must then withdraw it one step later.
        table.ReleaseSeat(table.Seats[0], needClean: false);
        rig.Step();
        table.SeatAcceptable = false;
        rig.Step();
        Assert.False(GlobalValues.hasTableSeat);
    }
}
