/*
 * Plays whole VIP visits in the VipDiner restaurant, with ordinary orders and with special ones. A
 * test opens the diner, steps the world with Until until a condition holds, and then reads the
 * VIP's EatScript, the room, the tips and the exit count. In ordinary visits Until also serves the
 * seat; special tests pass serve: false and serve by hand, so that they decide when the order is
 * complete. The static globals are shared with FloorRig and restored in Dispose.
 */
using Corvane.Engine.Scenes;
using Corvane.Tests.Floor.Customers;

namespace Corvane.Tests.Floor.Vip;

[Collection(CoreStateCollection.Name)]
public sealed class VipVisitTests : IDisposable
{
    private readonly FloorRig _rig = new();

    /// <summary>
    /// Runs after the rig field is initialized, which matters because the rig's constructor clears
    /// the recipes.
    /// </summary>
    public VipVisitTests() => Corvane.Tests.Floor.Customers.Guests.Menu(2f);

    /// <summary>
    /// Resets what a VIP visit adds to the globals and FloorRig.Dispose does not cover. The largest
    /// float means that no special order is due.
    /// </summary>
    public void Dispose()
    {
        _rig.Dispose();
        GlobalValues.vipCustomers.Clear();
        GlobalValues.recipeByIds.Clear();
        GlobalValues.nextTimeSpecialOrder = float.MaxValue;
    }

    // Plays until the condition holds, serving the VIP's seat as a player standing at it would.
    private bool Until(VipDiner diner, Func<bool> done, float seconds = 120f, bool serve = true)
    {
        // The condition is checked before each frame, so one that already holds costs no time. The
        // default 120 seconds allow 7200 frames.
        for (var i = 0; i < seconds * 60f; i++)
        {
            if (done())
                return true;
            _rig.Step();
            // Every twelfth frame, five times a second, starting with the first.
            if (serve && i % 12 == 0)
                diner.ServeOne();
        }

        // One more look, as the last frame may have met the condition.
        return done();
    }

    /// <summary>
    /// A VIP counts as seated once its action is Eat and it has stopped moving.
    /// </summary>
    private static bool Seated() =>
        VipDiner.Vip is { CurrentAction: ActionType.Eat } vip && !vip.MovementScript.IsMoving;

    [Fact]
    public void AVipPaysNothingAtTheDeskOrdersFiveTimesTipsAfterEachAndLeavesItsSeatDirty()
    {
        var diner = VipDiner.Open(_rig.World);
        Assert.True(Until(diner, () => VipDiner.Vip is not null, 5f), "no VIP came");
        var vip = VipDiner.Vip!;
        var orders = new List<int>();
        // Subscribed as soon as the VIP appears, so its first order is counted too.
        vip.EatScript.onOrderCreated += () => orders.Add(vip.EatScript.Orders![0].required);
        Assert.True(Until(diner, () => diner.Exits > 0), "the VIP never left");

        Assert.Equal(0f, diner.Desk.MoneyArea!.CurrentMoney);
        Assert.Equal(5, orders.Count);
        Assert.All(orders, count => Assert.InRange(count, 2, 4));
        // Each of the five tips is 5 times the room income of 10, so 50.
        Assert.Equal(Enumerable.Repeat(5f * VipDiner.RoomIncome, 5), diner.Tips);
        Assert.True(diner.Room.IsDirty, "the seat was left clean after ordinary orders");
        Assert.Empty(diner.Container.CurrentRestoreData.VIPSavingData);
        Assert.DoesNotContain(_rig.Log.Lines, l => l.Level == Engine.Diagnostics.LogLevel.Error);
    }

    [Fact]
    public void ASpecialOrderIsServedAtTheSeatOnlyAndEndsWithTheSeatCleanAndTheTimerRearmed()
    {
        // The shelf is empty, so the VIP can reach its seat only if the desk asks no dish of it.
        var diner = VipDiner.Open(_rig.World, specials: true, allowSpecial: true, dishes: 0);
        Assert.True(Until(diner, Seated, 30f, serve: false), "the special VIP did not sit down");
        var vip = VipDiner.Vip!;
        var eat = vip.EatScript;
        Assert.True(eat.IsSpecial);
        Assert.Equal(VipDiner.SpecialItems, eat.Orders![0].required);
        Assert.False(diner.Room.SeatAcceptable);
        // While this order runs no next one is scheduled; the timer is set again when the order
        // finishes.
        Assert.Equal(float.MaxValue, GlobalValues.nextTimeSpecialOrder);
        _rig.Seconds(1.5f);
        Assert.True(eat.OrdersScriptSpecial!.Entity.ActiveSelf, "the special spot is not shown");
        Assert.True(eat.OrdersScriptSpecial.BoxCollider.Enabled);
        // Three items at a recipe income of 2, doubled, give 12. The room's income of 10 plays no
        // part.
        Assert.Equal(2f * VipDiner.SpecialItems * 2f, eat.OrdersScriptSpecial.Reward);

        // Each call serves one dish of the single order line. No frame passes in between, so the
        // order must count as complete at once.
        for (var i = 0; i < VipDiner.SpecialItems; i++)
            diner.ServeOne();
        Assert.True(eat.IsCompletedOrders);
        Assert.False(
            eat.OrdersScriptSpecial.Entity.ActiveSelf,
            "the spot stayed after the last dish"
        );
        // Special dishes are not eaten: nothing ends until the popup closes on the complete order.
        _rig.Seconds(3f);
        Assert.Equal(ActionType.Eat, vip.CurrentAction);

        eat.FinishSpecialOrder();
        // The second call must leave the room open and the timer within its range.
        eat.FinishSpecialOrder();
        Assert.True(diner.Room.SeatAcceptable);
        // The timer holds a point in game time, so the current time is subtracted; the lower bound
        // leaves one second of slack.
        Assert.InRange(
            GlobalValues.nextTimeSpecialOrder - GameTime.Time,
            diner.Config.CustomerVipConfig.SpecialInterval - 1f,
            diner.Config.CustomerVipConfig.SpecialInterval
        );
        Assert.True(Until(diner, () => diner.Exits > 0, 30f, serve: false), "the VIP never left");
        Assert.False(diner.Room.IsDirty, "a special VIP left its seat dirty");
        // An active seat entity marks a free seat.
        Assert.True(diner.Room.Seats[0].Entity.ActiveSelf, "the seat was not freed");
        // A special order pays through its popup's claim, not as a tip.
        Assert.Empty(diner.Tips);
    }

    [Fact]
    public void AnExpiredSpecialOrderHidesItsSpotButItsVipWaitsAndCanStillBeServed()
    {
        var diner = VipDiner.Open(_rig.World, specials: true, allowSpecial: true, dishes: 0);
        // Shortened before the VIP sits down, so that the 4-second wait below outlasts the order's
        // 3 seconds.
        diner.Config.CustomerVipConfig.SpecialDuration = 3f;
        Assert.True(Until(diner, Seated, 30f, serve: false));
        var eat = VipDiner.Vip!.EatScript;
        _rig.Seconds(4f);
        Assert.False(eat.OrdersScriptSpecial!.Entity.ActiveSelf, "the spot did not run out");
        Assert.Equal(ActionType.Eat, VipDiner.Vip!.CurrentAction);
        // The room stays closed after the time runs out, because the VIP still holds it until its
        // order is finished.
        Assert.False(diner.Room.SeatAcceptable);

        for (var i = 0; i < VipDiner.SpecialItems; i++)
            diner.ServeOne();
        Assert.True(eat.IsCompletedOrders);
        eat.FinishSpecialOrder();
        Assert.True(Until(diner, () => diner.Exits > 0, 30f, serve: false));
    }

    [Fact]
    public void WhileASpecialOrderRunsNoOtherVipOrderIsSpecial()
    {
        var diner = VipDiner.Open(_rig.World, specials: true, allowSpecial: true, dishes: 0);
        Assert.True(Until(diner, Seated, 30f, serve: false));
        // This room allows special orders itself, so the order already running is what must keep
        // the second VIP's order ordinary.
        var table = FloorRig.NewTable(
            "roomvip_1",
            1,
            VipDiner.RoomPoint + new System.Numerics.Vector3(4f, 0f, 0f),
            BuildingType.RoomVip,
            allowSpecialOrder: true
        );
        // Built directly and given its table by hand, so the test needs neither the spawner nor a
        // second walk past the desk.
        var second = Corvane.Content.Prefabs.Vip.VipPrefabs.Build(null).Get<CustomerVipObject>()!;
        _rig.Step();
        second.EatScript.SetTable(table, table.DropSlots[0], true);
        second.EatScript.ShowOrderLoop2();
        Assert.False(second.EatScript.IsSpecial);
    }

    [Fact]
    public void ASpecialOrderAsksOnlyForADishThatAKitchenCooksNow()
    {
        var diner = VipDiner.Open(_rig.World, specials: true, allowSpecial: true, dishes: 0);
        // The menu has changed: the first dish is no longer cooked, another is, and wine stations stand beside it, so
        // many that a draw among all stations would hardly ever land on the dish.
        _rig.World.Destroy(GlobalValues.kitchens.Single().Entity);
        Kitchen.Open(SubItemType.Food_1);
        for (var i = 0; i < WineStations; i++)
            WineStation(i);
        Assert.True(Until(diner, Seated, 30f, serve: false), "the special VIP did not sit down");

        var eat = VipDiner.Vip!.EatScript;
        Assert.True(eat.IsSpecial);
        // Comparing the whole list also proves that the order has just one line.
        Assert.Equal([SubItemType.Food_1], eat.Orders!.Select(o => o.subItemType));
    }

    /// <summary>
    /// With one food kitchen beside them, a draw among all stations would find the dish once in 13.
    /// </summary>
    private const int WineStations = 12;

    /// <summary>
    /// Built like Kitchen.Open, but its product is a drink, which a special order must pass over.
    /// </summary>
    private static void WineStation(int index)
    {
        var entity = new Entity($"wine station {index}");
        var source = entity.Add(
            new ItemNormalSpawner
            {
                PrefabItem = new ItemTemplate
                {
                    Name = "Wine",
                    ItemType = ItemType.Drink,
                    SubItemType = SubItemType.Wine,
                    Height = 0.2f,
                },
            }
        );
        entity.Add(new KitchenObject { Spawner = source });
    }

    [Fact]
    public void TheSpecialBubbleOverTheVipShowsItsCountdownRewardAndServedCount()
    {
        var diner = VipDiner.Open(_rig.World, specials: true, allowSpecial: true, dishes: 0);
        Assert.True(Until(diner, Seated, 30f, serve: false), "the special VIP did not sit down");
        _rig.Seconds(2.5f);
        var bubble = VipDiner.Vip!.EatScript.OrdersScriptSpecial!.OrderScript;
        // Matches minutes and seconds in two digits each, such as 04M 57S, with less than ten
        // minutes left.
        Assert.Matches(@"^0[0-9]M [0-5][0-9]S$", bubble.TimeText);
        // Every text of the bubble is drawn: the countdown, the reward and the row's "0/3".
        var texts = bubble
            .Entity.GetAllInChildren<Corvane.Engine.Graphics.MeshRenderer>()
            .Where(r => r.Entity.Name == "Text")
            .ToList();
        Assert.Equal(3, texts.Count);
        // A text object can exist and still show nothing, so its mesh must hold vertices.
        Assert.All(texts, t => Assert.True(t.Mesh is { } mesh && mesh.Positions.Length > 0));
        // Nothing has been served, so the count reads 0/3; a missing row gives null and fails.
        Assert.Equal(
            $"0/{VipDiner.SpecialItems}",
            bubble.Entity.GetInChildren<OrderSpecialView>()?.Count
        );
    }
}
