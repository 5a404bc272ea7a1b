/*
 * Checks the stacking rules of item containers, alone and inside a group: which products may lie
 * together, where capacity ends, and what a pop takes and leaves behind. The tests build their
 * stacks, groups and items with the fixture's Stack, Group and Item, push them, then compare
 * counts and returned references. A CoreLife is created for each test case and disposed after it,
 * because xUnit makes a new instance of the class per case.
 */
using Corvane.Serving;
using static Corvane.Tests.Floor.FloorFixture;

namespace Corvane.Tests.Staff.Containers;

[Collection(CoreStateCollection.Name)]
public sealed class ContainerGroupTests : IDisposable
{
    private readonly CoreLife _life = new();

    public void Dispose() => _life.Dispose();

    /// <summary>
    /// With both flags off a stack holding Food_0 takes only more Food_0. The second flag alone
    /// lets in Food_1, another food, but still refuses Wine; the first flag alone lets in Wine too.
    /// </summary>
    public static TheoryData<bool, bool, SubItemType, bool> Mixing =>
        new()
        {
            // all products, same-kind products, pushed onto a Food_0, accepted
            { false, false, SubItemType.Food_0, true },
            { false, false, SubItemType.Food_1, false },
            { false, true, SubItemType.Food_1, true },
            { false, true, SubItemType.Wine, false },
            { true, false, SubItemType.Food_1, true },
            { true, false, SubItemType.Wine, true },
        };

    [Theory]
    [MemberData(nameof(Mixing))]
    public void AStackMixesProductsOnlyAsItsFlagsAllow(
        bool pushAll,
        bool pushAllSub,
        SubItemType next,
        bool accepted
    )
    {
        var stack = Stack(5, pushAll, pushAllSub);
        Assert.True(stack.Push(Item(SubItemType.Food_0), false));
        var item = Item(next);

        Assert.Equal(accepted, stack.Push(item, false));
        // A refused push has to leave the count at 1, so the answer and the stored items agree.
        Assert.Equal(accepted ? 2 : 1, stack.ItemCount);
    }

    [Fact]
    public void AnEmptiedStackTakesAnyProductItsFiltersPass()
    {
        var stack = Stack(5, products: [SubItemType.Food_0, SubItemType.Food_1]);
        stack.Push(Item(SubItemType.Food_0), false);
        stack.Pop();

        // Once emptied, the stack is no longer tied to Food_0, so Food_1 passes. Food_2 is missing
        // from the products list and stays out even with nothing on the stack.
        Assert.True(stack.CanPushType(ItemType.Food, SubItemType.Food_1));
        Assert.False(stack.CanPushType(ItemType.Food, SubItemType.Food_2));
    }

    [Fact]
    public void AStackThatGoesOverCapacityStillStopsAtTheGroupsCapacity()
    {
        var stack = Stack(1, overCapacity: true);
        var group = Group(2, stack);
        Assert.True(group.CanPush());
        group.Push(Item(SubItemType.Food_0), false);
        Assert.True(stack.HasSlot);
        Assert.True(group.CanPush(ItemType.Food, SubItemType.Food_0));
        group.Push(Item(SubItemType.Food_0), false);

        // Two items now lie on a stack of capacity 1 and it still offers a slot, so the refusals
        // below can only come from the group's own capacity of 2.
        Assert.True(stack.HasSlot);
        Assert.False(group.CanPush());
        Assert.False(group.CanPush(ItemType.Food, SubItemType.Food_0));
    }

    [Fact]
    public void CapacitiesAreCutToTheHardLimitAndAZeroGroupCapacityIsTheSumOfItsStacks()
    {
        var first = Stack(4);
        var second = Stack(6);
        var summed = Group(0, first, second);
        Assert.Equal(10, summed.Capacity);

        var limited = Group(0, Stack(3, limit: 10), Stack(3, limit: 10));
        // Setting 15 on the group raises both stacks from 3, but their limit cuts them at 10. The
        // group itself keeps 15, below the 20 its stacks could hold together.
        limited.SetCapacity(15);
        Assert.Equal(15, limited.Capacity);
        Assert.All(limited.Containers, stack => Assert.Equal(10, stack.Capacity));

        Assert.Equal(20, Stack(40, limit: 20).Capacity);
    }

    [Fact]
    public void PopTakesFromTheFirstStackThatHoldsAnItemAndKindsAreCountedWhileHeld()
    {
        var food = Stack(5);
        var wine = Stack(5);
        var group = Group(0, food, wine);
        var dish = Item(SubItemType.Food_0);
        group.Push(dish, false);
        var glass = Item(SubItemType.Wine);
        group.Push(glass, false);
        Assert.Equal(2, group.DifferentItemCount);

        // The dish comes out first although the glass was pushed later: the order of the stacks in
        // the group decides, not the time of the push.
        Assert.Same(dish, group.Pop());
        Assert.Equal(1, group.DifferentItemCount);
        // A product's entry disappears with its last item instead of staying at zero.
        Assert.False(group.ItemCountBySubTypes.ContainsKey(SubItemType.Food_0));
        Assert.Same(glass, group.Pop());
        Assert.Equal(0, group.DifferentItemCount);
        Assert.Equal(0, group.ItemCount);
    }

    [Fact]
    public void PopTypeFromTheMiddleLetsTheItemAboveRestWhereItLay()
    {
        var stack = Stack(5, pushAll: true);
        var group = Group(0, stack);
        var items = new[] { SubItemType.Food_0, SubItemType.Food_1, SubItemType.Food_0 }
            .Select(p => Item(p, 0.3f))
            .ToArray();
        foreach (var item in items)
            group.Push(item, false);

        Assert.Same(items[1], group.PopType(SubItemType.Food_1));
        // With items 0.3 high the middle one lay at 0.3, so the top one must come down to that
        // height once it is gone.
        Assert.Equal(0.3f, items[2].Transform.LocalPosition.Y, 4);
        Assert.Equal(2, group.ItemCount);
        Assert.Equal(2, group.ItemCountBySubTypes[SubItemType.Food_0]);
    }

    [Fact]
    public void NothingSuitableToPopAnswersNoneAndRaisesNothing()
    {
        var group = Group(0, Stack(5));
        group.Push(Item(SubItemType.Food_0), false);
        var popped = 0;
        group.onPopped += _ => popped++;

        // A product that is not held gives null, raises no onPopped and leaves the one item in
        // place.
        Assert.Null(group.PopType(SubItemType.Wine));
        Assert.False(group.CanPop(SubItemType.Wine));
        Group(0, Stack(5)).Pop();
        Assert.Equal(0, popped);
        Assert.Equal(1, group.ItemCount);
    }
}
