/*
 * Checks a guest's EatScript from taking a table to the end of the meal: what it orders, how long
 * it eats and when a tip is paid. Each test makes its FloorRig first, because the rig's
 * constructor resets the static GlobalValues that a test may then change, and seats the guest with
 * SetTable before anything else is asked of it. Time passes through rig.Seconds, with waits chosen
 * just short of or just past the expected end of a meal. Eating does the common setup for tests
 * that need a chosen number of dishes.
 */
using System.Numerics;
using Corvane.Tests.Floor;

namespace Corvane.Tests.Floor.Customers;

/// <summary>
/// The tests work on shared static state, and xUnit does not run the tests of one collection in
/// parallel.
/// </summary>
[Collection(CoreStateCollection.Name)]
public sealed class EatScriptTests
{
    [Fact]
    public void ARegularOrderIsOneItemPricedByRecipeAndTableAndTheMealEndsWithTheTipOnTheTablePile()
    {
        using var rig = new FloorRig();
        Guests.Menu(2f);
        var pile = FloorRig.NewPile();
        var table = FloorRig.NewTable("table_0", 1, Vector3.Zero, pile: pile, income: 10f);
        var guest = Guests.Make(rig.World, new Vector3(1f, 0f, 1f));
        var eat = guest.EatScript;
        var tips = new List<float>();
        GameEvents.onCustomerTipped += tips.Add;
        var completed = 0;
        eat.onCompleted += () => completed++;

        eat.SetTable(table, table.DropSlots[0], true);
        eat.ShowOrderLoop2();
        var line = Assert.Single(eat.Orders ?? []);
        Assert.Equal(
            (SubItemType.Food_0, ItemType.Food, 1, 0),
            (line.subItemType, line.itemType, line.required, line.current)
        );
        // One item at the recipe's 2, times the table's income of 10, gives 20.
        Assert.Equal(20f, eat.GetPayment());
        Assert.Equal(1, Assert.Single(table.DropSlots[0].CarryObjective?.Orders ?? []).require);

        eat.StartEating();
        table.DropSlots[0].PushNew(FloorRig.Item(SubItemType.Food_0));
        Assert.Equal(1, eat.FoodStack);
        // NewTable's default eating time is 2 seconds, so the meal is still running at 1.9 and
        // over at 2.1.
        rig.Seconds(1.9f);
        Assert.Equal(0, completed);
        rig.Seconds(0.2f);
        Assert.Equal(1, completed);
        Assert.True(eat.IsDone);
        Assert.Equal([30f], tips);
        Assert.Equal(30f, pile.CurrentMoney);
        Assert.False(eat.Enabled);
    }

    [Fact]
    public void WhileTheTutorialRunsTheFirstTwoMealsSinceTheStartUseTheShortDurationAndTheThirdTheTables()
    {
        using var rig = new FloorRig();
        // Set after the rig is made, since its constructor turns the tutorial off.
        GlobalValues.isTutorial = true;
        var table = FloorRig.NewTable("table_0", 3, Vector3.Zero);
        var durations = new List<float>();
        // The guests share one table and differ in their slot and in how many meals came before
        // theirs, so the change to the table's own 2 seconds comes from that count.
        for (var i = 0; i < 3; i++)
        {
            var eat = Guests.Make(rig.World, Vector3.Zero).EatScript;
            eat.SetTable(table, table.DropSlots[i], true);
            durations.Add(eat.Duration);
        }

        Assert.Equal([1.5f, 1.5f, 2f], durations);
    }

    /// <summary>
    /// Two dishes of 2 seconds take 4 seconds, and a bonus of 1 halves that to 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 4.0f)]
    [InlineData(1f, 2.0f)]
    public void ItemsArrivingDuringTheMealQueueBehindTheOneBeingEatenAndTheClockworkBonusShortensEating(
        float bonus,
        float mealSeconds
    )
    {
        using var rig = new FloorRig();
        GlobalValues.npcBonusWorkSpeed = bonus;
        var (table, eat) = Eating(rig, dishes: 2);
        var slot = table.DropSlots[0];
        slot.PushNew(FloorRig.Item(SubItemType.Food_0));
        // In the 4-second case the second dish lands at 1 second, with the first half eaten. The
        // meal must still run at 3.9 seconds and be over at 4.05.
        rig.Seconds(mealSeconds / 4f);
        slot.PushNew(FloorRig.Item(SubItemType.Food_0));
        Assert.Equal(2, eat.FoodStack);
        rig.Seconds(mealSeconds * 3f / 4f - 0.1f);
        Assert.False(eat.IsDone);
        rig.Seconds(0.15f);
        Assert.True(eat.IsDone);
        Assert.False(slot.CanPop());
    }

    [Fact]
    public void AMealWhoseSlotRunsEmptyBeforeTheWholeOrderArrivedStillEnds()
    {
        using var rig = new FloorRig();
        var (table, eat) = Eating(rig, dishes: 3);
        table.DropSlots[0].PushNew(FloorRig.Item(SubItemType.Food_0));
        Assert.False(eat.IsCompletedOrders);
        // Long enough for the one served dish at 2 seconds; the two missing dishes must not hold
        // the guest.
        rig.Seconds(2.1f);
        Assert.True(eat.IsDone);
    }

    [Fact]
    public void ADishThatArrivesAfterTheSlotDroppedItsOrderListIsStillStoredAndEaten()
    {
        using var rig = new FloorRig();
        var (table, eat) = Eating(rig, dishes: 1);
        var slot = table.DropSlots[0];
        slot.PushNew(FloorRig.Item(SubItemType.Food_0));
        Assert.True(eat.IsCompletedOrders);
        // FloorRig.Slot sets RemoveCompletedOrder, so the list is gone once the last required dish
        // is in, and the next push has no order line to count against.
        Assert.Null(slot.Orders);

        slot.PushNew(FloorRig.Item(SubItemType.Food_1));
        Assert.Equal(2, eat.FoodStack);
        rig.Seconds(4.1f);
        Assert.True(eat.IsDone);
        Assert.False(slot.CanPop());
        Assert.Equal(0, rig.Log.Errors);
    }

    [Fact]
    public void NoTipIsPaidOrRaisedAtATableWithoutAPileOrWithoutIncome()
    {
        using var rig = new FloorRig();
        var tips = 0;
        GameEvents.onCustomerTipped += _ => tips++;
        var pile = FloorRig.NewPile();
        // The first table has income but no pile, the second a pile but no income, so each lacks
        // just one of the two things a tip needs.
        var bare = FloorRig.NewTable("table_0", 1, Vector3.Zero);
        var free = FloorRig.NewTable("table_1", 1, Vector3.Zero, pile: pile, income: 0f);
        foreach (var table in new[] { bare, free })
        {
            var eat = Guests.Make(rig.World, Vector3.Zero).EatScript;
            eat.SetTable(table, table.DropSlots[0], true);
            eat.Done();
        }

        Assert.Equal(0, tips);
        Assert.Equal(0f, pile.CurrentMoney);
    }

    // A guest seated at a one-seat table, eating an order of so many plain dishes, none served yet.
    private static (TableObject Table, EatScript Eat) Eating(FloorRig rig, int dishes)
    {
        var table = FloorRig.NewTable("table_0", 1, Vector3.Zero);
        var eat = Guests.Make(rig.World, Vector3.Zero).EatScript;
        eat.SetTable(table, table.DropSlots[0], true);
        // The order is given directly, so no recipe has to be on the menu and the dish count is
        // fixed.
        eat.SetOrder([
            new Order
            {
                subItemType = SubItemType.Food_0,
                itemType = ItemType.Food,
                required = dishes,
            },
        ]);
        eat.StartEating();
        return (table, eat);
    }
}
