/*
 * Walks one agent around a small floor with a table on it and checks which callbacks AgentMover
 * raises, in what order, and which it clears. The constructor builds the scene and steps one
 * frame; after that nothing moves unless a test steps the world. Callbacks write to a shared log
 * that is never emptied, so its order and content are the main evidence.
 */
using System.Numerics;
using Corvane.Engine.Navigation;
using Corvane.Engine.Scenes;

namespace Corvane.Tests.Core.Navigation;

public sealed class AgentMoverTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly World _world = new();
    private readonly List<string> _log = [];
    private readonly AgentMover _mover;
    private readonly NavAgent _agent;

    public AgentMoverTests()
    {
        var floor = new Entity("floor");
        floor.Add(new NavFloor { Size = new Vector2(12, 12) });
        var table = new Entity("table");
        // With a width of 1, the table covers x from 1.5 to 2.5 and lies on the straight line from
        // the guest to (4, 0, 0).
        table.Transform.Position = new Vector3(2, 0, 0);
        table.Add(new NavObstacle { Size = new Vector3(1, 1, 1) });
        var walker = new Entity("guest");
        walker.Transform.Position = new Vector3(-4, 0, 0);
        _agent = walker.Add(new NavAgent { Speed = 5f });
        _mover = walker.Add(new AgentMover());
        _mover.OnPathComplete += () => _log.Add("complete");
        _world.Step(Frame);
    }

    public void Dispose() => _world.Dispose();

    private void Steps(int count)
    {
        for (var i = 0; i < count; i++)
            _world.Step(Frame);
    }

    /// <summary>
    /// Returns the number of the frame, counted from 1, in which completion was logged, or -1 if it
    /// never came. An earlier "complete" in the log would count at once, so use it for the first
    /// walk of a test.
    /// </summary>
    private int FramesUntilComplete(int max = 1000)
    {
        for (var i = 1; i <= max; i++)
        {
            _world.Step(Frame);
            if (_log.Contains("complete"))
                return i;
        }

        return -1;
    }

    [Fact]
    public void CreationHandsTheDefaultsToTheAgent()
    {
        Assert.Equal(0.1f, _agent.StoppingDistance);
        Assert.Equal(180f, _agent.Acceleration);
        Assert.Equal(360f, _agent.AngularSpeed);
        Assert.Equal(AvoidanceQuality.None, _agent.Avoidance);
    }

    [Fact]
    public void WalkReportsStartOnceThenMovingEveryFrameThenCompleteWithAgentStopped()
    {
        _mover.OnPathStart += () => _log.Add("start");
        // Added before Move, which clears the moving callback, so this one must never run. The one
        // added after Move is the one that counts.
        _mover.OnAgentMoving += () => _log.Add("cleared by the move");
        Assert.True(_mover.Move(new Vector3(4, 0, 0)));
        _mover.OnAgentMoving += () => _log.Add("moving");
        Assert.Equal(AgentPathStatus.Calculating, _mover.PathStatus);
        Assert.Empty(_log);
        Assert.True(FramesUntilComplete() > 0);
        Assert.Equal("start", _log[0]);
        Assert.Equal("complete", _log[^1]);
        // About 8 units at speed 5 takes some 96 frames, so 30 is a loose bound that tolerates
        // acceleration and the detour.
        Assert.True(_log.Count(e => e == "moving") > 30);
        Assert.Equal(1, _log.Count(e => e == "start"));
        Assert.DoesNotContain("cleared by the move", _log);
        Assert.Equal(Vector3.Zero, _mover.Velocity);
        Assert.Equal(AgentPathStatus.Finished, _mover.PathStatus);
        // Finishing clears the moving callback but leaves the completion callback in place for the
        // next walk.
        Assert.Null(_mover.OnAgentMoving);
        Assert.NotNull(_mover.OnPathComplete);
    }

    /// <summary>
    /// Awkward targets: no distance to cover, a point inside an obstacle, and a point far off a
    /// floor 12 units wide.
    /// </summary>
    public static TheoryData<string, Vector3> Targets =>
        new()
        {
            { "the spot where it stands", new Vector3(-4, 0, 0) },
            { "the middle of a table", new Vector3(2, 0.8f, 0) },
            { "outside the floor", new Vector3(30, 0, 3) },
        };

    [Theory]
    [MemberData(nameof(Targets))]
    public void EveryAcceptedWalkEndsButNeverInsideMove(string name, Vector3 target)
    {
        Assert.True(_mover.Move(target), name);
        Assert.Empty(_log);
        // Completion comes no earlier than the second frame, even for a walk of no length, so a
        // caller has time to subscribe after Move returns.
        Assert.True(FramesUntilComplete() >= 2, name);
    }

    [Fact]
    public void NewWalkReportsTheChangeOnceAndClearsTheMovingCallback()
    {
        var changes = 0;
        _mover.Move(new Vector3(4, 0, 3));
        _mover.OnPathChanged += () => changes++;
        _mover.OnAgentMoving += () => _log.Add("moving");
        Steps(3);
        // Two new walks follow with no frame in between, and together they report a single change.
        _mover.Move(new Vector3(4, 0, -3));
        _mover.Move(new Vector3(4, 0, -4));
        Assert.Equal(1, changes);
        Assert.Null(_mover.OnAgentMoving);
    }

    [Fact]
    public void ChangeTargetReportsNoChangeButStartsThePathAfresh()
    {
        var changes = 0;
        _mover.Move(new Vector3(4, 0, 3));
        _mover.OnPathChanged += () => changes++;
        Steps(3);
        // Added after the first path has started, so the one "start" logged can come only from the
        // new target.
        _mover.OnPathStart += () => _log.Add("start");
        _mover.ChangeTarget(new Vector3(4, 0, -3));
        Assert.Equal(AgentPathStatus.Calculating, _mover.PathStatus);
        Assert.NotNull(_mover.OnPathChanged);
        Steps(1);
        Assert.Equal(["start"], _log);
        Assert.True(FramesUntilComplete() > 0);
        Assert.Equal(0, changes);
        // The tolerance equals the agent's stopping distance of 0.1.
        Assert.True(Vector3.Distance(new Vector3(4, 0, -3), _agent.Transform.Position) <= 0.1f);
    }

    /// <summary>
    /// A target that is not a number makes Move return false. The caller must not wait for
    /// completion then, because none comes.
    /// </summary>
    [Fact]
    public void RefusedMoveKeepsTheStatusAndCallbacksAndNeverCompletes()
    {
        _mover.OnPathStart += () => _log.Add("start");
        Assert.False(_mover.Move(new Vector3(float.NaN, 0, 0)));
        Assert.Equal(AgentPathStatus.Finished, _mover.PathStatus);
        Assert.NotNull(_mover.OnPathStart);
        Assert.Equal(-1, FramesUntilComplete(max: 60));
        Assert.Empty(_log);
    }

    [Fact]
    public void StoppedAgentKeepsItsWalkAndFinishesItWhenLetGo()
    {
        _mover.Move(new Vector3(-4, 0, 5));
        Steps(10);
        _mover.IsStopped = true;
        // One frame lets the stop take effect before the position is noted; from then on it must
        // not change at all.
        Steps(1);
        var halted = _agent.Transform.Position;
        Assert.Equal(-1, FramesUntilComplete(max: 60));
        Assert.Equal(halted, _agent.Transform.Position);
        _mover.IsStopped = false;
        Assert.True(FramesUntilComplete() > 0);
    }

    [Fact]
    public void WalkWhoseAgentLostItsPathNearTheEndFinishesAtOnce()
    {
        // The target is 0.05 away, inside the stopping distance of 0.1. Losing the path there
        // counts as having arrived.
        _mover.Move(new Vector3(-4, 0, 0.05f));
        Steps(1);
        Assert.Equal(AgentPathStatus.Calculated, _mover.PathStatus);
        _agent.ResetPath();
        Steps(1);
        Assert.Equal(["complete"], _log);
    }
}
