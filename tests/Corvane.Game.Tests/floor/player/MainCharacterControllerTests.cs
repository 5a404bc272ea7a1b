/*
 * Drives the player's movement with simulated finger and key input and checks position, facing,
 * animation and wall contact frame by frame. The constructor builds a player with a body, a
 * capsule and a turning child, supplies a model, and steps the world twice so that the tests start
 * with a character ready to walk. Touch then sets the input and advances one frame, which makes
 * expected distances simple: speed 5 times 0.02 s is 0.1 per frame. The first frame of a press
 * sets the stick's origin and does not move him, so tests press first and drag afterwards.
 */
using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;

namespace Corvane.Tests.Floor.Player;

public sealed class MainCharacterControllerTests : IDisposable
{
    private const float Frame = 0.02f;
    private const float Speed = 5f;
    /// <summary>
    /// Walls are put on this layer and the controller's EdgeLayer mask is built from it; the two
    /// must agree for a wall to stop him.
    /// </summary>
    private const int WallLayer = 12;
    private static readonly Vector2 Press = new(540, 600);

    private readonly World _world = new();
    private readonly PlayerRules _rules = new() { MoveSpeed = Speed, BonusMoveSpeed = 1.25f };
    private readonly RecordedPose _pose = new();
    private readonly Ring _ring = new();
    private readonly Entity _player;
    private readonly MainCharacterController _controller;

    /// <summary>
    /// Counts the stops, which shows whether walking stops the ring once or on each frame.
    /// </summary>
    private sealed class Ring : IActionRing
    {
        public int Stops { get; private set; }

        public void StopTimer() => Stops++;
    }

    public MainCharacterControllerTests()
    {
        _player = new Entity("player");
        _player.Add(new Body());
        _player.Add(
            new CapsuleCollider
            {
                Radius = 0.3f,
                Height = 1.8f,
                Center = new Vector3(0, 0.9f, 0),
            }
        );
        var turning = new Entity("turning", _player);
        _controller = _player.Add(
            new MainCharacterController
            {
                Rules = _rules,
                RotateTransform = turning.Transform,
                EdgeLayer = LayerMask.Of(WallLayer),
                RotateSpeed = 720f,
            }
        );
        _controller.ActionTimer = _ring;
        // The model must be available before the steps below, because without one the controller
        // ignores input.
        _rules.Model = parent => (new Entity("model", parent.Entity), _pose, null);
        _world.Step(Frame);
        _world.Step(Frame);
    }

    public void Dispose() => _world.Dispose();

    private Vector3 Position => _player.Transform.Position;

    /// <summary>
    /// A null finger means released; the pointer position is then zero and not held. Keys default
    /// to no movement, so each call replaces the whole input of the frame before.
    /// </summary>
    private void Touch(Vector2? finger, Vector2 keys = default)
    {
        _world.Input.BeginFrame();
        _world.Input.SetPointer(finger ?? Vector2.Zero, finger is not null);
        _world.Input.MoveAxis = keys;
        _world.Step(Frame);
    }

    private static void Wall(Vector3 at, Vector3 size)
    {
        var wall = new Entity("wall") { Layer = WallLayer };
        wall.Transform.Position = at;
        wall.Add(new BoxCollider { Size = size });
    }

    /// <summary>Drags up until the facing has settled on +z.</summary>
    private void FaceForward()
    {
        Touch(Press);
        // At 720 degrees per second a frame turns 14.4 degrees, so ten frames allow 144. He also
        // walks meanwhile, which matters to tests that place a wall ahead.
        for (var i = 0; i < 10; i++)
            Touch(Press + new Vector2(0, 40));
    }

    public static TheoryData<bool, float> Deflections => new() { { false, 1f }, { true, 0.72f } };

    [Theory]
    [MemberData(nameof(Deflections))]
    public void SmallDeflectionWalksAtFullSpeedUnlessTheSpeedFollowsTheStick(
        bool follows,
        float share
    )
    {
        _controller.ApplyMovePercentage = follows;
        Touch(Press);
        var before = Position;
        // A drag of 3 px is a partial deflection. A full step is 0.1, so the two cases expect 0.1
        // and 0.072.
        Touch(Press + new Vector2(3, 0));
        Assert.Equal(Speed * Frame * share, Vector3.Distance(before, Position), 4);
    }

    [Fact]
    public void LongDragKeepsTheRootTheStickRadiusBehindAndANewPressStartsANewOrigin()
    {
        Touch(Press);
        Touch(Press + new Vector2(50, 0));
        var moved = Position;
        // The root now trails at 45 px, so a finger there is a zero stick: he stands, still walking.
        Touch(Press + new Vector2(45, 0));
        Assert.Equal(moved, Position);
        Assert.True(_controller.LastMovingState);
        Touch(null);
        Assert.False(_controller.LastMovingState);
        // The finger lands far from the old origin. Had that origin been kept, he would walk now;
        // instead the press counts as a second touch down and he stands.
        Touch(Press + new Vector2(300, 300));
        Assert.Equal(moved, Position);
        Assert.Equal(2, _rules.TouchDowns);
    }

    [Fact]
    public void TouchDownAloneStandsAndTheFirstWalkingFrameStopsTheRingAndStartsTheWalkAnimation()
    {
        var start = Position;
        Touch(Press);
        Assert.Equal(start, Position);
        Assert.Equal(1, _rules.TouchDowns);
        Assert.False(_controller.LastMovingState);
        Assert.Equal(0, _ring.Stops);
        Touch(Press + new Vector2(0, 30));
        Assert.True(_controller.LastMovingState);
        Assert.Equal(1, _ring.Stops);
        // The animation speed is the rules' BonusMoveSpeed while he walks and zero after release.
        Assert.Equal(1.25f, _pose.Floats[MainCharacterController.SpeedParameter]);
        Assert.Equal(1, _rules.WalkStarts);
        Touch(Press + new Vector2(0, 60));
        // Still one stop: the ring is stopped when walking begins, not on each walking frame.
        Assert.Equal(1, _ring.Stops);
        Touch(null);
        Assert.Equal(0f, _pose.Floats[MainCharacterController.SpeedParameter]);
    }

    [Theory]
    [InlineData("popup")]
    [InlineData("held")]
    public void PopupOrHeldMovementStandsHimStillAndReportsNotMoving(string why)
    {
        FaceForward();
        Assert.True(_controller.LastMovingState);
        if (why == "popup")
            _rules.PopupOpen = true;
        else
            _rules.MovementHeld = true;
        var at = Position;
        // The finger stays down and moves on, so the block and not a missing input keeps him in
        // place.
        Touch(Press + new Vector2(0, 80));
        Touch(Press + new Vector2(0, 120));
        Assert.Equal(at, Position);
        Assert.False(_controller.LastMovingState);
        Assert.Equal(0f, _pose.Floats[MainCharacterController.SpeedParameter]);
    }

    [Fact]
    public void KeysSteerLikeAFingerAndTheirFirstFrameIsATouchDown()
    {
        var start = Position;
        // Key input has no press of its own, so its first frame takes that part: it counts as a
        // touch down without moving him. The second frame moves him 0.1 along +z.
        Touch(null, keys: new Vector2(0, 1));
        Assert.Equal(start, Position);
        Assert.Equal(1, _rules.TouchDowns);
        Touch(null, keys: new Vector2(0, 1));
        Assert.Equal(Speed * Frame, Position.Z - start.Z, 4);
        Assert.True(_controller.LastMovingState);
        Touch(null);
        Assert.False(_controller.LastMovingState);
    }

    [Fact]
    public void WalkingHeadOnIntoAWallStopsDeadWithoutLeavingTheFloor()
    {
        // Centred at z 1.5 and 1 deep, so the near face is at z 1.0.
        Wall(new Vector3(0, 1, 1.5f), new Vector3(6, 2, 1));
        FaceForward();
        for (var i = 0; i < 30; i++)
            Touch(Press + new Vector2(0, 40));
        Assert.True(_controller.HasCollidedEdge);
        var stopped = Position;
        Touch(Press + new Vector2(0, 40));
        // A NaN or infinity in either coordinate makes the sum non-finite, so one check covers
        // both.
        Assert.True(float.IsFinite(Position.X + Position.Z));
        // The capsule's radius of 0.3 puts his centre at 0.7 at most; 0.02 is the tolerance.
        Assert.True(Position.Z <= 1.0f - 0.3f + 0.02f, $"z {Position.Z}");
        Assert.Equal(stopped.Z, Position.Z, 3);
    }

    [Fact]
    public void WalkingAtAWallAtAnAngleSlidesAlongItAtFullSpeed()
    {
        // 20 wide, so that he is still beside the wall after 30 frames of sliding at 0.1 each.
        Wall(new Vector3(0, 1, 1.5f), new Vector3(20, 2, 1));
        FaceForward();
        var diagonal = Press + new Vector2(40, 40);
        for (var i = 0; i < 30; i++)
            Touch(diagonal);
        Assert.True(_controller.HasCollidedEdge);
        var before = Position;
        Touch(diagonal);
        var step = Position - before;
        // The whole 0.1 goes along the wall. Merely dropping the blocked half of a diagonal step
        // would leave about 0.071.
        Assert.Equal(Speed * Frame, step.X, 3);
        Assert.Equal(0f, step.Z, 3);
    }

    [Fact]
    public void WithoutAModelHeNeverWalks()
    {
        using var world = new World();
        // These rules get no Model function, unlike those in the constructor.
        var rules = new PlayerRules();
        var player = new Entity("player");
        var turning = new Entity("turning", player);
        player.Add(
            new MainCharacterController { Rules = rules, RotateTransform = turning.Transform }
        );
        for (var i = 0; i < 3; i++)
        {
            world.Input.BeginFrame();
            world.Input.SetPointer(Press + new Vector2(0, 40 * i), held: true);
            world.Step(Frame);
        }

        Assert.Equal(Vector3.Zero, player.Transform.Position);
        Assert.Equal(0, rules.TouchDowns);
    }

    [Fact]
    public void FacingTurnsTowardTheStickAtTheTurnRate()
    {
        Touch(Press);
        Touch(Press + new Vector2(40, 0));
        var yaw = _controller.LocalRotation;
        // A unit quaternion's angle is 2·acos(|w|). The absolute value treats q and -q as the same
        // turn, and the cap at 1 keeps rounding from giving acos a NaN.
        var turned = 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(yaw.W))) * 180f / MathF.PI;
        Assert.Equal(720f * Frame, turned, 1);
        // About 75.6 of the 90 degrees remain after the first frame, and ten frames can turn 144,
        // so he ends up facing +x without overshooting.
        for (var i = 0; i < 10; i++)
            Touch(Press + new Vector2(80, 0));
        Assert.Equal(1f, Vector3.Transform(Vector3.UnitZ, _controller.LocalRotation).X, 4);
    }
}
