/*
 * Pins down when trigger colliders report enter, stay and exit, and to which entities. The helpers
 * build a box zone without a body and a sphere player with one, both carrying a Recorder that
 * turns the callbacks into readable strings; the tests then call World.Step and compare the logs.
 * The helpers take no world, so a test creates its World first and the entities after it. Layer
 * rules, a rotated and scaled box, and a change made from inside a handler are covered too.
 */
using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Tests.Physics;

public sealed class TriggerTests
{
    private const float Step = 0.02f;

    private sealed class Recorder : Component
    {
        public List<string> Log { get; } = [];
        public List<float> Deltas { get; } = [];

        protected internal override void OnTriggerEnter(Collider other) => Note("enter", other);

        protected internal override void OnTriggerStay(Collider other) => Note("stay", other);

        protected internal override void OnTriggerExit(Collider other) => Note("exit", other);

        /// <summary>
        /// Reads the entity's name and GameTime.Delta while the callback runs, so a rename must
        /// happen before the step, and Deltas shows the step length the handler saw.
        /// </summary>
        private void Note(string what, Collider other)
        {
            Log.Add($"{what} {other.Entity.Name}");
            Deltas.Add(GameTime.Delta);
        }
    }

    /// <summary>
    /// The box reaches 1 from its centre on every axis. It has no Body, so it reports only against
    /// a collider that belongs to one.
    /// </summary>
    private static (Entity Zone, Recorder ZoneLog) Zone(Vector3 at, int layer = 0)
    {
        var zone = new Entity("zone") { Layer = layer };
        zone.Transform.Position = at;
        zone.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(2, 2, 2) });
        return (zone, zone.Add(new Recorder()));
    }

    private static (Entity Player, Recorder PlayerLog) Player(Vector3 at, int layer = 8)
    {
        var player = new Entity("player") { Layer = layer };
        player.Transform.Position = at;
        player.Add(new Body());
        player.Add(new SphereCollider { IsTrigger = true, Radius = 0.3f });
        return (player, player.Add(new Recorder()));
    }

    [Fact]
    public void EnterComesFirstThenStayOnEveryStepForAMotionlessBodyOnBothSides()
    {
        using var world = new World();
        var (_, zoneLog) = Zone(Vector3.Zero);
        var (_, playerLog) = Player(Vector3.Zero);
        for (var i = 0; i < 4; i++)
            world.Step(Step);
        Assert.Equal(["enter player", "stay player", "stay player", "stay player"], zoneLog.Log);
        Assert.Equal(["enter zone", "stay zone", "stay zone", "stay zone"], playerLog.Log);
        Assert.All(zoneLog.Deltas, d => Assert.Equal(Step, d));
    }

    [Fact]
    public void LeavingGivesOneExitAndReturningAnotherEnter()
    {
        using var world = new World();
        var (_, zoneLog) = Zone(Vector3.Zero);
        var (player, _) = Player(Vector3.Zero);
        world.Step(Step);
        // Contact along x ends at 1 + 0.3 = 1.3, box half plus sphere radius: 5 is clear of the
        // zone and 0.9 is back inside it. The second step at 5 shows that the exit is not
        // repeated.
        player.Transform.Position = new Vector3(5, 0, 0);
        world.Step(Step);
        world.Step(Step);
        player.Transform.Position = new Vector3(0.9f, 0, 0);
        world.Step(Step);
        Assert.Equal(["enter player", "exit player", "enter player"], zoneLog.Log);
    }

    /// <summary>
    /// Each name needs its own case in the switch of the test below, which has no default.
    /// </summary>
    public static TheoryData<string> WaysToLeavePlay =>
        [
            "disable collider",
            "deactivate zone",
            "destroy zone",
            "deactivate player",
            "destroy player",
        ];

    [Theory]
    [MemberData(nameof(WaysToLeavePlay))]
    public void LeavingPlayGivesNoExitToEitherSide(string how)
    {
        using var world = new World();
        var (zone, zoneLog) = Zone(Vector3.Zero);
        var (player, playerLog) = Player(Vector3.Zero);
        world.Step(Step);
        switch (how)
        {
            case "disable collider":
                zone.Get<BoxCollider>()!.Enabled = false;
                break;
            case "deactivate zone":
                zone.SetActive(false);
                break;
            case "destroy zone":
                world.Destroy(zone);
                break;
            case "deactivate player":
                player.SetActive(false);
                break;
            case "destroy player":
                world.Destroy(player);
                break;
        }

        world.Step(Step);
        world.Step(Step);
        Assert.DoesNotContain(zoneLog.Log, e => e.StartsWith("exit", StringComparison.Ordinal));
        Assert.DoesNotContain(playerLog.Log, e => e.StartsWith("exit", StringComparison.Ordinal));
    }

    [Fact]
    public void TriggerEnabledOrCreatedAroundAStillBodyGivesAnEnter()
    {
        using var world = new World();
        var (zone, zoneLog) = Zone(Vector3.Zero);
        Player(Vector3.Zero);
        world.Step(Step);
        zone.SetActive(false);
        world.Step(Step);
        zone.SetActive(true);
        world.Step(Step);
        var (_, lateLog) = Zone(new Vector3(0.5f, 0, 0));
        world.Step(Step);
        // Step 1 enters, step 2 runs with the zone off and logs nothing, step 3 enters again
        // without the body having moved, and step 4 stays while the late zone gets its first
        // enter.
        Assert.Equal(["enter player", "enter player", "stay player"], zoneLog.Log);
        Assert.Equal(["enter player"], lateLog.Log);
    }

    [Fact]
    public void TriggerOnAChildOfABodyReportsToTheChildAndTheBodyButNotAgainstItsOwnBody()
    {
        using var world = new World();
        var (_, zoneLog) = Zone(Vector3.Zero, layer: 3);
        var player = new Entity("player");
        player.Add(new Body());
        player.Add(new CapsuleCollider { Radius = 0.3f, Height = 1.8f });
        var rootLog = player.Add(new Recorder());
        var sensor = new Entity("sensor", player) { Layer = 8 };
        sensor.Add(new SphereCollider { IsTrigger = true, Radius = 0.5f });
        var sensorLog = sensor.Add(new Recorder());
        // Layer 3 now meets only layer 8, so the capsule on the player's own layer cannot touch
        // the zone, and the body's one report must come through the sensor. The sensor also
        // overlaps that capsule, yet logs no enter for it because both belong to one body.
        PhysicsSystem.Of(world).Layers.SetMeetOnly(3, LayerMask.Of(8));
        world.Step(Step);
        Assert.Equal(["enter sensor"], zoneLog.Log);
        Assert.Equal(["enter zone"], sensorLog.Log);
        Assert.Equal(["enter zone"], rootLog.Log);
    }

    [Fact]
    public void TwoCollidersOfNoBodyNeverMeet()
    {
        using var world = new World();
        var (_, zoneLog) = Zone(Vector3.Zero);
        var table = new Entity("table");
        table.Add(new BoxCollider());
        Zone(new Vector3(0.5f, 0, 0));
        world.Step(Step);
        Assert.Empty(zoneLog.Log);
    }

    [Fact]
    public void LayerTableKeepsApartWhatMustNotMeet()
    {
        using var world = new World();
        PhysicsSystem.Of(world).Layers.SetMeetOnly(3, LayerMask.Of(8));
        var (_, zoneLog) = Zone(Vector3.Zero, layer: 3);
        Player(Vector3.Zero, layer: 8);
        // Both players share a name, so a leak through layer 9 would show as a second identical
        // line.
        Player(Vector3.Zero, layer: 9);
        world.Step(Step);
        Assert.Equal(["enter player"], zoneLog.Log);
    }

    [Fact]
    public void BoxCentreAndSizeAreLocalToTheRotatedScaledEntity()
    {
        using var world = new World();
        var zone = new Entity("zone");
        zone.Transform.Position = new Vector3(10, 0, 0);
        zone.Transform.EulerAngles = new Vector3(0, 90, 0);
        zone.Transform.LocalScale = new Vector3(2, 1, 1);
        // Local centre (0, 0, 2) becomes world (12, 0, 0) after the quarter turn; local x doubled lies along world -z.
        zone.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Center = new Vector3(0, 0, 2),
                Size = new Vector3(1, 1, 0.2f),
            }
        );
        var log = zone.Add(new Recorder());
        // The world box reaches 1 along z and 0.1 along x around (12, 0, 0). At z -0.9 the sphere
        // touches only if the scale counts: unscaled, the reach would be 0.5 + 0.3 = 0.8. The
        // other player stands at the entity's own position, which would be hit if Center were
        // ignored.
        var (inside, _) = Player(new Vector3(12, 0, -0.9f));
        inside.Name = "inside";
        var (outside, _) = Player(new Vector3(10, 0, 0));
        outside.Name = "outside";
        world.Step(Step);
        Assert.Equal(["enter inside"], log.Log);
    }

    [Fact]
    public void HandlerThatDisablesItsTriggerStopsFurtherReportsOfIt()
    {
        using var world = new World();
        var (zone, zoneLog) = Zone(Vector3.Zero);
        Player(Vector3.Zero);
        Player(new Vector3(0.2f, 0, 0));
        // Both players overlap the zone in the same step. The first enter switches the collider
        // off, so the second player's enter, and any later stay or exit, must not arrive.
        zone.Add(new DisableOnEnter());
        world.Step(Step);
        world.Step(Step);
        Assert.Equal(["enter player"], zoneLog.Log);
    }

    private sealed class DisableOnEnter : Component
    {
        protected internal override void OnTriggerEnter(Collider other) =>
            Entity.Get<BoxCollider>()!.Enabled = false;
    }
}
