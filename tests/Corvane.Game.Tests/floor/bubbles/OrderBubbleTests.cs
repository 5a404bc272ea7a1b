/*
 * Checks how an order bubble lays out its rows, drops the served ones and, for special orders,
 * counts down. Bubble builds an entity with a background and one first row, and hands the script a
 * factory for further rows. Each test then calls Show with order lines and reads rows, sizes and
 * texts back, often without stepping the world. Expected positions are offsets from the pose
 * constants, which are set before Init.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using static Corvane.Tests.Floor.FloorFixture;

namespace Corvane.Tests.Floor.Bubbles;

/// <summary>
/// The recipe map and the config are shared static state, so this class must not run beside others
/// that change them.
/// </summary>
[Collection(CoreStateCollection.Name)]
public sealed class OrderBubbleTests : IDisposable
{
    private const float BubbleY = 2.5f;
    private const float RowY = 0.1f;
    private const float BackgroundHeight = 1f;
    private readonly CoreLife _life = new();

    /// <summary>
    /// Food_0 gets no entry in the static map on purpose of coverage: its row is still expected to
    /// show Burger, the recipe with id 0. The lookups are built only after the recipe list is
    /// filled, and the map is cleared first to drop what an earlier test left.
    /// </summary>
    public OrderBubbleTests()
    {
        var config = _life.AddLocalConfig();
        config.RecipeList.Recipes =
        [
            new RecipeConfig { Id = 0, Name = "Burger" },
            new RecipeConfig { Id = 1, Name = "Steak" },
            new RecipeConfig { Id = 2, Name = "Fries" },
        ];
        config.BuildLookups();
        GlobalValues.recipeIdByFoodTypes.Clear();
        GlobalValues.recipeIdByFoodTypes[SubItemType.Food_1] = 1;
        GlobalValues.recipeIdByFoodTypes[SubItemType.Food_2] = 2;
    }

    public void Dispose() => _life.Dispose();

    /// <summary>
    /// The make callback receives the background, the first row and the row factory, since the
    /// script's type differs between plain and special bubbles. Poses are set before the script is
    /// added and Init is called, so the script starts from the heights that the tests calculate
    /// with.
    /// </summary>
    private static T Bubble<T>(
        Func<Transform, OrderView, Func<Entity, OrderView>, T> make,
        bool special = false
    )
        where T : OrdersScript
    {
        var entity = new Entity("bubble");
        entity.Transform.LocalPosition = new Vector3(0f, BubbleY, 0f);
        var background = new Entity("background", entity);
        background.Transform.LocalScale = new Vector3(1.2f, BackgroundHeight, 1f);
        var row = NewRow(entity, special);
        row.Transform.LocalPosition = new Vector3(0f, RowY, 0f);
        var bubble = entity.Add(make(background.Transform, row, parent => NewRow(parent, special)));
        bubble.Init();
        return bubble;
    }

    /// <summary>
    /// The extra rows must be of the same kind as the first one, so both come from here with the
    /// same flag.
    /// </summary>
    private static OrderView NewRow(Entity parent, bool special) =>
        new Entity("row", parent).Add(special ? new OrderSpecialView() : new OrderView());

    private static OrdersScript Plain() =>
        Bubble(
            (background, row, next) =>
                new OrdersScript
                {
                    Background = background,
                    OrderViews = [row],
                    NewRow = next,
                }
        );

    private static Order Line(SubItemType product, int required, int current = 0) =>
        new()
        {
            subItemType = product,
            required = required,
            current = current,
        };

    [Fact]
    public void OpenRowsAreCentredAndTheBubbleGrowsWithThem()
    {
        var bubble = Plain();
        bubble.Show([
            Line(SubItemType.Food_0, 2),
            Line(SubItemType.Food_1, 1),
            Line(SubItemType.Food_2, 3),
        ]);

        // Rows stand 0.8 apart around RowY, so three of them lie at 0.9, 0.1 and -0.7. The
        // comparer allows for float rounding.
        Assert.Equal(
            [RowY + 0.8f, RowY, RowY - 0.8f],
            bubble.Rows.Select(r => r.Transform.LocalPosition.Y),
            (a, b) => MathF.Abs(a - b) < 1e-4f
        );
        Assert.Equal(["Burger", "Steak", "Fries"], bubble.Rows.Select(r => r.Icon));
        Assert.Equal(["2", "1", "3"], bubble.Rows.Select(r => r.Count));
        // Two rows beyond the first add 2 × 0.8 = 1.6 to the background's height, from 1 to 2.6,
        // and lift the bubble by the same amount, from 2.5 to 4.1.
        Assert.Equal(BackgroundHeight + 1.6f, bubble.Background.LocalScale.Y, 4);
        Assert.Equal(BubbleY + 1.6f, bubble.Transform.LocalPosition.Y, 4);
    }

    [Fact]
    public void AServedRowGoesTheOthersCloseUpAndTheLastServedHidesTheBubble()
    {
        var bubble = Plain();
        var orders = new List<Order> { Line(SubItemType.Food_0, 1), Line(SubItemType.Food_1, 1) };
        bubble.Show(orders);

        orders[0].current = 1;
        bubble.Show(orders);
        // The served row is switched off but keeps its place in Rows, so index 1 is still the
        // second order. With one row open, row and bubble return to their starting heights.
        Assert.False(bubble.Rows[0].Entity.ActiveSelf);
        Assert.Equal(RowY, bubble.Rows[1].Transform.LocalPosition.Y, 4);
        Assert.Equal(BubbleY, bubble.Transform.LocalPosition.Y, 4);
        Assert.False(bubble.IsCompleted);

        // Show reads the same Order objects again, so changing current and calling it once more is
        // all it takes to serve a line.
        orders[1].current = 1;
        bubble.Show(orders);
        Assert.True(bubble.IsCompleted);
        Assert.False(bubble.Entity.ActiveSelf);
    }

    /// <summary>
    /// Fractions of a second are dropped, not rounded: 125.5 is 2 minutes and 5 seconds, and 59.5
    /// stays at 59 instead of turning into a full minute.
    /// </summary>
    [Theory]
    [InlineData(125.5f, "02M 05S")]
    [InlineData(59.5f, "00M 59S")]
    public void TheCountdownReadsMinutesAndSeconds(float left, string text) =>
        Assert.Equal(text, OrdersSpecialScript.FormatRemain(left));

    [Fact]
    public void ASpecialOrderShownLaterStartsFromWhatIsLeftAndEndsWithATimeOut()
    {
        var bubble = Bubble(
            (background, row, next) =>
                new OrdersSpecialScript
                {
                    Background = background,
                    OrderViews = [row],
                    NewRow = next,
                },
            special: true
        );
        var timeOuts = 0;
        bubble.onTimeOut += () => timeOuts++;
        // The order was placed 100 seconds ago and 200 are expected to remain, so the whole limit
        // is 300 seconds.
        var orderTime = Utils.GetSecondsTotal() - 100;

        bubble.Show([Line(SubItemType.Food_0, 5, 2)], orderTime, 1550f);
        Assert.Equal(200f, bubble.TimeRemain, 1);
        // The reward of 1550 is cut to 1.5K, not rounded up to 1.6K.
        Assert.Equal("1.5K", bubble.RewardText);
        Assert.Equal("2/5", bubble.Rows[0].Count);

        // This order time lies 1100 seconds back, far beyond the limit. The remaining time must
        // stay at 200, so a repeated Show updates the rows without restarting the countdown.
        bubble.Show([Line(SubItemType.Food_0, 5, 3)], orderTime - 1000, 1550f);
        Assert.Equal(200f, bubble.TimeRemain, 1);

        // 10,100 steps of 0.02 make 202 seconds, two more than remain, so a time-out raised on
        // every frame after zero would be counted more than once.
        for (var i = 0; i < 10_100; i++)
            _life.World.Step(0.02f);
        Assert.Equal(1, timeOuts);
        Assert.Equal("00M 00S", bubble.TimeText);
    }
}
