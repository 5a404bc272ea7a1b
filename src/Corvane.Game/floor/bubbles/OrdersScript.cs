using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>The order bubble over a customer: shown while an order line is open.</summary>
public class OrdersScript : Component
{
    /// <summary>True when the last <see cref="Show"/> found no open order.</summary>
    public bool IsCompleted { get; private set; }

    /// <summary>Mirrors the bubble horizontally.</summary>
    public bool FlipX { get; set; }

    /// <summary>Takes the bubble's layout; called once by the eating step.</summary>
    public virtual void Init() { }

    /// <summary>Lays the bubble out for the orders; hides it once none is open.</summary>
    public virtual void Show(List<Order>? orders)
    {
        if (IsDestroyed)
            return;
        IsCompleted = orders is null || orders.TrueForAll(o => o.current >= o.required);
        Entity.SetActive(!IsCompleted);
    }
}
