/*
 * Walks a test player into the desk's trigger zone and checks what the desk, the customers and the
 * hired receptionists do while the player's ring runs. The constructor builds a desk with two open
 * rows, a player far away and a zone whose callbacks are wired to the desk. Tests publish a table
 * and queue customers, then let time pass; a completed ring raises the zone's action, which serves
 * a head and adds to _receipts. Leaving the zone or walking off must undo the takeover, so several
 * tests check the ring and the receptionist together.
 */
using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Tests.Floor.Buildings;

namespace Corvane.Tests.Floor.Reception;

/// <summary>
/// Desk state lives in statics such as GlobalValues and GameEvents; xunit runs the classes of one
/// collection one after another, so they do not overwrite each other's values.
/// </summary>
[Collection(CoreStateCollection.Name)]
public sealed class ReceiptionTriggerTests : IDisposable
{
    private const float RingSeconds = TestPlayer.RingSeconds;

    private readonly DeskFixture _desk = new(openRows: 2);
    private readonly TestPlayer _player;
    private ReceiptionTrigger _zone = null!;
    private Entity _zoneEntity = null!;
    /// <summary>
    /// Counts how often the zone raised its action, whether or not the desk then served anyone.
    /// </summary>
    private int _receipts;

    public ReceiptionTriggerTests()
    {
        _player = new TestPlayer(_desk.Floor, new Vector3(0, 0, -30));
        MakeZone(hold: false);
        _player.Touch(null);
    }

    public void Dispose() => _desk.Dispose();

    private ActionTimerScript Ring => _player.Ring;

    private ReceptionManager Desk => _desk.Desk;

    /// <summary>
    /// Builds a zone centred at z = 2 that is wide enough along x for both open rows (x = 0 and 2),
    /// while the player's start at z = -30 stays outside it. It replaces _zone and _zoneEntity but
    /// does not remove an earlier zone.
    /// </summary>
    private void MakeZone(bool hold)
    {
        _zoneEntity = new Entity("desk zone");
        _zoneEntity.Transform.Position = new Vector3(0, 0, 2);
        _zoneEntity.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(12, 2, 3) });
        _zone = _zoneEntity.Add(new ReceiptionTrigger { ReceptionManager = Desk });
        _zone.action += Desk.ReceiptByMC;
        _zone.action += () => _receipts++;
        _zone.enterAction += () => Desk.PlayerInside(true);
        _zone.exitAction += () => Desk.PlayerInside(false);
        if (hold)
            _zone.CheckTutorial(3);
    }

    private void StandInZone(Vector3? at = null) => _player.StandAt(at ?? new Vector3(0, 0, 2));

    private void StandSeconds(float seconds) => _player.StandSeconds(seconds);

    private void StartWalking() => _player.StartWalking();

    [Fact]
    public void PlayerWhoCameBeforeTheHeadServesItOnceItArrivesWhileStanding()
    {
        _desk.PublishTable(3);
        StandInZone();
        // A free table alone starts no ring; the row also needs a head that has arrived.
        Assert.False(Ring.IsRunning);

        var head = _desk.Join(new Vector3(0, 0, -5));
        StandSeconds(RingSeconds + 0.1f);

        Assert.Equal(1, head.Served);
        Assert.Empty(_desk.Floor.Errors);
    }

    [Fact]
    public void StandingStillServesOneHeadAfterAnotherEachAfterAFullRing()
    {
        // Newcomers join the open row with the fewest customers, so the second row is closed to
        // make both queue in row 0.
        Desk.PointTransforms[1].Entity.SetActive(false);
        _desk.PublishTable(3);
        var first = _desk.Join(new Vector3(0, 0, -5));
        var second = _desk.Join(new Vector3(0, 0, -6));
        StandInZone();

        StandSeconds(RingSeconds + 0.1f);
        Assert.Equal(1, first.Served);
        // A served head keeps its place until it sets off; only then is the next customer sent to
        // the front slot, where Arrive makes the row ready again.
        first.SetOff();
        second.Arrive();
        System.Console.WriteLine(
            $"dbg ready={Desk.IsRowReady(0)} can={Desk.CanReceiptByMC} ring={Ring.IsRunning} step={second.Step} row={Desk.Row(0).Count}"
        );
        // The second receipt must take a whole ring of its own: 0.15 s short of one serves nobody,
        // and 0.25 s more passes the end by 0.1 s.
        StandSeconds(RingSeconds - 0.15f);
        Assert.Equal(0, second.Served);
        StandSeconds(0.25f);

        Assert.Equal(1, second.Served);
        Assert.Equal(2, _receipts);
    }

    [Fact]
    public void WalkingOffMidReceiptCancelsItAndGivesTheWorkBack()
    {
        _desk.PublishTable(3);
        var receptionist = _desk.Hire(0, 5f, new Vector3(0, 0, 3));
        var head = _desk.Join(new Vector3(0, 0, -5));
        StandInZone();
        // Standing in the zone stops the receptionist and runs the player's ring in its place, so
        // one head is not worked on by both.
        Assert.True(receptionist.IsStopped);
        Assert.True(Ring.IsRunning);

        StartWalking();

        Assert.False(Ring.IsRunning);
        Assert.False(receptionist.IsStopped);
        // The receptionist's own ring has to run again, not just its stopped flag be cleared, or
        // the waiting head would never be served.
        Assert.True(receptionist.ActionTimer.IsRunning);
        Assert.Equal(0, head.Served);
    }

    [Fact]
    public void LeavingTheZoneGivesTheWorkBackAndStopsTheRing()
    {
        _desk.PublishTable(3);
        var receptionist = _desk.Hire(0, 5f, new Vector3(0, 0, 3));
        _desk.Join(new Vector3(0, 0, -5));
        StandInZone();
        Assert.True(receptionist.IsStopped);

        _player.Entity.Transform.Position = new Vector3(0, 0, -30);
        _player.Touch(null, 4);

        Assert.False(Ring.IsRunning);
        Assert.False(receptionist.IsStopped);
        Assert.True(receptionist.ActionTimer.IsRunning);
        // Standing for a full ring outside the zone shows that the receipt was cancelled and not
        // merely paused.
        StandSeconds(RingSeconds + 0.1f);
        Assert.Equal(0, _receipts);
    }

    [Fact]
    public void PlayerNearerTheSecondReceptionistServesTheSecondRow()
    {
        _desk.PublishTable(3);
        // Rings of 50 s keep both receptionists from serving anyone during the test, so a served
        // head is the player's work. At x = 2.2 the player is 0.2 from the second along x and 2.2
        // from the first.
        _desk.Hire(0, 50f, new Vector3(0, 0, 3));
        _desk.Hire(1, 50f, new Vector3(2, 0, 3));
        var head0 = _desk.Join(new Vector3(0, 0, -5));
        var head1 = _desk.Join(new Vector3(2, 0, -5));

        StandInZone(new Vector3(2.2f, 0, 2));
        StandSeconds(RingSeconds + 0.1f);

        Assert.Equal(0, head0.Served);
        Assert.Equal(1, head1.Served);
    }

    [Fact]
    public void TutorialHoldKeepsThePlayerUntilOneReceiptAndIsThenPassedForGood()
    {
        // The constructor's zone is switched off first, so that only the holding zone reacts to
        // the player.
        _zoneEntity.SetActive(false);
        MakeZone(hold: true);
        _desk.PublishTable(3);
        Assert.True(_zone.IsStop);

        StandInZone();
        Assert.False(GlobalValues.playerMovable);
        var head = _desk.Join(new Vector3(0, 0, -5));
        StandSeconds(RingSeconds + 0.1f);

        Assert.Equal(1, head.Served);
        Assert.False(_zone.IsStop);
        // The passed hold is saved under the zone's key, which is why a second CheckTutorial(3)
        // does not stop the player again.
        Assert.Equal(1, Prefs.GetInt(_zone.KeySave, 0));
        _zone.CheckTutorial(3);
        Assert.False(_zone.IsStop);
    }

    [Fact]
    public void EnteringHidesTheWaitingIndicatorAndTheDeskKnowsThePlayerIsInside()
    {
        var shown = new List<bool>();
        GameEvents.onWaitingCustomerThresholdReached += shown.Add;
        for (var i = 0; i < 8; i++)
            _desk.Join(new Vector3(0, 0, -20));

        StandInZone();
        Desk.HandleShowIndicator();

        // Exactly one report is allowed across joining, entering and the explicit call, and it
        // must be false although eight customers wait.
        Assert.Equal([false], shown);
    }
}
