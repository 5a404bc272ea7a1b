using Corvane.Engine.Scenes;
using Corvane.Serving;

namespace Corvane;

/// <summary>A food slot: where dishes are delivered, in front of a seat or on the food shelf.</summary>
public abstract class TableContainerScript : Component
{
    /// <summary>Raised after each delivered item, with its product.</summary>
    public Action<SubItemType>? onItemTaken;

    /// <summary>The orders shown on the slot; none while nobody waits here.</summary>
    public List<Order>? Orders { get; set; }

    /// <summary>Counts the item on the first order line of its product, then takes it.</summary>
    public abstract void PushNew(ItemScript item);

    /// <summary>True while the slot holds an item.</summary>
    public abstract bool CanPop();

    /// <summary>The top item, taken off; none when empty.</summary>
    public abstract ItemScript? Pop();

    /// <summary>Asks staff for the items of a carry order.</summary>
    public abstract void AddCarryOrder(CarryOrder order);

    /// <summary>Asks staff again for what is still missing.</summary>
    public abstract void CallCarryOrder();

    /// <summary>Shows or hides the slot.</summary>
    public abstract void Active(bool value);

    /// <summary>Opens or closes the slot's delivery trigger.</summary>
    public abstract void ActiveCollider(bool value);
}
