using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;

namespace Corvane.Tests.Floor.Player;

public sealed class PlayerGearTests : IDisposable
{
    private const float Frame = 0.02f;

    private readonly World _world = new();
    private readonly PlayerRules _rules = new() { BonusMoveSpeed = 1.5f };
    private readonly RecordedPose _pose = new();
    private readonly Pivots _pivots = new();
    private readonly List<string> _log = [];
    /// <summary>
    /// Two followers, one for each hand; their order matters when both hands carry.
    /// </summary>
    private readonly Follower[] _followers = [new(), new()];
    private readonly MainCharacterController _controller;
    private readonly Entity _turning;
    /// <summary>
    /// Starts disabled, so a test can see a skin bonus switch it on.
    /// </summary>
    private readonly SphereCollider _pickup;

    private sealed class Pivots : IPivotHolder
    {
        public Transform[] Hands { get; } =
        [
            new Entity("left").Transform,
            new Entity("right").Transform,
            new Entity("centre").Transform,
        ];
        /// <summary>
        /// Starts at -1 so that seat 0, which going on foot sets, differs from a seat that was not
        /// set.
        /// </summary>
        public int Seat { get; private set; } = -1;

        /// <summary>
        /// The order is left, right, centre. An index past the end gives null.
        /// </summary>
        public Transform? HandTarget(int index) => index < Hands.Length ? Hands[index] : null;

        public void SetVehicle(int id) => Seat = id;
    }

    private sealed class Follower : IStackFollower
    {
        public Transform? Target { get; private set; }

        public void Follow(Transform target) => Target = target;
    }

    private sealed class Carrier(List<string> log) : ICarrier
    {
        public void LoadActionTime() => log.Add("action time");

        public void LoadAllStats(int stackBonus) => log.Add($"stats +{stackBonus}");
    }

    public PlayerGearTests()
    {
        var player = new Entity("player");
        _turning = new Entity("turning", player);
        _pickup = player.Add(new SphereCollider { IsTrigger = true, Enabled = false });
        _controller = player.Add(
            new MainCharacterController
            {
                Rules = _rules,
                RotateTransform = _turning.Transform,
                CarriersFollow = _followers,
                PickupCollider = _pickup,
            }
        );
        _controller.MCCarrierScript = new Carrier(_log);
        _controller.VehicleEffect = () => _log.Add("effect");
        for (var id = 0; id < 10; id++)
        {
            // The number is padded to two digits, so id 3 becomes Prefab_Vehicle_03. The variable
            // is declared inside the loop, so each factory captures its own key.
            var key = $"Prefab_Vehicle_{id:D2}";
            _rules.Vehicles[key] = parent =>
            {
                _log.Add($"made {key}");
                var model = new Entity(key, parent.Entity);
                return (model, new RecordedPose());
            };
        }

        _world.Step(Frame);
        // Attached after the first step and without going through the rules, so the tests hold the
        // very pose and pivots that the controller uses.
        _controller.AttachModel(new Entity("model"), _pose, _pivots);
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void SameVehicleTwiceLoadsOnceUnderTheTurningChildInStepWithTheRider()
    {
        _controller.LoadVehicle(3);
        // Asked for again before the first load has finished, which must not start a second one.
        _controller.LoadVehicle(3);
        // The request alone does not create the vehicle; that happens in the step below.
        Assert.Null(_controller.Vehicle);
        _world.Step(Frame);
        Assert.Equal(["made Prefab_Vehicle_03", "effect"], _log);
        var vehicle = _controller.Vehicle;
        Assert.NotNull(vehicle);
        Assert.Same(_turning.Transform, vehicle.Transform.Parent);
        Assert.Equal(3, _pose.Ints[MainCharacterController.VehicleParameter]);
        // One restart puts the rider's animation in step with the new vehicle's.
        Assert.Equal(1, _pose.Restarts);
        Assert.Equal(3, _pivots.Seat);
    }

    [Fact]
    public void OnFootPutsTheVehicleAwayAndSetsVehicleZero()
    {
        _controller.LoadVehicle(3);
        _world.Step(Frame);
        // Kept so that the old entity can be checked after the controller has let go of it.
        var vehicle = _controller.Vehicle;
        _controller.LoadVehicle(-1);
        _world.Step(Frame);
        Assert.False(vehicle.IsAlive());
        Assert.Null(_controller.Vehicle);
        // On foot is id -1 for LoadVehicle but 0 for the animation and the seat.
        Assert.Equal(0, _pose.Ints[MainCharacterController.VehicleParameter]);
        Assert.Equal(0, _pivots.Seat);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(5)]
    public void VehicleThatLoadsAfterTheBoosterChangedIsThrownAway(int next)
    {
        _controller.LoadVehicle(3);
        // The second request comes before a step, while the first is still pending. With -1
        // nothing may remain, with 5 only vehicle 05.
        _controller.LoadVehicle(next);
        _world.Step(Frame);
        _world.Step(Frame);
        // Looks at the children of the turning entity and not at the Vehicle property, so a stale
        // vehicle that was left attached would be found too.
        var under = _turning
            .Transform.Children.Select(c => c.Entity.Name)
            .Where(n => n.StartsWith("Prefab"));
        Assert.Equal(next < 0 ? [] : [$"Prefab_Vehicle_{next:D2}"], under);
    }

    [Fact]
    public void BoostWhileStandingSetsSpeedZeroLoadsTheBoosterVehicleAndReloadsTheActionTime()
    {
        // The id the boost loads; BoostSpeed itself takes no argument.
        _rules.SupplySpeedId = 2;
        _controller.BoostSpeed();
        Assert.Equal(0f, _pose.Floats[MainCharacterController.SpeedParameter]);
        // Read before the step, because creating the vehicle adds lines of its own to the log.
        Assert.Equal(["action time"], _log);
        _world.Step(Frame);
        Assert.Equal(2, _controller.CurrentVehicleId);
        Assert.NotNull(_controller.Vehicle);
    }

    [Fact]
    public void HandsFollowTheRightTargetsAndSetTheHandParameter()
    {
        _controller.SetCarryingOneHand();
        // With one hand both followers go to the centre target, index 2. With both hands the first
        // takes the left and the second the right.
        Assert.All(_followers, f => Assert.Same(_pivots.Hands[2], f.Target));
        Assert.Equal(1, _pose.Ints[MainCharacterController.HandParameter]);
        _controller.SetCarryingBothHand();
        Assert.Same(_pivots.Hands[0], _followers[0].Target);
        Assert.Same(_pivots.Hands[1], _followers[1].Target);
        Assert.Equal(2, _pose.Ints[MainCharacterController.HandParameter]);
        _controller.SetNotCarrying();
        Assert.Equal(0, _pose.Ints[MainCharacterController.HandParameter]);
    }

    [Fact]
    public void ModelArrivingAfterTheBoosterStartedBoardsTheVehicleAtOnce()
    {
        using var world = new World();
        var rules = new PlayerRules { SupplySpeedId = 1 };
        // This factory gives no pose for the vehicle, so boarding has to work without one.
        rules.Vehicles["Prefab_Vehicle_01"] = parent => (new Entity("car", parent.Entity), null);
        var turning = new Entity("turning");
        var controller = new Entity("player").Add(
            new MainCharacterController { Rules = rules, RotateTransform = turning.Transform }
        );
        // The boost is already on when the model arrives, so AttachModel must start the load; the
        // test does not call BoostSpeed or LoadVehicle.
        controller.HasSpeedEffect = true;
        var ready = 0;
        rules.AddReadyListener(() => ready++);
        var pose = new RecordedPose();
        controller.AttachModel(new Entity("model"), pose);
        Assert.Equal(1, ready);
        world.Step(Frame);
        Assert.Equal(1, controller.CurrentVehicleId);
        Assert.NotNull(controller.Vehicle);
        Assert.Equal(Vector3.Zero, controller.Vehicle.Transform.LocalPosition);
    }

    [Fact]
    public void SkinBonusesStoreTheLastOfEachKindAndAPlainSkinResetsThem()
    {
        // The base that the percentage applies to: 2 plus 50 percent gives the radius of 3
        // expected below.
        _rules.PickupRadius = 2f;
        (int, int)[] skin =
        [
            (MainCharacterController.MoveSpeedBonus, 10),
            (MainCharacterController.CashIncomeBonus, 5),
            (MainCharacterController.MoveSpeedBonus, 20),
            (MainCharacterController.PickupRadiusBonus, 50),
            (MainCharacterController.StackBonus, 2),
        ];
        _controller.ApplySkinBonuses(skin);
        // Move speed appears twice, and the later 20 replaces the 10 instead of adding up to 30.
        // The middle value stays 0 because no bonus of that kind is in the list.
        Assert.Equal((20, 0, 5), _rules.SkinPercents);
        Assert.True(_pickup.Enabled);
        Assert.Equal(3f, _pickup.Radius);
        // An empty list must clear the earlier bonuses, switch the pickup collider off and tell
        // the carrier a stack bonus of 0.
        _controller.ApplySkinBonuses([]);
        Assert.Equal((0, 0, 0), _rules.SkinPercents);
        Assert.False(_pickup.Enabled);
        Assert.Equal(["stats +2", "stats +0"], _log);
    }
}
