/*
 * Checks how a carried stack places, counts and hands out its items. Items come from the shared
 * floor fixture and are pushed either directly into place or with a hop, which needs world steps
 * to finish. The tests then pop from the top or by product and compare local heights, TopPosition
 * and the counts per product. The last test leaves the stack aside and covers how an item template
 * loads a model under the item it creates.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using static Corvane.Tests.Floor.FloorFixture;

namespace Corvane.Tests.Floor.Items;

[Collection(CoreStateCollection.Name)]
public sealed class StackTests : IDisposable
{
    private readonly CoreLife _life = new();

    public void Dispose() => _life.Dispose();

    /// <summary>Lets every hop land.</summary>
    private void Settle()
    {
        // Needed only after a push with true. A push with false puts the item at its resting
        // height without a step.
        for (var i = 0; i < 25; i++)
            _life.World.Step(Frame);
    }

    /// <summary>
    /// Ten is more than these tests push, so capacity plays no part unless a test builds its own
    /// stack.
    /// </summary>
    private static ContainerFoodScript FoodStack() =>
        new Entity("hands").Add(new ContainerFoodScript { MaxCount = 10 });

    /// <summary>
    /// An empty stack answers with null instead of throwing, so a caller may pop without checking
    /// CanPop first.
    /// </summary>
    [Fact]
    public void AnEmptyStackHasNothingToGive()
    {
        var stack = FoodStack();
        Assert.False(stack.CanPop);
        Assert.Null(stack.Pop());
        Assert.Null(stack.GetTopItem());
        Assert.Null(stack.PopByOrder(new Order { subItemType = SubItemType.Food_0 }));
        Assert.Equal(0, stack.ItemCount);
    }

    [Fact]
    public void ItemsStandOnTheHeightsBelowThemAndPoppingLowersTheTop()
    {
        var stack = FoodStack();
        // Each item rests on the sum of the heights below it: 0, then 0.2, then 0.2 + 0.3 = 0.5,
        // with the top at 0.7. Rounding keeps float sums from failing the exact list comparison.
        var items = new[] { 0.2f, 0.3f, 0.2f }.Select(h => Item(SubItemType.Food_0, h)).ToArray();
        foreach (var item in items)
            stack.Push(item, false);

        Assert.Equal(
            [0f, 0.2f, 0.5f],
            items.Select(i => MathF.Round(i.Transform.LocalPosition.Y, 4))
        );
        Assert.Equal(0.7f, stack.TopPosition.Y, 4);
        Assert.Same(stack.Transform, items[0].Transform.Parent);

        var top = stack.Pop();
        Assert.Same(items[2], top);
        // The popped item keeps the local height it had in the stack; placing it elsewhere is left
        // to whoever takes it.
        Assert.Equal(0.5f, top!.Transform.LocalPosition.Y, 4);
        Assert.Equal(0.5f, stack.TopPosition.Y, 4);
    }

    [Fact]
    public void PushIgnoresTheCapacityButCanPushTellsIt()
    {
        // The limit binds only callers that ask CanPush first. Push itself takes a second item
        // into a stack meant for one.
        var stack = new Entity("hands").Add(new ContainerFoodScript { MaxCount = 1 });
        stack.Push(Item(SubItemType.Food_0), false);
        Assert.False(stack.CanPush);
        stack.Push(Item(SubItemType.Food_0), false);
        Assert.Equal(2, stack.ItemCount);
    }

    /// <summary>
    /// The stack is Food_0, Food_1, Food_0 from the bottom. Asking for Food_0 matches indexes 0 and
    /// 2 and takes 2; asking for Food_1 takes the middle one, so index 2 drops from 0.5 to 0.25.
    /// </summary>
    public static TheoryData<SubItemType, int, int, int> ByOrder =>
        new()
        {
            // product asked, index taken (bottom first), Food_0 left, Food_1 left
            { SubItemType.Food_0, 2, 1, 1 },
            { SubItemType.Food_1, 1, 2, 0 },
        };

    [Theory]
    [MemberData(nameof(ByOrder))]
    public void PopByOrderTakesTheTopmostOfTheProductAndTheItemsAboveDropIntoTheGap(
        SubItemType product,
        int taken,
        int food0Left,
        int food1Left
    )
    {
        var stack = FoodStack();
        var items = new[] { SubItemType.Food_0, SubItemType.Food_1, SubItemType.Food_0 }
            .Select(p => Item(p, 0.25f))
            .ToArray();
        foreach (var item in items)
            stack.Push(item, true);
        Settle();

        var got = stack.PopByOrder(new Order { subItemType = product });

        Assert.Same(items[taken], got);
        Assert.Equal(food0Left, stack.GetItemSubcount(SubItemType.Food_0));
        Assert.Equal(food1Left, stack.GetItemSubcount(SubItemType.Food_1));
        Assert.Equal(food1Left > 0, stack.HasItemSub(SubItemType.Food_1));
        // No step runs between the pop and this check, so settled items must drop into the gap
        // within PopByOrder itself.
        Assert.Equal(
            [0f, 0.25f],
            stack.Items.Select(i => MathF.Round(i.Transform.LocalPosition.Y, 4))
        );
        Assert.Equal(0.5f, stack.TopPosition.Y, 4);
    }

    [Fact]
    public void PopByOrderOfAnAbsentProductChangesNothing()
    {
        var stack = FoodStack();
        stack.Push(Item(SubItemType.Food_0), false);
        // Counts the event as well as the items, because a listener must not hear of a pop that
        // gave nothing.
        var popped = 0;
        stack.onPopped += _ => popped++;

        Assert.Null(stack.PopByOrder(new Order { subItemType = SubItemType.Food_2 }));
        Assert.Equal(1, stack.ItemCount);
        Assert.Equal(0.2f, stack.TopPosition.Y, 4);
        Assert.Equal(0, stack.GetItemSubcount(SubItemType.Food_2));
        Assert.Equal(0, popped);
    }

    [Fact]
    public void AnItemStillHoppingInIsRestackedWhereItWillRest()
    {
        var stack = FoodStack();
        var items = new[] { SubItemType.Food_1, SubItemType.Food_0 }
            .Select(p => Item(p, 0.3f))
            .ToArray();
        foreach (var item in items)
            stack.Push(item, true);
        // Mid-hop, the lower item is high in its arc: the one above must still settle at the base.
        _life.World.Step(0.15f);
        // The upper item was bound for 0.3. With the lower one gone it must land at 0, and the top
        // falls from 0.6 to 0.3, whatever height either item had in its arc at this moment.
        stack.PopByOrder(new Order { subItemType = SubItemType.Food_1 });
        Settle();

        Assert.Equal(0f, items[1].Transform.LocalPosition.Y, 4);
        Assert.Equal(0.3f, stack.TopPosition.Y, 4);
    }

    [Fact]
    public void AnItemWithoutAModelLoadsNothingAndOneWithAModelLoadsItUnderItself()
    {
        // The key must be known to the registry before an item that refers to it loads its model.
        Engine
            .Assets.AssetRegistry.Of(_life.World)
            .RegisterPrefab("dish", parent => new Entity("dish model", parent));
        var plain = Item(SubItemType.Wine);
        var template = Template(SubItemType.Food_0);
        // SetData comes before Create because the item takes its model reference and its height,
        // 0.4 here, from the template.
        template.SetData(new Engine.Assets.AssetRef("dish"), 0.4f);
        var dish = template.Create(Vector3.Zero);
        _life.World.Step(Frame);

        Assert.Null(plain.Model);
        Assert.Empty(plain.Transform.Children);
        Assert.NotNull(dish.Model);
        Assert.Same(dish.Transform, dish.Model!.Transform.Parent);
        Assert.Equal(0.4f, dish.Height);

        template.ResetData();
        Assert.False(template.AssetRef.IsSet);
        Assert.Equal(0.2f, template.Height);
    }
}
