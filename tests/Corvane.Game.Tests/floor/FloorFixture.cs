using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Serving;

namespace Corvane.Tests.Floor;

/// <summary>Small builders of floor objects for the tests: items, stacks, slots, a player with hands.</summary>
public static class FloorFixture
{
    /// <summary>Seconds of one test frame.</summary>
    public const float Frame = 1f / 50f;

    /// <summary>A template of a product with a stacking height.</summary>
    public static ItemTemplate Template(SubItemType product, float height = 0.2f) =>
        new()
        {
            Name = product.ToString(),
            SubItemType = product,
            ItemType = product switch
            {
                SubItemType.Wine => ItemType.Drink,
                SubItemType.Paper => ItemType.Paper,
                _ => ItemType.Food,
            },
            Height = height,
        };

    /// <summary>One live item of a product.</summary>
    public static ItemScript Item(SubItemType product, float height = 0.2f) =>
        Template(product, height).Create(Vector3.Zero);

    /// <summary>A job-engine stack on its own entity.</summary>
    public static ContainerItem Stack(
        int capacity,
        bool pushAll = false,
        bool pushAllSub = false,
        bool overCapacity = false,
        int limit = ContainerItem.DefaultLimitedCapacity,
        params SubItemType[] products
    ) =>
        new Entity("stack").Add(
            new ContainerItem
            {
                Capacity = capacity,
                LimitedCapacity = limit,
                CanPushAll = pushAll,
                CanPushAllSub = pushAllSub,
                CanOverCapacity = overCapacity,
                ItemSubTypes = products,
            }
        );

    /// <summary>A group over stacks, with its own capacity (0: the sum of theirs).</summary>
    public static ContainerGroup Group(int capacity, params ContainerItem[] stacks) =>
        new Entity("group").Add(new ContainerGroup { Containers = stacks, Capacity = capacity });

    /// <summary>A food slot with its objective and store, the objective referring back to the slot.</summary>
    public static TableContainerScript Slot(
        ContainerGroup store,
        bool removeCompleted = true,
        Vector3 at = default,
        Vector3? triggerSize = null
    )
    {
        var entity = new Entity("slot", active: false) { Tag = MCCarrierScript.FoodReceptacleTag };
        entity.Transform.Position = at;
        var trigger = entity.Add(
            new BoxCollider { IsTrigger = true, Size = triggerSize ?? new Vector3(1f, 2f, 1f) }
        );
        var objective = entity.Add(
            new CarryObjective { Container = store, RemoveCompletedOrder = removeCompleted }
        );
        var slot = entity.Add(
            new TableContainerScript { BoxCollider = trigger, CarryObjective = objective }
        );
        objective.TableFood = slot;
        entity.SetActive(true);
        return slot;
    }
}
