using System.Collections;
using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;

namespace Corvane.Serving;

/// <summary>
/// A staff member's hands: a timed pick at a producer, one drop into an objective, the carrying pose in step with what
/// is held, and a walk to the nearest trash box to empty them.
/// </summary>
public sealed class CarrierScript : Component
{
    /// <summary>Seconds of a turn to face a producer, objective or box.</summary>
    public const float TurnSeconds = 0.2f;

    /// <summary>How far beside a trash box (along x, toward the room's middle) a staff member stands.</summary>
    public const float TrashSide = 1.5f;

    /// <summary>The model's animator, if any.</summary>
    public Animator? Animator { get; init; }

    /// <summary>The hands, the same group as the staff member's.</summary>
    public required ContainerGroup Container { get; init; }

    /// <summary>The staff member's timed-action ring.</summary>
    public required ActionTimerScript ActionScript { get; init; }

    /// <summary>The carried stacks' anchors, which follow one of several hand poses.</summary>
    public IReadOnlyList<ObjectFollowTransform> Followers { get; init; } = [];

    /// <summary>Seconds between two items thrown into a trash box.</summary>
    public float DropCooldown { get; init; } = 0.2f;

    /// <summary>
    /// Runs a timed pick and then takes one item from the producer into the hands; when the hands are full the
    /// completion runs at once.
    /// </summary>
    public void GetItem(Producer producer, Action onCompleted)
    {
        if (!Container.CanPush())
        {
            onCompleted();
            return;
        }

        ActionScript.actionType = ActionType.PickFood;
        ActionScript.onCompleted = () =>
        {
            var item = producer.IsAlive() ? producer.SpawnItem() : null;
            if (item is not null)
            {
                if (!Container.Push(item, true))
                    World.Destroy(item.Entity);
                SetHandState();
            }

            onCompleted();
        };
        ActionScript.StartAction(true);
    }

    /// <summary>Gives one item to the first open order whose product is in hand; answers that order, or none.</summary>
    public CarryOrder? DropItem(CarryObjective objective)
    {
        foreach (var order in objective.Orders.ToArray())
        {
            if (order.receipt >= order.require)
                continue;
            var item = Container.PopType(order.subItemType);
            if (item is null)
                continue;
            SetHandState();
            objective.ReceiveItemNew(item);
            return order;
        }

        return null;
    }

    /// <summary>
    /// Walks to the nearest trash box and throws everything in, one item per cool-down. With no trash box in the
    /// restaurant the items are dropped on the spot.
    /// </summary>
    public void ClearHandItems(MovementScript movementScript, Action onCompleted)
    {
        var box = NearestTrashBox();
        if (box is null)
        {
            while (Container.Pop() is { } item)
                World.Destroy(item.Entity);
            SetHandState();
            onCompleted();
            return;
        }

        var at = box.Transform.Position;
        var stand = new Vector3(at.X < 0f ? at.X + TrashSide : at.X - TrashSide, at.Y, at.Z);
        movementScript.Move(
            stand,
            () =>
            {
                if (box.IsAlive())
                    Utils.DOLookAt(Transform, box.Transform.Position, TurnSeconds);
                StartRoutine(Throwing(box, onCompleted));
            }
        );
    }

    /// <summary>Stops the action ring.</summary>
    public void StopAction() => ActionScript.StopAction();

    /// <summary>The carrying pose follows the number of kinds held.</summary>
    public void SetHandState()
    {
        var kinds = Container.DifferentItemCount;
        Animator?.SetInt(nameof(AnimationId.Hand), kinds);
        foreach (var follower in Followers)
            follower.SetTargetIndex(kinds - 1);
    }

    private IEnumerator Throwing(TrashBoxScript box, Action onCompleted)
    {
        while (Container.CanPop())
        {
            var item = Container.Pop();
            if (item is not null)
            {
                if (box.IsAlive())
                    box.Push(item, true);
                else
                    World.Destroy(item.Entity);
            }

            yield return Wait.Seconds(DropCooldown);
            SetHandState();
        }

        onCompleted();
    }

    private TrashBoxScript? NearestTrashBox()
    {
        TrashBoxScript? best = null;
        var bestDistance = float.MaxValue;
        foreach (var box in GlobalValues.trashBoxes)
        {
            if (!box.IsAlive())
                continue;
            var distance = Vector3.DistanceSquared(box.Transform.Position, Transform.Position);
            if (distance >= bestDistance)
                continue;
            bestDistance = distance;
            best = box;
        }

        return best;
    }
}
