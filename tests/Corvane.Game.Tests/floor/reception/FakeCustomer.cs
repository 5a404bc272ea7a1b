using System.Numerics;

namespace Corvane.Tests.Floor.Reception;

/// <summary>A customer that walks when told to arrive and takes a seat of the published table when served.</summary>
public sealed class FakeCustomer : CustomerBase
{
    private Action? _onArrival;

    public ActionType Step { get; set; } = ActionType.Pay;

    public Vector3 Target { get; private set; }

    public Vector3 Facing { get; private set; }

    public FoodShelfScript? Shelf { get; private set; }

    public bool IdleOn { get; private set; }

    public bool NoSeatShown { get; private set; }

    public float Payment { get; init; } = 12f;

    public int Served { get; private set; }

    public override Vector3 PayDirection
    {
        set => Facing = value;
    }

    public override ActionType CurrentAction => Step;

    public override float GetPayment() => Payment;

    /// <summary>A served customer takes the published seat at once, as a regular one does on its food step.</summary>
    public override void NextAction()
    {
        Served++;
        Step = ActionType.TakeFood;
        GlobalValues.availableTable?.TakeSeat(out _, out _);
    }

    public override void MoveTo(Vector3 destination, Action? onComplete)
    {
        Target = destination;
        _onArrival = onComplete;
    }

    public override void SetFoodShelf(FoodShelfScript shelf) => Shelf = shelf;

    public override void WarpPosition(Vector3 position)
    {
        Transform.Position = position;
        Target = position;
    }

    public override void ChangeMoveTarget(Vector3 newTarget) => Target = newTarget;

    public override void RandomIdleState(bool active) => IdleOn = active;

    public override void NoSeat(bool value) => NoSeatShown = value;

    /// <summary>Arrives at the walking target.</summary>
    public void Arrive()
    {
        Transform.Position = Target;
        var arrival = _onArrival;
        _onArrival = null;
        arrival?.Invoke();
    }

    /// <summary>Leaves the desk for its seat, as a served customer does after its food.</summary>
    public void SetOff()
    {
        Step = ActionType.TakeSeat;
        GameEvents.onCustomerTakeSeat.Raise();
    }
}
