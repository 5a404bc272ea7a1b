using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Tweens;
using Corvane.Serving;

namespace Corvane;

/// <summary>
/// The drop zone that refills a stand: the player, staff or the warehouse worker drop one item into it, which fulfils
/// the stand's refill order and refills the stand; the item hops to the drop point and is gone.
/// </summary>
public sealed class StandRefillArea : ContainerItemScript
{
    private const float JumpPower = 3f;
    private const float JumpSeconds = 0.75f;

    private RestroomStandObject? _restroomStand;
    private CarryObjective? _carryObjective;

    /// <summary>The product that refills the stand.</summary>
    public SubItemType SubItemType { get; init; }

    /// <summary>The drop zone's collider, on only while the stand is used up.</summary>
    public Collider? BoxCollider { get; init; }

    /// <summary>Where a dropped item hops to before it vanishes; none vanishes it at once.</summary>
    public Transform? DropPoint { get; init; }

    /// <summary>The stand this zone refills.</summary>
    public RestroomStandObject? RestroomStand => _restroomStand;

    /// <summary>The refill orders, on the same object; found on first use.</summary>
    public CarryObjective? CarryObjective => _carryObjective ??= Get<CarryObjective>();

    /// <summary>Opens or closes the drop zone.</summary>
    public void SetActiveInteraction(bool on)
    {
        if (BoxCollider is not null)
            BoxCollider.Enabled = on;
    }

    /// <summary>Links the stand this zone refills.</summary>
    public void SetRestroomStand(RestroomStandObject stand) => _restroomStand = stand;

    /// <summary>Asks staff for one refill item, unless such an order is already open.</summary>
    public void AddCarryOrder()
    {
        var objective = CarryObjective;
        if (objective is null)
            return;
        foreach (var open in objective.Orders)
        {
            if (open.subItemType == SubItemType && open.receipt < open.require)
                return;
        }

        objective.AddOrder(
            new CarryOrder
            {
                itemType = ItemType,
                subItemType = SubItemType,
                require = 1,
            }
        );
        objective.CallOrder();
    }

    /// <summary>One item refills the linked stand completely and is then taken away.</summary>
    public override void Push(ItemScript item, bool hasAnimation)
    {
        if (item is null)
            return;
        var objective = CarryObjective;
        if (objective is null)
        {
            World.Destroy(item.Entity);
            return;
        }

        objective.Receive(item);
        _restroomStand?.RefillPaper();
        var taken = objective.Container.Pop();
        if (taken is null)
            return;
        if (DropPoint is null)
        {
            World.Destroy(taken.Entity);
            return;
        }

        Tween.Kill(taken.Transform);
        Tween
            .Jump(taken.Transform, DropPoint.Position, JumpPower, JumpSeconds)
            .OnComplete(() => World.Destroy(taken.Entity));
    }
}
