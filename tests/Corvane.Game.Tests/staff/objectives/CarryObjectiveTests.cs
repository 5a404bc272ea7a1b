/*
 * Exercises how a delivered item becomes credit on orders, along two routes. Receive on a bare
 * objective credits its CarryOrders, while ReceiveItemNew on a slot's objective credits the slot's
 * customer Orders; on both routes the item ends up in the objective's Container. Other cases cover
 * when serving is still needed, where staff stand, and how a Producer finds its item source
 * through its parent.
 */
using Corvane.Engine.Scenes;
using Corvane.Serving;
using static Corvane.Tests.Floor.FloorFixture;

namespace Corvane.Tests.Staff.Objectives;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, which matters because
/// events such as GameEvents.onProducerStart are static.
/// </summary>
[Collection(CoreStateCollection.Name)]
public sealed class CarryObjectiveTests : IDisposable
{
    private readonly CoreLife _life = new();

    public void Dispose() => _life.Dispose();

    /// <summary>
    /// The group capacity of 0 means the sum of its stacks, here 10, and pushAll lets any product
    /// in, so storage does not get in the way of the order rules under test.
    /// </summary>
    private static CarryObjective Objective(bool removeCompleted = true) =>
        new Entity("objective").Add(
            new CarryObjective
            {
                Container = Group(0, Stack(10, pushAll: true)),
                RemoveCompletedOrder = removeCompleted,
            }
        );

    private static CarryOrder Wine(int require) =>
        new()
        {
            subItemType = SubItemType.Wine,
            itemType = ItemType.Drink,
            require = require,
        };

    [Fact]
    public void OneItemCreditsEveryOpenOrderOfItsProduct()
    {
        var objective = Objective();
        var two = Wine(2);
        var three = Wine(3);
        objective.AddOrder(two);
        objective.AddOrder(three);

        objective.Receive(Item(SubItemType.Wine));

        // The credit is not shared out: one stored glass counts as 1 of 2 on the first order and 1
        // of 3 on the second.
        Assert.Equal(1, two.receipt);
        Assert.Equal(1, three.receipt);
        Assert.Same(objective, two.objective);
        Assert.Equal(1, objective.Container.ItemCount);
    }

    /// <summary>
    /// With removal on, the order reaches 1 of 1, leaves the list, and onDone is raised once. With
    /// removal off, the completed order stays listed, so NeedServing remains true and onDone is not
    /// raised.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void TheWorkIsOverWhenTheLastOrderIsCompleteAndRemoved(bool removeCompleted, bool done)
    {
        var objective = Objective(removeCompleted);
        var dones = 0;
        objective.onDone += _ => dones++;
        objective.AddOrder(Wine(1));
        Assert.True(objective.NeedServing);

        objective.Receive(Item(SubItemType.Wine));

        Assert.Equal(done ? 1 : 0, dones);
        Assert.Equal(!done, objective.NeedServing);
        Assert.Equal(done ? 0 : 1, objective.Orders.Count);
    }

    [Fact]
    public void AnOrderNobodyHearsStillAsksForServing()
    {
        var objective = Objective();
        objective.IsPreparedServing = true;
        // No one listens to callOrder yet, so AddOrder must cope without a handler, and it must
        // also clear the IsPreparedServing set just before.
        objective.AddOrder(Wine(1));
        Assert.True(objective.NeedServing);
        Assert.False(objective.IsPreparedServing);
        var heard = 0;
        objective.callOrder += _ => heard++;
        objective.CallOrder();
        Assert.Equal(1, heard);
    }

    [Fact]
    public void ADeliveryToASlotCreditsOneCustomerLineOfItsProduct()
    {
        var slot = Slot(Group(0, Stack(10, pushAll: true)));
        var first = new Order { subItemType = SubItemType.Food_1, required = 2 };
        var second = new Order { subItemType = SubItemType.Food_1, required = 2 };
        // The null entry is dropped during the delivery, which takes the list from three to two.
        // Only the first matching line is credited, 1 of 2, unlike Receive, where all open orders
        // of the product gain.
        slot.Orders = [null!, first, second];
        var taken = new List<SubItemType>();
        slot.onItemTaken += taken.Add;

        slot.CarryObjective!.ReceiveItemNew(Item(SubItemType.Food_1));

        Assert.Equal(1, first.current);
        Assert.Equal(0, second.current);
        Assert.Equal(2, slot.Orders.Count);
        Assert.Equal([SubItemType.Food_1], taken);
        Assert.Equal(1, slot.CarryObjective.Container.ItemCount);
    }

    [Fact]
    public void ADeliveryToASlotWithNoOrderListIsStillStored()
    {
        var slot = Slot(Group(0, Stack(10, pushAll: true)));
        // Without a list there is nothing to credit, yet the item must still reach the container
        // and be there to pop.
        slot.Orders = null;

        slot.CarryObjective!.ReceiveItemNew(Item(SubItemType.Food_0));

        Assert.Equal(1, slot.CarryObjective.Container.ItemCount);
        Assert.True(slot.CanPop());
    }

    [Fact]
    public void AServePointIsWhereStaffStandAndWithoutOneTheObjectiveItself()
    {
        var point = new Entity("point");
        point.Transform.Position = new(3f, 0f, 1f);
        var entity = new Entity("objective");
        entity.Transform.Position = new(-2f, 0f, 5f);
        var plain = entity.Add(new ServingObjective());
        var served = new Entity("other").Add(new ServingObjective { ServePoint = point.Transform });

        // With no ServePoint set, the position falls back to the objective's own transform; with
        // one, the objective's own place is ignored.
        Assert.Equal(entity.Transform.Position, plain.GetSeverPosition());
        Assert.Equal(point.Transform.Position, served.GetSeverPosition());
    }

    [Fact]
    public void AProducerWithoutASourceTakesItsParentsAndAnnouncesItself()
    {
        var source = new Entity("wine source").Add(
            new ItemNormalSpawner { PrefabItem = Template(SubItemType.Wine) }
        );
        var started = new List<Producer>();
        // Subscribed before the producer exists, so its start cannot be missed.
        GameEvents.onProducerStart += started.Add;
        var producer = new Entity("producer", source.Entity).Add(new Producer());
        var before = 0;
        producer.onSpawnItem += () => before++;
        _life.World.Step(Frame);

        // The producer was given no spawner. It takes the one on its parent entity, and its
        // product type follows from that spawner's Wine template.
        var item = producer.SpawnItem();

        Assert.Same(source, producer.ItemSpawner);
        Assert.Equal(SubItemType.Wine, producer.SubItemType);
        Assert.Equal(SubItemType.Wine, item?.SubItemType);
        Assert.Equal(1, before);
        Assert.Equal([producer], started);
    }
}
