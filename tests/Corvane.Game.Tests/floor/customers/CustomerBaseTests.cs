/*
 * Checks a walker's step list, stored pay direction, table lookup and seating. Each test opens its
 * own FloorRig first, builds a walker in that world, then either reads the result of a call at
 * once or steps the rig where the effect needs frames to pass. The rig is disposed when the test
 * ends.
 */
using System.Numerics;
using Corvane.Engine.Navigation;
using Corvane.Engine.Scenes;
using Corvane.Tests.Floor;

namespace Corvane.Tests.Floor.Customers;

[Collection(CoreStateCollection.Name)]
public sealed class CustomerBaseTests
{
    [Fact]
    public void TheStepIsNoneBeforeTheFirstAndAfterTheLastWhosePoolStepRunsAgain()
    {
        using var rig = new FloorRig();
        var walker = FloorRig.Walker(Vector3.Zero);
        var ran = new List<ActionType>();
        walker.Add(ActionType.Pay, () => ran.Add(ActionType.Pay));
        rig.Step();
        Assert.Equal(ActionType.None, walker.CurrentAction);
        walker.NextAction();
        Assert.Equal(ActionType.Pay, walker.CurrentAction);
        walker.NextAction();
        Assert.Equal(ActionType.Pool, walker.CurrentAction);
        // Moving on from Pool puts the step back to None at once, but the walker's release is
        // checked only after one more frame has run.
        walker.NextAction();
        Assert.Equal(ActionType.None, walker.CurrentAction);
        Assert.Equal([ActionType.Pay], ran);
        rig.Step();
        Assert.False(walker.IsAlive());
    }

    /// <summary>
    /// A direction is scaled to length 2.5 and keeps its heading: (3, 0, 4) has length 5, so it is
    /// halved to (1.5, 0, 2). A length as small as 0.000005 counts as no direction and is stored as
    /// zero instead of being scaled up.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(0.000005f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(3f, 0f, 4f, 1.5f, 0f, 2f)]
    [InlineData(0f, 0f, -1f, 0f, 0f, -2.5f)]
    public void APayDirectionIsStoredAtLengthTwoAndAHalfOrAsZero(
        float x,
        float y,
        float z,
        float ex,
        float ey,
        float ez
    )
    {
        using var rig = new FloorRig();
        var walker = FloorRig.Walker(Vector3.Zero);
        walker.PayDirection = new Vector3(x, y, z);
        var stored = walker.StoredPayDirection;
        Assert.Equal(ex, stored.X, 4);
        Assert.Equal(ey, stored.Y, 4);
        Assert.Equal(ez, stored.Z, 4);
    }

    [Theory]
    [InlineData(BuildingType.Table, "table_0")]
    [InlineData(BuildingType.TableFour, "table_0")]
    [InlineData(BuildingType.RoomVip, "roomvip_0")]
    [InlineData(BuildingType.Restroom, "roomvip_0")]
    public void FindingASavedTableSearchesTablesForTableKindsAndVipRoomsOtherwise(
        BuildingType type,
        string found
    )
    {
        using var rig = new FloorRig();
        // Both registries hold a building of each id: only the kind decides which one is searched.
        FloorRig.NewTable("table_0", 1, Vector3.Zero);
        FloorRig.NewTable("roomvip_0", 1, Vector3.Zero, BuildingType.RoomVip);
        var walker = FloorRig.Walker(Vector3.Zero);
        walker.FindTable("table_0", type);
        var first = walker.TargetTable?.GetSavingID();
        walker.FindTable("roomvip_0", type);
        var second = walker.TargetTable?.GetSavingID();
        // Just one of the two lookups may hit. For Table the first finds table_0 and the miss that
        // follows must clear the target; for Restroom the first misses and the second finds
        // roomvip_0.
        Assert.Equal(found, first ?? second);
        Assert.True(first is null || second is null);
    }

    [Fact]
    public void SittingLeavesTheAgentOffAndTheNextWalkSwitchesItOn()
    {
        using var rig = new FloorRig();
        var walker = FloorRig.Walker(Vector3.Zero);
        var table = FloorRig.NewTable("table_0", 1, new Vector3(3f, 0f, 3f), seatYaw: 90f);
        rig.Step();
        walker.SitOnTarget(table.Seats[0]);
        rig.Seconds(0.3f);
        var agent = walker.Get<NavAgent>();
        Assert.NotNull(agent);
        Assert.False(agent.Enabled);
        Assert.Equal(3f, walker.Transform.Position.X, 3);
        Assert.Equal(90f, EulerMath.ToEuler(walker.Transform.Rotation).Y, 1);
        // MoveTo must enable the agent within the call itself, since no frame runs before the
        // check.
        walker.MoveTo(Vector3.Zero, null);
        Assert.True(agent.Enabled);
    }
}
