using System.Numerics;
using Corvane.Content.Models.Characters;
using Corvane.Serving;

namespace Corvane.Tests.Staff;

/// <summary>A staff member's carried stack rides on the body's carrying point.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class StaffHandsTests : IDisposable
{
    private readonly CoreLife _life = new();
    private readonly StaffRig _rig;

    public StaffHandsTests() => _rig = new StaffRig(_life.World);

    public void Dispose()
    {
        _life.Dispose();
        GlobalValues.trashBoxes.Clear();
        GlobalValues.npcBonusWorkSpeed = 0f;
    }

    [Theory]
    [InlineData(CharacterRole.Waiter)]
    [InlineData(CharacterRole.Worker)]
    [InlineData(CharacterRole.Bartender)]
    public void TheHandsFollowTheCarryPointWhereverTheBodyTakesIt(CharacterRole role)
    {
        var staff = _rig.Staff(role, new Vector3(3f, 0f, 2f));
        var carrier = staff.Entity.Get<CarrierScript>()!;
        var hands = staff.Entity.Transform.Find("Hands")!;
        var follower = Assert.Single(carrier.Followers);
        Assert.Same(hands, follower.Transform);
        var anchor = Assert.Single(follower._targets);
        _rig.Run(0.1f);
        AssertNear(anchor.Position, hands.Position);

        // A pose that lifts the carrying point lifts the stack with it, one frame later.
        anchor.LocalPosition += new Vector3(0f, 0.25f, 0.1f);
        _rig.Run(0.1f);
        AssertNear(anchor.Position, hands.Position);

        // Empty hands point at no anchor: the stack stays with the one it had.
        carrier.SetHandState();
        Assert.Same(anchor, follower._targetTransform);
    }

    // The idle pose sways the chest a hair between the follow and the frame's end.
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{actual} is not at {expected}");
}
