using System.Collections;
using Corvane.Engine.Animation;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using Corvane.Serving;

namespace Corvane;

/// <summary>
/// Lets a customer fetch its own food: takes the items of its order from the food shelf into its hands one at a time,
/// and later puts them onto its seat's food slot one at a time.
/// </summary>
public sealed class CustomerCarryScript : Component
{
    /// <summary>Name of the animator's carrying parameter: 1 while carrying, 0 after putting down.</summary>
    public const string HandParameter = "Hand";

    /// <summary>Pause after a missing item turns up on the shelf.</summary>
    public const float RetrySeconds = 0.5f;

    private ContainerGroup? _container;
    private float _cooldown = 0.2f;
    private Wait? _waitCooldown;

    /// <summary>Raised for each item taken from the shelf, with its product.</summary>
    public Action<SubItemType>? onTakeItem;

    /// <summary>Raised when the whole order is in the hands.</summary>
    public Action? onTakeItemCompleted;

    /// <summary>The customer's hands.</summary>
    public required ContainerGroup Container
    {
        get => _container ?? throw new InvalidOperationException($"{Entity.Name} has no hands.");
        init => _container = value;
    }

    /// <summary>The character's animator.</summary>
    public Animator? Animator { get; init; }

    /// <summary>Pause after each item taken or put down, in seconds.</summary>
    public float Cooldown
    {
        get => _cooldown;
        init => _cooldown = value;
    }

    /// <summary>Starts taking the order's items from the shelf.</summary>
    public void TakeItems(FoodShelfScript foodShelf, List<Order>? orders) =>
        TakeItems(foodShelf.PopItem, orders);

    /// <summary>Starts taking the order's items from any source that answers none while it has none.</summary>
    public void TakeItems(Func<SubItemType, ItemScript?> source, List<Order>? orders) =>
        StartRoutine(Taking(source, orders ?? []));

    /// <summary>Starts putting everything in the hands onto a slot.</summary>
    public void DropItem(TableContainerScript? table) => StartRoutine(Dropping(table));

    protected override void OnCreate() => _waitCooldown = Wait.Seconds(Cooldown);

    private IEnumerator Taking(Func<SubItemType, ItemScript?> source, List<Order> orders)
    {
        var retry = Wait.Seconds(RetrySeconds);
        // A copy: the lines may be replaced while the customer is still at the shelf.
        foreach (var order in orders.ToArray())
        {
            for (var n = 0; n < order.required; n++)
            {
                var item = source(order.subItemType);
                if (item is null)
                {
                    // An empty shelf is no fault: the customer waits for the refill.
                    while (item is null)
                    {
                        yield return null;
                        item = source(order.subItemType);
                    }

                    yield return retry;
                }

                Container.Push(item, hasAnimation: true);
                Animator?.SetInt(HandParameter, 1);
                onTakeItem?.Invoke(item.SubItemType);
                yield return _waitCooldown;
            }
        }

        onTakeItemCompleted?.Invoke();
    }

    private IEnumerator Dropping(TableContainerScript? slot)
    {
        var count = Container.ItemCount;
        for (var n = 0; n < count; n++)
        {
            var item = Container.Pop();
            if (item is not null)
            {
                if (slot.IsAlive())
                    slot.PushNew(item);
                else
                    Destroy(item);
            }

            yield return _waitCooldown;
        }

        Animator?.SetInt(HandParameter, 0);
    }

    private void Destroy(ItemScript item) => World.Destroy(item.Entity);
}
