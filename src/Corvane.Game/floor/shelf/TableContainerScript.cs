using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Serving;

namespace Corvane;

/// <summary>
/// A food slot: in front of a seat, or the food shelf's. It shows the orders the player serves by walking through it,
/// and wraps a carry objective whose stacks hold what was delivered and whose carry orders send staff for the rest.
/// A slot with no objective takes nothing.
/// </summary>
public sealed class TableContainerScript : Component
{
    /// <summary>Raised after each delivered item, with its product.</summary>
    public Action<SubItemType>? onItemTaken;

    private Collider? _boxCollider;

    /// <summary>The trigger through which the player delivers.</summary>
    public Collider? BoxCollider
    {
        get => _boxCollider;
        init => _boxCollider = value;
    }

    private CarryObjective? _carryObjective;

    /// <summary>The objective whose stacks hold the delivered items.</summary>
    public CarryObjective? CarryObjective
    {
        get => _carryObjective;
        set => _carryObjective = value;
    }

    private string _ownerId = "";

    /// <summary>Id of the owner (table, VIP room, shelf); VIP room slots carry one containing "roomvip".</summary>
    public string OwnerId
    {
        get => _ownerId;
        set => _ownerId = value;
    }

    private List<Order>? _orders;

    /// <summary>The orders shown to the player; none before a guest orders and after the order is over.</summary>
    public List<Order>? Orders
    {
        get => _orders;
        set => _orders = value;
    }

    /// <summary>True when the objective's stacks have room for an item of this kind and product.</summary>
    public bool CanPush(ItemType type, SubItemType subType) =>
        CarryObjective.IsAlive() && CarryObjective.Container.CanPush(type, subType);

    /// <summary>Stores an item through the objective (its carry orders are credited) and reports the product.</summary>
    public void Push(ItemScript item)
    {
        if (!CarryObjective.IsAlive())
            return;
        CarryObjective.Receive(item);
        onItemTaken?.Invoke(item.SubItemType);
    }

    /// <summary>A delivery that also counts toward the first order line of its product.</summary>
    public void PushNew(ItemScript item)
    {
        if (!CarryObjective.IsAlive())
            return;
        CarryObjective.ReceiveItemNew(item);
    }

    /// <summary>True while the slot holds an item.</summary>
    public bool CanPop() => CarryObjective.IsAlive() && CarryObjective.Container.CanPop();

    /// <summary>The top item, taken off; none when empty.</summary>
    public ItemScript? Pop() => CarryObjective.OrNone()?.Container.Pop();

    /// <summary>The highest item of a product, taken out; none when there is none.</summary>
    public ItemScript? PopType(SubItemType subType) =>
        CarryObjective.OrNone()?.Container.PopType(subType);

    /// <summary>Adds a carry order to the objective, which calls staff.</summary>
    public void AddCarryOrder(CarryOrder order) => CarryObjective.OrNone()?.AddOrder(order);

    /// <summary>Calls staff again.</summary>
    public void CallCarryOrder() => CarryObjective.OrNone()?.CallOrder();

    /// <summary>Shows or hides the slot.</summary>
    public void Active(bool value) => Entity.SetActive(value);

    /// <summary>Enables or disables the delivery trigger.</summary>
    public void ActiveCollider(bool value)
    {
        if (BoxCollider.IsAlive())
            BoxCollider.Enabled = value;
    }
}
