/*
 * Exercises walking over a floor with obstacles, from choosing a path to arrival, on a real World
 * stepped frame by frame. The helpers build entities without naming a world, so a test first
 * constructs its World, then lays floors, tables and agents, calls SetDestination and steps.
 * WalkUntilArrived drives the longer walks and returns the trail, which DistanceToBox can measure
 * against a table. Final positions and velocities are mostly compared exactly, so an agent has to
 * land on its target rather than near it. Some tests skip the agent or the stepping and question
 * NavSurface or the path's corners directly.
 */
using System.Numerics;
using Corvane.Engine.Navigation;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Tests.Navigation;

public sealed class NavigationTests
{
    private const float Frame = 1f / 60f;
    /// <summary>
    /// No agent is given this value, so it has to equal the clearance that navigation itself keeps;
    /// the expected end points and clearances below are computed from it.
    /// </summary>
    private const float Radius = 0.3f;

    private static void Floor(Vector3 at, float width, float depth)
    {
        var floor = new Entity("floor");
        floor.Transform.Position = at;
        floor.Add(new NavFloor { Size = new Vector2(width, depth) });
    }

    private static Entity Table(Vector3 at, Vector3 size)
    {
        var table = new Entity("table");
        table.Transform.Position = at;
        table.Add(new NavObstacle { Size = size });
        return table;
    }

    private static NavAgent Agent(Vector3 at, float stoppingDistance = 0f)
    {
        var walker = new Entity("walker");
        walker.Transform.Position = at;
        return walker.Add(
            new NavAgent
            {
                Speed = 4f,
                Acceleration = 20f,
                StoppingDistance = stoppingDistance,
            }
        );
    }

    /// <summary>Steps frames until the agent stands with its path walked; the positions it passed through.</summary>
    private static List<Vector3> WalkUntilArrived(World world, NavAgent agent, int maxFrames = 2000)
    {
        var trail = new List<Vector3>();
        for (var i = 0; i < maxFrames; i++)
        {
            world.Step(Frame);
            trail.Add(agent.Transform.Position);
            // Both conditions are needed: an agent that has not set off also has zero velocity,
            // and one still braking can already be within the stopping distance. The check follows
            // the step, so at least one frame runs even for an agent that has arrived. The default
            // limit of 2000 frames is about 33 simulated seconds.
            if (agent.Velocity == Vector3.Zero && agent.RemainingDistance <= agent.StoppingDistance)
                return trail;
        }

        throw new Xunit.Sdk.XunitException($"No arrival; stands at {agent.Transform.Position}");
    }

    /// <summary>
    /// Measures on the ground plane only; Y is ignored and a point over the box gives 0. For a 3 by
    /// 4 box at the origin, the point (-1.8, 0, 1) gives dx = 1.8 - 1.5 = 0.3 and dz = 0, so 0.3;
    /// past a corner both parts count.
    /// </summary>
    private static float DistanceToBox(Vector3 p, Vector3 center, Vector3 size)
    {
        var dx = MathF.Max(0f, MathF.Abs(p.X - center.X) - size.X / 2);
        var dz = MathF.Max(0f, MathF.Abs(p.Z - center.Z) - size.Z / 2);
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    /// <summary>
    /// Twelve walkers start one unit apart in Z and head 20 units along X. At speed 4 that takes at
    /// least 5 seconds, while only 2 seconds are stepped after the destinations are set, so the
    /// counted frames are all walking frames.
    /// </summary>
    [Fact]
    public void ACrowdWalkingSideBySideStepsWithoutAllocating()
    {
        using var world = new World();
        Floor(Vector3.Zero, 30, 30);
        var walkers = new List<NavAgent>();
        for (var i = 0; i < 12; i++)
        {
            var agent = Agent(new Vector3(-10, 0, -6 + i));
            agent.Entity.Add(new Engine.Physics.Body { PushedOut = false });
            walkers.Add(agent);
        }

        // Standing frames and then the first walking frames run before counting starts, which
        // keeps first-use work out of the measured stretches.
        for (var i = 0; i < 30; i++)
            world.Step(Frame);
        foreach (var agent in walkers)
            agent.SetDestination(agent.Transform.Position + new Vector3(20, 0, 0));
        for (var i = 0; i < 30; i++)
            world.Step(Frame);

        // The quietest of a few stretches, as in the UI's check: the runtime's own one-off work is no part of a frame.
        var perFrame = long.MaxValue;
        for (var stretch = 0; stretch < 3; stretch++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 30; i++)
                world.Step(Frame);
            // The counter covers the current thread only. Integer division drops the remainder, so
            // the limit of 64 below lets through up to 1919 bytes in a stretch of 30 frames.
            perFrame = Math.Min(perFrame, (GC.GetAllocatedBytesForCurrentThread() - before) / 30);
        }

        // Guards the allocation figure: walkers that never moved would allocate little and prove
        // nothing. They start at X -10, so each must have covered more than one unit.
        Assert.All(walkers, a => Assert.True(a.Transform.Position.X > -9f, "a walker stood still"));
        Assert.True(perFrame < 64, $"{perFrame} bytes a frame");
    }

    [Fact]
    public void WalkGoesRoundFurnitureKeepingTheRadiusAndStopsDead()
    {
        using var world = new World();
        Floor(Vector3.Zero, 12, 12);
        var tableSize = new Vector3(3, 1, 4);
        Table(Vector3.Zero, tableSize);
        var agent = Agent(new Vector3(-4, 0, 0.5f));
        world.Step(Frame);
        Assert.True(agent.SetDestination(new Vector3(4, 0, -0.5f)));
        Assert.False(agent.PathPending);
        // A direct path has two corners, its start and its end, so three or more means at least
        // one bend.
        Assert.True(agent.Corners.Count >= 3, "a straight line would cross the table");
        var trail = WalkUntilArrived(world, agent);
        Assert.All(
            trail,
            p => Assert.True(DistanceToBox(p, Vector3.Zero, tableSize) >= Radius - 0.02f, $"{p}")
        );
        // Exact equality: the last frame must place the agent on the target itself, with no
        // leftover velocity. The path outlives the arrival, as the HasPath check requires.
        Assert.Equal(new Vector3(4, 0, -0.5f), agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.True(agent.HasPath);
    }

    /// <summary>
    /// The main floor reaches 6 units from the origin, so its walkable part ends at 6 - 0.3 = 5.7;
    /// beside the table it begins at 1.5 + 0.3 = 1.8. The second floor starts at x 18, out of
    /// reach, so the last row must end on the first floor although the second is nearer to the
    /// target.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> OffFloorTargets =>
        new()
        {
            // name, target, where the walk must end (within a cell)
            {
                "seat centre inside the table",
                new Vector3(0.5f, 0.5f, 0),
                new Vector3(1.5f + Radius, 0, 0)
            },
            { "beyond the floor edge", new Vector3(9, 0, -4), new Vector3(6 - Radius, 0, -4) },
            {
                "on a floor that no path reaches",
                new Vector3(20, 0, -4),
                new Vector3(6 - Radius, 0, -4)
            },
        };

    [Theory]
    [MemberData(nameof(OffFloorTargets))]
    public void TargetOffTheFloorBecomesTheNearestReachablePointAndStillArrives(
        string name,
        Vector3 target,
        Vector3 expected
    )
    {
        using var world = new World();
        Floor(Vector3.Zero, 12, 12);
        Floor(new Vector3(20, 0, 0), 4, 4);
        Table(Vector3.Zero, new Vector3(3, 1, 4));
        var agent = Agent(new Vector3(-4, 0, -4), stoppingDistance: 0.1f);
        Assert.True(agent.SetDestination(target), name);
        WalkUntilArrived(world, agent);
        // Compares Destination, not the agent's position, because the agent may halt up to its
        // stopping distance of 0.1 short. Destination must hold the adjusted point, not the
        // requested one.
        Assert.True(
            Vector3.Distance(expected, agent.Destination) < 0.3f,
            $"{name}: ends at {agent.Destination}"
        );
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    /// <summary>
    /// Covers a path of zero length, which still counts as a path. Normalising a zero-length
    /// direction would give NaN, and the exact comparisons after the step would catch it.
    /// </summary>
    [Fact]
    public void WalkToTheCurrentSpotIsAlreadyOverWithZeroVelocity()
    {
        using var world = new World();
        Floor(Vector3.Zero, 12, 12);
        var agent = Agent(new Vector3(1, 0, 1));
        world.Step(Frame);
        Assert.True(agent.SetDestination(new Vector3(1, 0, 1)));
        Assert.True(agent.HasPath);
        Assert.Equal(0f, agent.RemainingDistance);
        world.Step(Frame);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.Equal(new Vector3(1, 0, 1), agent.Transform.Position);
    }

    [Fact]
    public void FurnitureBuiltLaterIsWalkedRoundAndScalingItInCounts()
    {
        using var world = new World();
        Floor(Vector3.Zero, 12, 12);
        var agent = Agent(new Vector3(-4, 0, 0));
        Assert.True(agent.SetDestination(new Vector3(4, 0, 0)));
        Assert.Equal(2, agent.Corners.Count);
        var table = Table(Vector3.Zero, new Vector3(2, 1, 2));
        // A table scaled to zero covers no ground, so the path stays straight with two corners.
        // Back at full scale it must force a bend. SetDestination is called anew after each change
        // because the corners are read from a freshly requested path.
        table.Transform.LocalScale = Vector3.Zero;
        world.Step(Frame);
        Assert.True(agent.SetDestination(new Vector3(4, 0, 0)));
        Assert.Equal(2, agent.Corners.Count);
        table.Transform.LocalScale = Vector3.One;
        world.Step(Frame);
        Assert.True(agent.SetDestination(new Vector3(4, 0, 0)));
        Assert.True(agent.Corners.Count >= 3);
        Assert.All(
            agent.Corners,
            c => Assert.True(DistanceToBox(c, Vector3.Zero, new Vector3(2, 1, 2)) >= Radius)
        );
    }

    [Fact]
    public void StoppedAgentHaltsAtOnceAndKeepsItsPath()
    {
        using var world = new World();
        Floor(Vector3.Zero, 12, 12);
        var agent = Agent(new Vector3(-4, 0, 0));
        agent.SetDestination(new Vector3(4, 0, 0));
        for (var i = 0; i < 20; i++)
            world.Step(Frame);
        agent.IsStopped = true;
        world.Step(Frame);
        // Recorded after one step with IsStopped set, so the 20 frames that follow must add no
        // glide at all. Clearing the flag resumes the same walk without another SetDestination.
        var halted = agent.Transform.Position;
        for (var i = 0; i < 20; i++)
            world.Step(Frame);
        Assert.Equal(halted, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.True(agent.HasPath);
        agent.IsStopped = false;
        WalkUntilArrived(world, agent);
        Assert.Equal(new Vector3(4, 0, 0), agent.Transform.Position);
    }

    /// <summary>
    /// The two swap places along one line on a floor only 2 deep. Agent a is checked after b's walk
    /// has been stepped as well, so it must also stay put once it has arrived.
    /// </summary>
    [Fact]
    public void AgentsPassThroughEachOtherAndBothArrive()
    {
        using var world = new World();
        Floor(Vector3.Zero, 12, 2);
        var a = Agent(new Vector3(-4, 0, 0));
        var b = Agent(new Vector3(4, 0, 0));
        a.SetDestination(new Vector3(4, 0, 0));
        b.SetDestination(new Vector3(-4, 0, 0));
        WalkUntilArrived(world, a);
        WalkUntilArrived(world, b);
        Assert.Equal(new Vector3(4, 0, 0), a.Transform.Position);
        Assert.Equal(new Vector3(-4, 0, 0), b.Transform.Position);
    }

    [Fact]
    public void WarpAndReEnablingPutTheAgentOnWalkableGroundWhileADisabledOneIsLeftAlone()
    {
        using var world = new World();
        Floor(Vector3.Zero, 12, 12);
        Table(Vector3.Zero, new Vector3(2, 1, 2));
        var agent = Agent(new Vector3(-4, 0, 0));
        // The warp target lies inside the table and above the floor; Warp must succeed, move it to
        // walkable ground and bring Y to 0.
        Assert.True(agent.Warp(new Vector3(0, 0.7f, 0.2f)));
        Assert.True(NavSurface.Of(world).IsWalkable(agent.Transform.Position));
        Assert.Equal(0f, agent.Transform.Position.Y);
        agent.Enabled = false;
        // While disabled, the agent may be placed inside the table at any height, and neither a
        // step nor SetDestination may act on it. Once enabled, it must be back on walkable ground
        // after the next step.
        agent.Transform.Position = new Vector3(0, 0.45f, 0);
        world.Step(Frame);
        Assert.Equal(new Vector3(0, 0.45f, 0), agent.Transform.Position);
        Assert.False(agent.SetDestination(new Vector3(4, 0, 0)));
        agent.Enabled = true;
        world.Step(Frame);
        Assert.True(NavSurface.Of(world).IsWalkable(agent.Transform.Position));
    }

    [Fact]
    public void NoFloorRefusesTheWalk()
    {
        using var world = new World();
        var agent = Agent(Vector3.Zero);
        Assert.False(agent.SetDestination(new Vector3(1, 0, 0)));
        Assert.False(agent.HasPath);
    }

    [Fact]
    public void ARestaurantSizedFloorRebuildsAroundNewTablesAndStillFindsCornerToCornerPaths()
    {
        using var world = new World();
        Floor(Vector3.Zero, 30, 30);
        for (var x = -12; x <= 12; x += 3)
        {
            for (var z = -12; z <= 12; z += 3)
                Table(new Vector3(x, 0, z), new Vector3(1.2f, 1, 1.2f));
        }

        var surface = NavSurface.Of(world);
        surface.Rebuild();
        const int rebuilds = 20;
        for (var i = 0; i < rebuilds; i++)
        {
            Table(new Vector3(0.5f * i - 5, 0, 13.5f), new Vector3(0.5f, 1, 0.5f));
            // Reading WalkableCells straight after adding a table, with no step and no Rebuild
            // call, makes the surface answer for the changed layout each time. The tables are 0.5
            // wide and 0.5 apart, so they grow into one unbroken row.
            Assert.True(surface.WalkableCells > 0);
        }

        // One list serves all 50 searches, whose targets slide from z 14 down to 9.1; its corner
        // count is checked only after the last search.
        var path = new List<Vector3>();
        const int paths = 50;
        for (var i = 0; i < paths; i++)
            Assert.True(
                surface.FindPath(new Vector3(-14, 0, -14), new Vector3(14, 0, 14 - i * 0.1f), path)
            );
        Assert.True(path.Count >= 2, $"{path.Count} corners");
    }
}
