/*
 * Exercises the desk's queues and receipts by direct calls and raised events, without a trigger
 * zone. Customers join through the paying event, through AddToRow or as restored ones;
 * ReceiptByIndex then serves the head of a row if a published seat is free and the head is still
 * paying. The served head stays in its row until the take-seat event, when the desk collects its
 * payment and moves the row up. Each test starts with a desk of one open row, and those that need
 * more call OpenRows before anything else.
 */
using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Tests.Floor.Reception;

[Collection(CoreStateCollection.Name)]
public sealed class ReceptionManagerTests : IDisposable
{
    /// <summary>
    /// Not readonly, because OpenRows swaps in another desk; Dispose and the Desk property follow
    /// whichever is current.
    /// </summary>
    private DeskFixture _desk = new();

    public void Dispose() => _desk.Dispose();

    private ReceptionManager Desk => _desk.Desk;

    private void OpenRows(int rows)
    {
        // The old desk goes before the new one is built, since both register in the same statics,
        // such as ReceptionManager.Instance.
        _desk.Dispose();
        _desk = new DeskFixture(rows);
    }

    [Fact]
    public void DeskCountsItsOpenSlotsAndStartsItsPile()
    {
        OpenRows(2);

        // Two open rows of 10 slots give 20; the closed third row adds nothing.
        Assert.Equal(20, GlobalValues.receptionSlotCount);
        Assert.Equal("reception", _desk.Pile.ID);
        // The fixture creates the pile inactive, so the desk must have switched it on.
        Assert.True(_desk.Pile.Entity.ActiveSelf);
        Assert.Same(Desk, ReceptionManager.Instance);
    }

    /// <summary>
    /// A tie (3 and 3) goes to the lower row index, while 3 against 2 goes to row 1.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 0)]
    [InlineData(3, 2, 1)]
    public void NewcomerJoinsTheOpenRowWithFewestCustomers(int first, int second, int expected)
    {
        OpenRows(2);
        for (var i = 0; i < first; i++)
            Desk.AddToRow(0, FakeCustomer.At(Vector3.Zero), null);
        for (var i = 0; i < second; i++)
            Desk.AddToRow(1, FakeCustomer.At(Vector3.Zero), null);

        var newcomer = _desk.Join(new Vector3(0, 0, -20), arrive: false);

        Assert.Contains(newcomer, Desk.Row(expected));
    }

    [Fact]
    public void NewcomerNearerTheDeskGoesAheadOfOneStillWalkingThere()
    {
        // The first two have arrived and hold slots 0 and 1. The walker is still at z = -9 when
        // the newcomer appears at z = -2.2, so the newcomer takes slot 2 and the walker is sent on
        // to slot 3.
        var a = _desk.Join(new Vector3(0, 0, -9));
        var b = _desk.Join(new Vector3(0, 0, -9));
        var walker = _desk.Join(new Vector3(0, 0, -9), arrive: false);

        var newcomer = _desk.Join(new Vector3(0.5f, 0, -2.2f), arrive: false);

        Assert.Equal([a, b, newcomer, walker], Desk.Row(0));
        Assert.Equal(Desk.SlotPosition(0, 2), newcomer.Target);
        Assert.Equal(Desk.SlotPosition(0, 3), walker.Target);
        Assert.Equal(new Vector3(0, 0, CustomerBase.PayDistance), newcomer.Facing);
    }

    [Fact]
    public void HeadArrivingReadiesTheRowForThePlayer()
    {
        var head = _desk.Join(new Vector3(0, 0, -5));

        Assert.True(Desk.IsRowReady(0));
        Assert.True(head.IdleOn);
        // A ready row is not enough for the player to serve; a free published seat is needed too.
        Assert.False(Desk.CanReceiptByMC);
        _desk.PublishTable(1);
        Assert.True(Desk.CanReceiptByMC);
    }

    [Theory]
    [InlineData(6, false)]
    [InlineData(7, true)]
    public void WaitingIndicatorTurnsOnAtSevenCustomers(int queued, bool shown)
    {
        bool? raised = null;
        GameEvents.onWaitingCustomerThresholdReached += value => raised = value;
        for (var i = 0; i < queued; i++)
            _desk.Join(new Vector3(0, 0, -20));

        Desk.HandleShowIndicator();

        Assert.Equal(7, Desk.CustomersCountToShowIndicator);
        Assert.Equal(shown, raised);
    }

    /// <summary>
    /// The outer rows shift the home point along x: from 10 to 8.5 for row 0 and to 11.5 for row 2.
    /// </summary>
    [Theory]
    [InlineData(0, -1.5f)]
    [InlineData(2, 1.5f)]
    public void ServedHeadGoesHomeSideways(int row, float offset)
    {
        OpenRows(3);
        _desk.PublishTable(1);
        var head = FakeCustomer.At(Vector3.Zero);
        head.HomePosition = new Vector3(10, 0, 0);
        Desk.AddToRow(row, head, null);

        Desk.ReceiptByIndex(row);

        Assert.Equal(10 + offset, head.HomePosition.X);
        Assert.Same(_desk.Shelf, head.Shelf);
        Assert.Equal(1, head.Served);
    }

    [Fact]
    public void ReceiptWithoutSeatOrOfAHeadPastPayingDoesNothing()
    {
        var head = _desk.Join(new Vector3(0, 0, -5));
        // First refusal: the head is paying but no seat is published. The second, below, has a
        // seat but a head already past its paying step.
        Desk.ReceiptByIndex(0);
        Assert.Equal(0, head.Served);

        _desk.PublishTable(1);
        head.Step = ActionType.TakeFood;
        Desk.ReceiptByIndex(0);
        Assert.Equal(0, head.Served);
        // A closed, empty row must be ignored without throwing.
        Desk.ReceiptByIndex(1);
    }

    [Fact]
    public void TwoRowsFinishingInOneFrameDoNotShareThePublishedSeat()
    {
        OpenRows(2);
        // One seat for two ready rows. Serving the first head takes the seat at once through
        // FakeCustomer.NextAction, and no frame passes before the second call, so the desk must
        // check the seat itself and not rely on hasTableSeat. The second row stays ready and its
        // receptionist's ring runs for another try.
        _desk.PublishTable(1);
        var first = _desk.Join(new Vector3(0, 0, -5));
        var second = _desk.Join(new Vector3(2, 0, -5));
        var ring = _desk.Hire(1, 2f, new Vector3(2, 0, 2));

        Desk.ReceiptByIndex(0);
        Desk.ReceiptByIndex(1);

        Assert.Equal(1, first.Served);
        Assert.Equal(0, second.Served);
        Assert.True(Desk.IsRowReady(1));
        Assert.True(ring.ActionTimer.IsRunning);
    }

    [Fact]
    public void SettingOffPaysOntoTheDeskAndMovesTheRowUp()
    {
        _desk.PublishTable(2);
        var head = _desk.Join(new Vector3(0, 0, -5));
        var next = _desk.Join(new Vector3(0, 0, -6));
        var received = 0;
        GameEvents.onCustomerReceived += () => received++;
        Desk.ReceiptByIndex(0);

        // The take-seat event puts the default payment of 12 on the pile, drops the head from the
        // row and sends the next customer to slot 0. The row is not ready again until that
        // customer arrives.
        head.SetOff();

        Assert.Equal(12f, _desk.Pile.CurrentMoney);
        Assert.Equal([next], Desk.Row(0));
        Assert.Equal(1, received);
        Assert.False(Desk.IsRowReady(0));
        Assert.Equal(Desk.SlotPosition(0, 0), next.Target);
        next.Arrive();
        Assert.True(Desk.IsRowReady(0));
    }

    [Fact]
    public void CustomerFindingNoSeatStillPaysAndLeavesItsRow()
    {
        _desk.PublishTable(1);
        var head = _desk.Join(new Vector3(0, 0, -5));
        var next = _desk.Join(new Vector3(0, 0, -6));
        Desk.ReceiptByIndex(0);
        // Here the head goes home instead of to a seat, yet the same event must still collect its
        // 12 and free its place. With no seat left, the new head gets the no-seat sign.
        GlobalValues.hasTableSeat = false;

        head.Step = ActionType.GoHome;
        GameEvents.onCustomerTakeSeat.Raise();

        Assert.Equal(12f, _desk.Pile.CurrentMoney);
        Assert.Equal([next], Desk.Row(0));
        Assert.True(next.NoSeatShown);
    }

    [Fact]
    public void NoSeatStopsReceptionistsAndSignsHeadsThenAFreedSeatServesThemAgain()
    {
        var head = _desk.Join(new Vector3(0, 0, -5));
        var receptionist = _desk.Hire(0, 1f, new Vector3(0, 0, 2));

        GameEvents.OnAvailableSeat.Raise(false);
        Assert.True(head.NoSeatShown);
        Assert.True(receptionist.IsStopped);

        // The table is published before the event, so a seat is there when the receptionist
        // resumes; its 1 s ring then ends within the 1.1 s stepped.
        _desk.PublishTable(1);
        GameEvents.OnAvailableSeat.Raise(true);
        Assert.False(head.NoSeatShown);
        Assert.False(receptionist.IsStopped);
        _desk.Floor.StepSeconds(1.1f);

        Assert.Equal(1, head.Served);
    }

    [Fact]
    public void PlayerTakesOverTheNearestReceptionistAndGivesTheWorkBack()
    {
        OpenRows(2);
        _desk.PublishTable(3);
        var near0 = _desk.Hire(0, 5f, new Vector3(0, 0, 2));
        var near1 = _desk.Hire(1, 5f, new Vector3(2, 0, 2));
        _desk.Join(new Vector3(0, 0, -5));
        _desk.Join(new Vector3(2, 0, -5));

        // From (2.2, 1) the second receptionist is about 1.0 away and the first about 2.4, so only
        // the second stops and the first keeps working.
        Desk.OverrideActionByMC(new Vector3(2.2f, 0, 1));

        Assert.Equal(1, Desk.OverridedActionIndex);
        Assert.True(near1.IsStopped);
        Assert.False(near1.ActionTimer.IsRunning);
        Assert.False(near0.IsStopped);
        // Releasing must restart the ring as well as clear the stop, because the head is still
        // waiting.
        Desk.ReleaseActionByMC();
        Assert.False(near1.IsStopped);
        Assert.True(near1.ActionTimer.IsRunning);
    }

    [Fact]
    public void RestoredCustomersTakeTheNextSlotAtOnce()
    {
        var first = FakeCustomer.At(new Vector3(0, 0, -20));
        var second = FakeCustomer.At(new Vector3(0, 0, -20));

        Desk.LoadSavedCustomer(first);
        Desk.LoadSavedCustomer(second);

        // Restored customers are placed in their slots without walking from z = -20, and the first
        // makes the row ready with no arrival call.
        Assert.Equal(Desk.SlotPosition(0, 0), first.Transform.Position);
        Assert.Equal(Desk.SlotPosition(0, 1), second.Transform.Position);
        Assert.Same(_desk.Shelf, second.Shelf);
        Assert.True(Desk.IsRowReady(0));
    }

    [Fact]
    public void QueueSizeFromTheToolRebuildsTheSlots()
    {
        GameEvents.AddPersonReception.Raise(4);

        // The indicator threshold follows the queue size: 7 for a queue of 10, 3 for a queue of 4.
        Assert.Equal(4, Desk.CustomerPerRow);
        Assert.Equal(3, Desk.CustomersCountToShowIndicator);
        // Slots 0 to 3 exist now, so 4 and 9 both lie past the end and share one position.
        Assert.Equal(Desk.SlotPosition(0, 4), Desk.SlotPosition(0, 9));
        Assert.Equal(4, RemoteConfig.Current.ReceptionQueueSize);
        // The remote config is static and outlives the desk, so the size of 10 that other tests
        // count on is put back.
        RemoteConfig.Current.ReceptionQueueSize = 10;
    }
}
