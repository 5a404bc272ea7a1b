using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;

namespace Corvane.Tests.Floor.Reception;

[Collection(CoreStateCollection.Name)]
public sealed class ReceiptionTriggerTests : IDisposable
{
    private const float RingSeconds = 0.5f;
    private static readonly Vector2 Press = new(540, 600);

    private readonly DeskFixture _desk = new(openRows: 2);
    private readonly Entity _player;
    private readonly MainCharacterController _controller;
    private readonly ActionTimerScript _ring;
    private ReceiptionTrigger _zone = null!;
    private Entity _zoneEntity = null!;
    private int _receipts;

    public ReceiptionTriggerTests()
    {
        _player = new Entity("player");
        _player.Transform.Position = new Vector3(0, 0, -30);
        _player.Add(new Body());
        var rules = new PlayerRules { MoveSpeed = 5f };
        var turning = new Entity("turning", _player);
        _controller = _player.Add(
            new MainCharacterController { Rules = rules, RotateTransform = turning.Transform }
        );
        rules.Model = parent => (new Entity("model", parent.Entity), new Pose(), null);
        _ring = new Entity("ring", _player, active: false).Add(
            new ActionTimerScript { Duration = RingSeconds }
        );
        _player.Add(new MCActionScript { Player = _controller, ActionTimer = _ring });
        var trigger = new Entity("player trigger", _player)
        {
            Layer = GameLayers.PlayerTrigger,
            Tag = "Player",
        };
        trigger.Add(new SphereCollider { IsTrigger = true, Radius = 0.5f });
        MakeZone(hold: false);
        Touch(null);
    }

    public void Dispose() => _desk.Dispose();

    private sealed class Pose : ICharacterPose
    {
        public void SetFloat(string name, float value) { }

        public void SetInteger(string name, int value) { }

        public void RestartState() { }
    }

    private ReceptionManager Desk => _desk.Desk;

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

    private void Touch(Vector2? finger, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            _desk.Floor.World.Input.BeginFrame();
            _desk.Floor.World.Input.SetPointer(finger ?? Vector2.Zero, finger is not null);
            _desk.Floor.Step();
        }
    }

    private void StandInZone(Vector3? at = null)
    {
        _player.Transform.Position = at ?? new Vector3(0, 0, 2);
        Touch(null, 2);
    }

    private void StandSeconds(float seconds) => Touch(null, (int)MathF.Ceiling(seconds * 60));

    /// <summary>Starts walking: a press, then a drag.</summary>
    private void StartWalking()
    {
        Touch(Press);
        for (var i = 0; i < 3; i++)
        {
            Touch(Press + new Vector2(30, 0));
            System.Console.WriteLine(
                $"dbg moving={_controller.LastMovingState} ring={_ring.IsRunning} rec={_desk.Desk.ReceptionistAt(0)!.ActionTimer.IsRunning} stopped={_desk.Desk.ReceptionistAt(0)!.IsStopped} ready={_desk.Desk.IsRowReady(0)} seat={GlobalValues.hasTableSeat}"
            );
        }
    }

    [Fact]
    public void PlayerWhoCameBeforeTheHeadServesItOnceItArrivesWhileStanding()
    {
        _desk.PublishTable(3);
        StandInZone();
        Assert.False(_ring.IsRunning);

        var head = _desk.Join(new Vector3(0, 0, -5));
        StandSeconds(RingSeconds + 0.1f);

        Assert.Equal(1, head.Served);
        Assert.Empty(_desk.Floor.Errors);
    }

    [Fact]
    public void StandingStillServesOneHeadAfterAnotherEachAfterAFullRing()
    {
        Desk.PointTransforms[1].Entity.SetActive(false);
        _desk.PublishTable(3);
        var first = _desk.Join(new Vector3(0, 0, -5));
        var second = _desk.Join(new Vector3(0, 0, -6));
        StandInZone();

        StandSeconds(RingSeconds + 0.1f);
        Assert.Equal(1, first.Served);
        first.SetOff();
        second.Arrive();
        System.Console.WriteLine(
            $"dbg ready={Desk.IsRowReady(0)} can={Desk.CanReceiptByMC} ring={_ring.IsRunning} step={second.Step} row={Desk.Row(0).Count}"
        );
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
        Assert.True(receptionist.IsStopped);
        Assert.True(_ring.IsRunning);

        StartWalking();

        Assert.False(_ring.IsRunning);
        Assert.False(receptionist.IsStopped);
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

        _player.Transform.Position = new Vector3(0, 0, -30);
        Touch(null, 2);

        Assert.False(_ring.IsRunning);
        Assert.False(receptionist.IsStopped);
        Assert.True(receptionist.ActionTimer.IsRunning);
        StandSeconds(RingSeconds + 0.1f);
        Assert.Equal(0, _receipts);
    }

    [Fact]
    public void PlayerNearerTheSecondReceptionistServesTheSecondRow()
    {
        _desk.PublishTable(3);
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

        Assert.Equal([false], shown);
    }
}
