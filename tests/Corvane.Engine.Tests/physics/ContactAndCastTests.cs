/*
 * Checks how bodies are pushed out of solid colliders, which contacts are reported, and what a
 * sphere cast hits. Wall and Walker build the colliders in a World constructed beforehand, and one
 * step resolves overlaps. Casts go directly to the world's PhysicsSystem without a step of their
 * own. Most expected numbers are a box face plus or minus the 0.3 radius of the walker or the cast
 * sphere.
 */
using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Tests.Physics;

public sealed class ContactAndCastTests
{
    private const float Step = 0.02f;
    private const int WallLayer = 4;

    private sealed class ContactCounter : Component
    {
        public int Contacts { get; private set; }

        protected internal override void OnContactStay(Collider other) => Contacts++;
    }

    private static Entity Wall(Vector3 at, Vector3 size, int layer = WallLayer)
    {
        var wall = new Entity("wall") { Layer = layer };
        wall.Transform.Position = at;
        wall.Add(new BoxCollider { Size = size });
        return wall;
    }

    /// <summary>
    /// The capsule's centre is half its height up, so the entity's position is the walker's feet
    /// and Y 0 means standing on the ground.
    /// </summary>
    private static (Entity Player, ContactCounter Counter) Walker(Vector3 at)
    {
        var player = new Entity("player");
        player.Transform.Position = at;
        player.Add(new Body());
        player.Add(
            new CapsuleCollider
            {
                Radius = 0.3f,
                Height = 1.8f,
                Center = new Vector3(0, 0.9f, 0),
            }
        );
        return (player, player.Add(new ContactCounter()));
    }

    /// <summary>
    /// The table top is at 0.5 and its sides are at 0.6. Going up takes 0.5, while leaving sideways
    /// from offset 0.1 takes 0.6 + 0.3 - 0.1 = 0.8, so up wins unless KeepsToFloor rules it out.
    /// Then X must end at 0.9 on the side where the walker already stood.
    /// </summary>
    [Theory]
    [InlineData(false, 0.1f, 0.5f)]
    [InlineData(true, 0.1f, 0f)]
    [InlineData(true, -0.1f, 0f)]
    public void AWalkerOfTheFloorLeavesAnAppearingTableSideways(
        bool keepsToFloor,
        float offset,
        float height
    )
    {
        using var world = new World();
        var (player, _) = Walker(new Vector3(offset, 0, 0));
        player.Get<Body>()!.KeepsToFloor = keepsToFloor;
        // A table top just under the walker's middle: the shortest way out is up, onto it.
        Wall(new Vector3(0, 0.25f, 0), new Vector3(1.2f, 0.5f, 1.2f));
        world.Step(Step);

        var at = player.Transform.Position;
        Assert.Equal(height, at.Y, 2);
        if (keepsToFloor)
            Assert.Equal(MathF.Sign(offset) * 0.9f, at.X, 2);
    }

    [Fact]
    public void BodyPushedIntoAWallEndsOnItsSurfaceAndReportsContactEveryStepBothSides()
    {
        using var world = new World();
        var wall = Wall(new Vector3(0, 1, 0), new Vector3(1, 2, 10));
        var wallCounter = wall.Add(new ContactCounter());
        var (player, counter) = Walker(new Vector3(0.6f, 0, 2));
        world.Step(Step);
        // Wall face at 0.5 plus radius 0.3.
        Assert.Equal(0.8f, player.Transform.Position.X, 3);
        Assert.Equal(0f, player.Transform.Position.Y, 3);
        for (var i = 0; i < 3; i++)
            world.Step(Step);
        // One contact for each of the four steps. After the first push the body only rests on the
        // surface, and that must still count as contact, for the wall as well as for the player.
        Assert.Equal(4, counter.Contacts);
        Assert.Equal(4, wallCounter.Contacts);
        player.Transform.Position = new Vector3(3, 0, 2);
        world.Step(Step);
        Assert.Equal(4, counter.Contacts);
    }

    /// <summary>
    /// The start overlaps both walls, whose inner faces are at x 0.5 and z 4.5. A single step must
    /// clear both, to x 0.8 and z 4.2 with 0.01 to spare; leaving one wall must not push the walker
    /// back into the other.
    /// </summary>
    [Fact]
    public void BodyWalkingIntoACornerEndsOutsideBothWalls()
    {
        using var world = new World();
        Wall(new Vector3(0, 1, 0), new Vector3(1, 2, 10));
        Wall(new Vector3(3, 1, 5), new Vector3(6, 2, 1));
        var (player, _) = Walker(new Vector3(0.6f, 0, 4.6f));
        world.Step(Step);
        Assert.True(player.Transform.Position.X >= 0.79f, $"x {player.Transform.Position.X}");
        Assert.True(player.Transform.Position.Z <= 4.21f, $"z {player.Transform.Position.Z}");
    }

    [Fact]
    public void TriggersAndLayersOutsideTheTableNeitherPushNorTouch()
    {
        using var world = new World();
        // Stops layers 0 and 6 from meeting, so the solid box on layer 6 is ignored by the walker,
        // while the box on the wall layer is ignored only for being a trigger. Both enclose the
        // walker, so either one taking effect would move it or raise the count.
        PhysicsSystem.Of(world).Layers.SetMeet(0, 6, false);
        var zone = Wall(Vector3.Zero, new Vector3(4, 4, 4));
        zone.Get<BoxCollider>()!.IsTrigger = true;
        Wall(Vector3.Zero, new Vector3(4, 4, 4), layer: 6);
        var (player, counter) = Walker(Vector3.Zero);
        world.Step(Step);
        Assert.Equal(Vector3.Zero, player.Transform.Position);
        Assert.Equal(0, counter.Contacts);
    }

    /// <summary>
    /// The wall face is at x -0.5. From -3 a ray travels 2.5, and a sphere of 0.3 stops 0.3 sooner,
    /// at 2.2. At -0.7 the sphere reaches to -0.4 and so already overlaps. The distance of a row
    /// without a hit is never compared.
    /// </summary>
    public static TheoryData<string, Vector3, float, float, bool> Casts =>
        new()
        {
            // name, origin, radius, expected distance, hit
            { "plain hit on the wall face", new Vector3(-3, 1, 0), 0.3f, 2.2f, true },
            { "ray hits the face itself", new Vector3(-3, 1, 0), 0f, 2.5f, true },
            { "start inside the wall skips it", new Vector3(0, 1, 0), 0.3f, 0f, false },
            { "start overlapping the wall skips it", new Vector3(-0.7f, 1, 0), 0.3f, 0f, false },
            { "passes beside the wall", new Vector3(-3, 1, 6), 0.3f, 0f, false },
        };

    [Theory]
    [MemberData(nameof(Casts))]
    public void SphereCastFindsTheFirstSolidFaceAndSkipsTriggersAndWhatItStartsIn(
        string name,
        Vector3 origin,
        float radius,
        float distance,
        bool hits
    )
    {
        using var world = new World();
        // The trigger stands in front of the wall on the same layer, so the mask does not hide it;
        // only its trigger flag keeps it from being the first hit.
        var trigger = Wall(new Vector3(-1.5f, 1, 0), new Vector3(0.5f, 2, 2));
        trigger.Get<BoxCollider>()!.IsTrigger = true;
        var wall = Wall(new Vector3(0, 1, 0), new Vector3(1, 2, 10));
        var physics = PhysicsSystem.Of(world);
        var found = physics.SphereCast(
            origin,
            radius,
            Vector3.UnitX,
            5f,
            LayerMask.Of(WallLayer, 0),
            out var hit
        );
        Assert.True(hits == found, name);
        if (!hits)
            return;
        Assert.Same(wall.Get<BoxCollider>(), hit.Collider);
        Assert.Equal(distance, hit.Distance, 3);
        Assert.Equal(-1f, hit.Normal.X, 3);
        // Distance is how far the sphere's centre travels, whereas Point lies on the wall face, so
        // it is -0.5 for every radius.
        Assert.Equal(-0.5f, hit.Point.X, 3);
    }

    [Fact]
    public void CastSeesAWallMovedThisFrameAndHonoursTheMask()
    {
        using var world = new World();
        var wall = Wall(new Vector3(0, 1, 0), new Vector3(1, 2, 1));
        world.Step(Step);
        // Moved after the last step and cast without another, so the query must use the current
        // transform. The near face is now at z 2.5: 2.5 + 1 - 0.2 = 3.3. The old place would have
        // given 0.3.
        wall.Transform.Position = new Vector3(0, 1, 3);
        var physics = PhysicsSystem.Of(world);
        Assert.True(
            physics.SphereCast(
                new Vector3(0, 1, -1),
                0.2f,
                Vector3.UnitZ,
                5f,
                LayerMask.All,
                out var hit
            )
        );
        Assert.Equal(3.3f, hit.Distance, 3);
        Assert.False(
            physics.SphereCast(
                new Vector3(0, 1, -1),
                0.2f,
                Vector3.UnitZ,
                5f,
                LayerMask.Of(1),
                out _
            )
        );
        // The length limit of 3 falls short of the 3.3 needed to touch the wall.
        Assert.False(
            physics.SphereCast(new Vector3(0, 1, -1), 0.2f, Vector3.UnitZ, 3f, LayerMask.All, out _)
        );
    }
}
