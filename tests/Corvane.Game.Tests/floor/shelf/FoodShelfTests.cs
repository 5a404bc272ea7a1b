/*
 * Checks a restaurant's food shelf from delivery to saving: how many shelves a size shows, when
 * staff are called to refill, and how contents are saved and restored. ShelfBuilder sets up the
 * config and builds the shelf, Fill delivers dishes through the slot's carry objective, and
 * PopItem takes them off. Stack contents, order counts and objective receipts must stay equal
 * after each of these. Saved contents are read during Build, so tests write them to Prefs
 * beforehand.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using static Corvane.Tests.Floor.FloorFixture;

namespace Corvane.Tests.Floor.Shelf;

[Collection(CoreStateCollection.Name)]
public sealed class FoodShelfTests : IDisposable
{
    /// <summary>
    /// Ends in 0 because ShelfBuilder selects map 0 and gives it the suffix 0.
    /// </summary>
    private const string Key = "KEY_FOOD_SHELF_MAP_0";
    private readonly CoreLife _life = new();

    public void Dispose() => _life.Dispose();

    [Theory]
    [InlineData(RestaurantSize.Small, 1)]
    [InlineData(RestaurantSize.Medium, 2)]
    [InlineData(RestaurantSize.Large, 3)]
    public void ARestaurantShowsOneShelfPerSizeStepAndOrdersEachFull(RestaurantSize size, int shown)
    {
        var builder = new ShelfBuilder(size, _life);
        var shelf = builder.Build();

        Assert.Equal(shown, shelf.ShelvesInUse);
        Assert.Equal(
            Enumerable.Range(0, 3).Select(i => i < shown),
            shelf.Shelfs.Select(s => s.Model!.ActiveSelf)
        );
        Assert.Equal(
            new[] { "Burger", "Steak", "Fries" }[..shown],
            shelf.Shelfs[..shown].Select(s => s.Picture)
        );
        Assert.All(
            builder.Slot.Orders!,
            order => Assert.Equal(ShelfBuilder.Capacity, order.required)
        );
        Assert.Equal(shown, builder.Slot.CarryObjective!.Orders.Count);
        Assert.Equal("shelf", builder.Slot.OwnerId);
    }

    [Fact]
    public void AFullShelfCallsStaffOnceWhenItFallsToTheThreshold()
    {
        var builder = new ShelfBuilder(RestaurantSize.Small, _life);
        var shelf = builder.Build();
        var objective = builder.Slot.CarryObjective!;
        var calls = 0;
        objective.callOrder += _ => calls++;

        Fill(builder, SubItemType.Food_0, ShelfBuilder.Capacity);
        Assert.True(shelf.Shelfs[0].MaxShown);
        // Filling the shelf arms the call; taking dishes down to the threshold of 5 then fires it
        // once.
        Assert.True(shelf.CanCallOrders[0]);

        var callsAfterEachTake = new List<int>();
        for (var i = 0; i < 7; i++)
        {
            Assert.NotNull(shelf.PopItem(SubItemType.Food_0));
            callsAfterEachTake.Add(calls);
            Assert.False(shelf.Shelfs[0].MaxShown);
        }

        // 9, 8, 7, 6 call no one; the take that leaves 5 calls once; 4 and 3 no one.
        Assert.Equal([0, 0, 0, 0, 1, 1, 1], callsAfterEachTake);
        // Taking 7 of 10 leaves 3, and both the order and the objective must follow the stack
        // down, or staff would bring the wrong number.
        Assert.Equal(3, builder.Slot.Orders![0].current);
        Assert.Equal(3, objective.Orders[0].receipt);
        // A small restaurant does not use the second shelf, so its product yields null.
        Assert.Null(shelf.PopItem(SubItemType.Food_1));
    }

    [Fact]
    public void SavedContentsComeBackWithTheirDeliveredCounts()
    {
        Prefs.SetString(Key, """{"FoodCounts":[7,3,0]}""");
        var builder = new ShelfBuilder(RestaurantSize.Medium, _life);
        var shelf = builder.Build();

        Assert.Equal([7, 3, 0], shelf.Shelfs.Select(s => s.Container.ItemCount));
        // The save holds three counts, but a medium restaurant has orders for its two shown
        // shelves only.
        Assert.Equal([7, 3], builder.Slot.Orders!.Select(o => o.current));
        Assert.Equal([7, 3], builder.Slot.CarryObjective!.Orders.Select(o => o.receipt));
        // Restored with 7, above the threshold of 5, the first shelf can still call staff; the
        // second, with 3, is already below it.
        Assert.True(shelf.CanCallOrders[0]);
        Assert.False(shelf.CanCallOrders[1]);
    }

    [Fact]
    public void AShelfRestoredFullShowsItsMaxSign()
    {
        Prefs.SetString(Key, """{"FoodCounts":[10,4,0]}""");
        var shelf = new ShelfBuilder(RestaurantSize.Medium, _life).Build();

        // 10 is the full capacity, so the sign must come from restoring alone, with no delivery to
        // trigger it.
        Assert.True(shelf.Shelfs[0].MaxShown);
        Assert.False(shelf.Shelfs[1].MaxShown);
    }

    [Fact]
    public void TheContentsAreWrittenAtACheckpointInTheSavedForm()
    {
        var builder = new ShelfBuilder(RestaurantSize.Medium, _life);
        builder.Build();
        Fill(builder, SubItemType.Food_1, 2);

        _life.World.Checkpoint();

        // The unused third shelf is written too, as 0, which keeps each position in the list tied
        // to one shelf.
        Assert.Equal("""{"FoodCounts":[0,2,0]}""", Prefs.GetString(Key));
    }

    [Fact]
    public void AnEmptiedShelfShowsItsNoticeOneSecondLaterUnlessADishArrives()
    {
        var builder = new ShelfBuilder(RestaurantSize.Small, _life);
        var shelf = builder.Build();
        var single = shelf.Shelfs[0];
        // A shelf built empty counts as emptied, so its notice appears after the same second.
        Step(1.1f);
        Assert.True(single.NoticeShown);

        Fill(builder, SubItemType.Food_0, 1);
        Assert.False(single.NoticeShown);
        shelf.PopItem(SubItemType.Food_0);
        // A dish arriving 0.5 s into the wait cancels it: one more second passes the original
        // deadline and no notice shows.
        Step(0.5f);
        Fill(builder, SubItemType.Food_0, 1);
        Step(1f);
        Assert.False(single.NoticeShown);

        shelf.PopItem(SubItemType.Food_0);
        // The wait starts afresh with the last take: nothing at 0.9 s, shown by 1.1 s.
        Step(0.9f);
        Assert.False(single.NoticeShown);
        Step(0.2f);
        Assert.True(single.NoticeShown);
    }

    private static void Fill(ShelfBuilder builder, SubItemType product, int count)
    {
        // Delivering through the objective, and not straight into the stack, is what keeps orders
        // and receipts in step with the contents.
        for (var i = 0; i < count; i++)
            builder.Slot.CarryObjective!.ReceiveItemNew(Item(product));
    }

    private void Step(float seconds)
    {
        // The small tolerance keeps float rounding in the running sum from adding a frame at the
        // end.
        for (var t = 0f; t < seconds - 1e-4f; t += Frame)
            _life.World.Step(Frame);
    }
}
