using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>The customer's action-list state machine, base of the regular, VIP and benefactor customers.</summary>
public abstract class CustomerBase : Component
{
    /// <summary>Where the customer walks when it leaves.</summary>
    public Vector3 HomePosition { get; set; }

    /// <summary>The way the customer faces while it waits to pay.</summary>
    public abstract Vector3 PayDirection { set; }

    /// <summary>The step the customer is in now.</summary>
    public abstract ActionType CurrentAction { get; }

    /// <summary>The price of its meal.</summary>
    public abstract float GetPayment();

    /// <summary>Goes on to its next step.</summary>
    public abstract void NextAction();

    /// <summary>Walks to a point; the callback runs on arrival.</summary>
    public abstract void MoveTo(Vector3 destination, Action? onComplete);

    /// <summary>Hands the customer the shelf it takes its food from.</summary>
    public abstract void SetFoodShelf(FoodShelfScript shelf);

    /// <summary>Places the customer at a point at once.</summary>
    public abstract void WarpPosition(Vector3 position);

    /// <summary>Re-targets a walk under way, keeping its arrival callback.</summary>
    public abstract void ChangeMoveTarget(Vector3 newTarget);

    /// <summary>Switches the random idle animation on or off.</summary>
    public abstract void RandomIdleState(bool active);

    /// <summary>Shows or hides the no-seat sign.</summary>
    public abstract void NoSeat(bool value);
}
