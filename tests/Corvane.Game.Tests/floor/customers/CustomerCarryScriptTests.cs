/*
 * Checks the timing with which a guest picks up ordered items and puts them down on a table slot.
 * The tests pass TakeItems a delegate that supplies items, or returns null when there is none, and
 * then advance the rig by fixed times. Progress is read from the callbacks, the item counts of the
 * containers and the animator's hand parameter, which is 1 while carrying and 0 with open hands.
 */
using System.Numerics;
using Corvane.Tests.Floor;

namespace Corvane.Tests.Floor.Customers;

[Collection(CoreStateCollection.Name)]
public sealed class CustomerCarryScriptTests
{
    private static List<Order> Order(int count) =>
        [
            new Order
            {
                subItemType = SubItemType.Food_0,
                itemType = ItemType.Food,
                required = count,
            },
        ];

    [Fact]
    public void AnOrderOfThreeOnTheShelfIsTakenOneACooldownApartStartingAtOnce()
    {
        using var rig = new FloorRig();
        var guest = Guests.Make(rig.World, Vector3.Zero);
        // One frame runs before the guest's carry component is fetched and used.
        rig.Step();
        var carry = guest.Get<CustomerCarryScript>();
        Assert.NotNull(carry);
        var times = new List<long>();
        var completedAt = -1L;
        carry.onTakeItem = _ => times.Add(Engine.Scenes.GameTime.Frame);
        carry.onTakeItemCompleted = () => completedAt = Engine.Scenes.GameTime.Frame;
        var start = Engine.Scenes.GameTime.Frame;
        carry.TakeItems(_ => FloorRig.Item(SubItemType.Food_0), Order(3));
        rig.Seconds(1f);
        Assert.Equal(3, times.Count);
        Assert.Equal(start, times[0]);
        // 0.2 s apart, 12 frames at 60 a second.
        Assert.Equal([0L, 12L, 24L], times.Select(t => t - times[0]));
        // Completion comes one cooldown after the last item, not together with it: the takes fall
        // on frames 0, 12 and 24, and the end on frame 36.
        Assert.Equal(36L, completedAt - times[0]);
        Assert.Equal(1, guest.Animator?.GetInt(CustomerCarryScript.HandParameter));
    }

    [Fact]
    public void AMissingItemIsWaitedForAndTakenHalfASecondAfterItTurnsUp()
    {
        using var rig = new FloorRig();
        var guest = Guests.Make(rig.World, Vector3.Zero);
        rig.Step();
        var carry = guest.Get<CustomerCarryScript>();
        Assert.NotNull(carry);
        var stock = 0;
        var taken = 0;
        carry.onTakeItem = _ => taken++;
        // Each ask lowers stock even when it fails, so the count sinks below zero during the wait.
        // Setting it to 1 afterwards, rather than adding 1, is what lets exactly one later ask
        // succeed.
        carry.TakeItems(_ => stock-- > 0 ? FloorRig.Item(SubItemType.Food_0) : null, Order(1));
        rig.Seconds(3f);
        Assert.Equal(0, taken);
        stock = 1;
        rig.Seconds(0.45f);
        Assert.Equal(0, taken);
        rig.Seconds(0.1f);
        Assert.Equal(1, taken);
    }

    [Fact]
    public void PuttingDownStartsAtOnceAndOpensTheHandsOnlyAfterTheLastCooldown()
    {
        using var rig = new FloorRig();
        var table = FloorRig.NewTable("table_0", 1, Vector3.Zero);
        var guest = Guests.Make(rig.World, Vector3.Zero);
        rig.Step();
        var carry = guest.Get<CustomerCarryScript>();
        Assert.NotNull(carry);
        carry.TakeItems(_ => FloorRig.Item(SubItemType.Food_0), Order(2));
        // Two items need 0.4 s, the closing cooldown included, so the pickup is over before the
        // drop starts.
        rig.Seconds(0.5f);
        var slot = table.DropSlots[0];
        var hands = guest.Entity.GetInChildren<Serving.ContainerGroup>();
        Assert.Equal(2, hands?.ItemCount);
        carry.DropItem(slot);
        Assert.Equal(1, hands?.ItemCount);
        Assert.True(slot.CanPop());
        // The second item is due 0.2 s after the drop began and the hands open at 0.4 s. The
        // checks at 0.3 s and 0.45 s lie on either side of that moment.
        rig.Seconds(0.3f);
        Assert.Equal(1, guest.Animator?.GetInt(CustomerCarryScript.HandParameter));
        rig.Seconds(0.15f);
        Assert.Equal(0, guest.Animator?.GetInt(CustomerCarryScript.HandParameter));
        Assert.Equal(2, slot.CarryObjective?.Container.ItemCount);
    }

    [Fact]
    public void PuttingDownWithEmptyHandsOnlyOpensThem()
    {
        using var rig = new FloorRig();
        var table = FloorRig.NewTable("table_0", 1, Vector3.Zero);
        var guest = Guests.Make(rig.World, Vector3.Zero);
        rig.Step();
        // The parameter is set to 1 by hand so that the change to 0 can be seen.
        guest.Animator?.SetInt(CustomerCarryScript.HandParameter, 1);
        guest.Get<CustomerCarryScript>()?.DropItem(table.DropSlots[0]);
        rig.Step();
        Assert.Equal(0, guest.Animator?.GetInt(CustomerCarryScript.HandParameter));
        Assert.False(table.DropSlots[0].CanPop());
    }
}
