/*
 * Checks how a waiting line assigns places, moves customers up and raises its events. Line builds
 * one whose head is at Z 10 and whose places run back from there. Customers either walk in through
 * AddCustomer, so the rig must play time before they arrive, or are put in place at once through
 * AddSavedCustomer. Several tests record events in a list or a counter, because their order and
 * number matter to listeners.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Tests.Floor;

namespace Corvane.Tests.Floor.Movement;

[Collection(CoreStateCollection.Name)]
public sealed class WaitingLineTests
{
    private static WaitingLine Line(int places = WaitingLine.DefaultMaxCount)
    {
        var origin = new Entity("line origin");
        origin.Transform.Position = new Vector3(0f, 0f, 10f);
        var line = new WaitingLine
        {
            OriginPoint = origin.Transform,
            MaxCount = places,
            StandAngles = new Vector3(0f, 180f, 0f),
        };
        // Init comes last because the places are worked out from the origin and the count set
        // above.
        line.Init();
        return line;
    }

    [Fact]
    public void ADefaultLineHasFivePlacesOneUnitApartGoingBackFromTheOrigin()
    {
        using var rig = new FloorRig();
        var line = Line();
        Assert.Equal(
            [new(0, 0, 10), new(0, 0, 9), new(0, 0, 8), new(0, 0, 7), new Vector3(0, 0, 6)],
            line.Positions
        );
        // An empty line still names a place, the head, for whoever comes next, while asking for
        // its first customer gives null.
        Assert.Equal(new Vector3(0, 0, 10), line.GetPosition());
        Assert.Null(line.GetFirstInLine());
    }

    [Fact]
    public void TakingTheHeadMovesTheOthersUpAndTheNewHeadRaisesTheHeadEventOnArrival()
    {
        using var rig = new FloorRig();
        var line = Line();
        var walkers = Enumerable
            .Range(0, 3)
            .Select(i => FloorRig.Walker(new Vector3(i * 2f, 0f, 0f), $"w{i}"))
            .ToArray();
        var heads = 0;
        line.onCustomerReachedLineStart += () => heads++;
        foreach (var w in walkers)
            line.AddCustomer(w, null);
        rig.Seconds(6f);
        // All three have had time to arrive, but only the one at the head raises the event.
        Assert.Equal(1, heads);
        Assert.Equal(line.Positions[1].Z, walkers[1].Transform.Position.Z, 0.15);

        var taken = 0;
        line.onGetFirstInLine += () => taken++;
        Assert.Same(walkers[0], line.GetFirstInLine());
        Assert.Equal(1, taken);
        // Taking the head raises its own event at once. The head event waits until the next
        // customer has walked up from Z 9 to Z 10, so the count is still 1 here.
        Assert.Equal(1, heads);
        rig.Seconds(2f);
        Assert.Equal(2, heads);
        Assert.Equal([walkers[1], walkers[2]], line.Customers);
        Assert.Equal(line.Positions[0].Z, walkers[1].Transform.Position.Z, 0.15);
        Assert.Equal(line.Positions[1].Z, walkers[2].Transform.Position.Z, 0.15);
        Assert.Equal(180f, EulerMath.ToEuler(walkers[2].Transform.LocalRotation).Y, 0);
    }

    [Fact]
    public void TheLastPlaceRaisesTheAddThenTheFullEventAndTheLineTakesNoMore()
    {
        using var rig = new FloorRig();
        var line = Line();
        var events = new List<string>();
        line.onAddNewCustomer += () => events.Add("add");
        line.onFullSlot += () => events.Add("full");
        for (var i = 0; i < 4; i++)
            line.AddCustomer(FloorRig.Walker(Vector3.Zero), null);
        // Drops the events of the first four customers, so the list shows only what the fifth and
        // last place raises.
        events.Clear();
        Assert.True(line.CanAddCustomer());
        line.AddCustomer(FloorRig.Walker(Vector3.Zero), null);
        Assert.Equal(["add", "full"], events);
        Assert.False(line.CanAddCustomer());
        // A full line throws instead of ignoring the customer, so callers must ask CanAddCustomer
        // first.
        Assert.Throws<InvalidOperationException>(() =>
            line.AddCustomer(FloorRig.Walker(Vector3.Zero), null)
        );
    }

    [Fact]
    public void ASavedCustomerStandsAtItsPlaceAtOnceFacingTheServicePoint()
    {
        using var rig = new FloorRig();
        // With two places the second customer fills the line, which brings the full event into the
        // recorded order.
        var line = Line(2);
        var order = new List<string>();
        line.onCustomerReachedLineStart += () => order.Add("head");
        line.onAddNewCustomer += () => order.Add("add");
        line.onFullSlot += () => order.Add("full");
        var first = FloorRig.Walker(new Vector3(5f, 0f, 0f));
        rig.Step();
        line.AddSavedCustomer(first, () => order.Add("done"));
        line.AddSavedCustomer(FloorRig.Walker(new Vector3(5f, 0f, 0f)), () => order.Add("done"));
        rig.Step();
        // The first customer gives head, done, add. The second is not at the head and gives done,
        // add and then full. One frame is too short for a walk from X 5, so both were placed
        // directly.
        Assert.Equal(["head", "done", "add", "done", "add", "full"], order);
        Assert.Equal(line.Positions[0].Z, first.Transform.Position.Z, 2);
        Assert.Equal(180f, EulerMath.ToEuler(first.Transform.LocalRotation).Y, 0);
    }
}
