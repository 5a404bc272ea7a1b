/*
 * Checks entrance doors by placing walkers near them in a simulated world and reading where the
 * leaves point. A test that uses the entrance builds it, steps one frame, places or moves a
 * walker, lets Seconds play the swing and then reads IsOpen and Tip. The last test opens a lone
 * leaf directly, with no walker. xUnit makes a new instance of the class for each test, so the
 * world in _life is not carried from one to the next.
 */
using System.Numerics;
using Corvane.Content.Prefabs.Doors;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;

namespace Corvane.Tests.Floor.Doors;

[Collection(CoreStateCollection.Name)]
public sealed class DoorTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly CoreLife _life = new();

    public void Dispose() => _life.Dispose();

    private void Seconds(float seconds)
    {
        for (var i = 0; i < (int)(seconds * 60f); i++)
            _life.World.Step(Frame);
    }

    /// <summary>
    /// The defaults describe a customer. Half the height is 0.9, so the capsule reaches from the
    /// floor to 1.8 above the given position.
    /// </summary>
    private Entity Walker(Vector3 at, int layer = GameLayers.Npc, string tag = "Untagged")
    {
        var walker = new Entity("walker") { Layer = layer, Tag = tag };
        walker.Transform.Position = at;
        walker.Add(
            new CapsuleCollider
            {
                Radius = 0.3f,
                Height = 1.8f,
                Center = new Vector3(0f, 0.9f, 0f),
                IsTrigger = true,
            }
        );
        return walker;
    }

    // The far edge of a leaf, in the world: where the leaf points.
    private static Vector3 Tip(DoorObject leaf) =>
        leaf.Transform.Position
        + Vector3.Transform(new Vector3(0f, 0f, 0.6f), leaf.Transform.Rotation);

    [Theory]
    [InlineData(-1f)]
    [InlineData(1f)]
    public void BothLeavesSwingAwayFromTheCustomerAndCloseWhenItHasPassed(float side)
    {
        var doors = DoorPrefabs.Build(new Entity("entrance"));
        _life.World.Step(Frame);
        var walker = Walker(new Vector3(0f, 0f, 1.1f * side));
        Seconds(1.2f);
        // Multiplying by side lets one limit serve both cases: with side -1 the walker stands at Z
        // -1.1, and an edge at Z 0.6 gives -0.6, which is below -0.4.
        foreach (var leaf in doors)
        {
            Assert.True(leaf.IsOpen, $"{leaf.Entity.Name} did not open");
            Assert.True(
                Tip(leaf).Z * side < -0.4f,
                $"{leaf.Entity.Name} swung toward the customer: its edge is at {Tip(leaf)}"
            );
        }

        walker.Transform.Position = new Vector3(0f, 0f, 6f);
        Seconds(1.2f);
        foreach (var leaf in doors)
        {
            Assert.False(leaf.IsOpen);
            Assert.True(MathF.Abs(Tip(leaf).Z) < 0.01f, $"{leaf.Entity.Name} did not close");
        }
    }

    [Fact]
    public void TwoCustomersOpenTheDoorOnceAndItClosesOnlyAfterBothHaveLeft()
    {
        var doors = DoorPrefabs.Build(new Entity("entrance"));
        _life.World.Step(Frame);
        var first = Walker(new Vector3(0.2f, 0f, -1f));
        Seconds(0.3f);
        var second = Walker(new Vector3(-0.2f, 0f, 1f));
        Seconds(1.2f);
        // ToList fixes the positions now. A lazy query would read the leaves again at the
        // comparison below and compare them with themselves.
        var opened = doors.Select(Tip).ToList();
        first.Transform.Position = new Vector3(0f, 0f, -8f);
        Seconds(1.2f);
        Assert.All(doors, leaf => Assert.True(leaf.IsOpen));
        Assert.Equal(opened, doors.Select(Tip));
        second.Transform.Position = new Vector3(0f, 0f, 8f);
        Seconds(1.2f);
        Assert.All(doors, leaf => Assert.False(leaf.IsOpen));
    }

    [Theory]
    [InlineData(GameLayers.Npc, DoorTrigger.WorkerTag)]
    [InlineData(GameLayers.PlayerTrigger, "Player")]
    public void StaffAndThePlayerLeaveTheDoorsAlone(int layer, string tag)
    {
        // A customer at about this distance does open the doors in the test above, so standing too
        // far away cannot explain a closed leaf here.
        var doors = DoorPrefabs.Build(new Entity("entrance"));
        _life.World.Step(Frame);
        Walker(new Vector3(0f, 0f, -1f), layer, tag).Add(new Body { PushedOut = false });
        Seconds(1f);
        Assert.All(doors, leaf => Assert.False(leaf.IsOpen));
    }

    [Fact]
    public void ASwingTakesOneOverTheSpeedSeconds()
    {
        var leaf = new Entity("leaf").Add(new DoorObject { Speed = 2f });
        _life.World.Step(Frame);
        leaf.Open(new Vector3(-1f, 0f, 0f));
        // At speed 2 a swing lasts 1 / 2 = 0.5 seconds. After 0.4 the leaf must still be more than
        // a degree short of 90, and after 0.55 it must have arrived.
        Seconds(0.4f);
        Assert.NotEqual(90f, leaf.Transform.LocalEulerAngles.Y, 1f);
        Seconds(0.15f);
        Assert.Equal(90f, leaf.Transform.LocalEulerAngles.Y, 0.5f);
    }
}
