using Corvane.Engine.Scenes;

namespace Corvane.Serving;

/// <summary>
/// A place served by carrying items to it: it lists what it needs as carry orders, keeps what arrives in its own
/// container group, and credits each arrival to its orders.
/// </summary>
public sealed class CarryObjective : ServingObjective
{
    private readonly List<CarryOrder> _orders = [];

    /// <summary>Made with the carry job kind.</summary>
    public CarryObjective() => JobType = JobType.Carry;

    /// <summary>Where the items delivered are stored.</summary>
    public required ContainerGroup Container { get; init; }

    private TableContainerScript? _tableFood;

    /// <summary>The food slot this objective serves, if any; its customer orders are credited by deliveries.</summary>
    public TableContainerScript? TableFood
    {
        get => _tableFood;
        set => _tableFood = value;
    }

    private ContainerItemScript? _tableItem;

    /// <summary>The item receptacle this objective serves, if any; deliveries go into it.</summary>
    public ContainerItemScript? TableItem
    {
        get => _tableItem;
        set => _tableItem = value;
    }

    private Producer? _producer;

    /// <summary>The objective's own pick point, for the paired carry job.</summary>
    public Producer? Producer
    {
        get => _producer;
        set => _producer = value;
    }

    private bool _removeCompletedOrder = true;

    /// <summary>Drop an order once it has received all its items (on unless told otherwise).</summary>
    public bool RemoveCompletedOrder
    {
        get => _removeCompletedOrder;
        init => _removeCompletedOrder = value;
    }

    /// <summary>The open orders, in the order added.</summary>
    public IReadOnlyList<CarryOrder> Orders => _orders;

    /// <summary>Adds an order and calls staff.</summary>
    public void AddOrder(CarryOrder order)
    {
        order.objective = this;
        _orders.Add(order);
        NeedServing = true;
        IsPreparedServing = false;
        callOrder?.Invoke(this);
    }

    /// <summary>
    /// Stores an item and credits every open order of its product; when no order is left the work here is over.
    /// </summary>
    public void Receive(ItemScript item)
    {
        Container.Push(item, true);
        for (var i = _orders.Count - 1; i >= 0; i--)
        {
            var order = _orders[i];
            if (order.subItemType != item.SubItemType || order.receipt >= order.require)
                continue;
            order.receipt++;
            if (order.receipt == order.require && RemoveCompletedOrder)
                _orders.RemoveAt(i);
        }

        if (_orders.Count > 0)
            return;
        NeedServing = false;
        IsPreparedServing = false;
        onDone?.Invoke(this);
    }

    /// <summary>
    /// A delivery by staff, a customer putting food down, or a shelf being restocked: the slot's first customer order
    /// of the product is credited once (a slot with no order list yet, or none any more, counts as empty), and the
    /// item is stored all the same.
    /// </summary>
    public void ReceiveItemNew(ItemScript? item)
    {
        if (item is null)
            return;
        if (TableFood.IsAlive())
        {
            var orders = TableFood.Orders;
            if (orders is not null)
            {
                orders.RemoveAll(order => order is null);
                var match = orders.Find(order => order.subItemType == item.SubItemType);
                if (match is not null)
                    match.current++;
            }

            TableFood.Push(item);
            return;
        }

        if (TableItem.IsAlive())
        {
            TableItem.Push(item, true);
            return;
        }

        Receive(item);
    }
}
