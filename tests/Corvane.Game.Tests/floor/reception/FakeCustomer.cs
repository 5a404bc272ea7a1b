using System.Numerics;
using Corvane.Engine.Navigation;
using Corvane.Engine.Scenes;

namespace Corvane.Tests.Floor.Reception;

/// <summary>A customer that walks when told to arrive and takes a seat of the published table when served.</summary>
public sealed class FakeCustomer : CustomerBase
{
    private Action? _onArrival;

    public ActionType Step { get; set; } = ActionType.Pay;

    /// <summary>Where it was last sent or re-targeted.</summary>
    public Vector3 Target => Get<NavAgent>()!.Destination;

    public Vector3 Facing => PayDirection;

    public FoodShelfScript? Shelf { get; private set; }

    public bool IdleOn => RandomIdle!.Enabled;

    public bool NoSeatShown => NoSeatView!.ActiveSelf;

    public float Payment { get; init; } = 12f;

    public int Served { get; private set; }

    /// <summary>A customer at a floor point, with a walker, an idle switch and a no-seat sign.</summary>
    public static FakeCustomer At(Vector3 position)
    {
        var entity = new Entity("customer");
        entity.Transform.Position = position;
        entity.Add(new NavAgent());
        entity.Add(new AgentMover());
        var walker = entity.Add(new MovementScript());
        var idle = new Entity("idle", entity).Add(new TableModel());
        idle.Enabled = false;
        var sign = new Entity("no seat", entity, active: false);
        return entity.Add(
            new FakeCustomer
            {
                MovementScript = walker,
                RandomIdle = idle,
                NoSeatView = sign,
            }
        );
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
        _onArrival = onComplete;
        Get<NavAgent>()!.SetDestination(destination);
    }

    public override void SetFoodShelf(FoodShelfScript shelf) => Shelf = shelf;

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
