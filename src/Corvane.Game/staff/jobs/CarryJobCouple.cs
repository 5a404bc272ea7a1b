using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Serving;

/// <summary>
/// A courier bound to its objectives: each carry objective is served from its own producer, one item per trip, in the
/// order the orders came in. It reserves nothing against colleagues and throws nothing away.
/// </summary>
public sealed class CarryJobCouple : StaffJob
{
    private readonly List<CarryOrder> _orders = [];
    private CarryObjective? _currentObjective;
    private Producer? _currentProducer;

    /// <summary>Made as a job of carry objectives.</summary>
    public CarryJobCouple() => JobType = JobType.Carry;

    /// <summary>The hands' controller.</summary>
    public required CarrierScript CarrierScript { get; init; }

    /// <summary>A prop shown while picking, if any.</summary>
    public Entity? CollectItem { get; init; }

    /// <summary>The orders taken, in the order taken.</summary>
    public IReadOnlyList<CarryOrder> Orders => _orders;

    /// <inheritdoc/>
    public override void TakeOrder(ServingObjective objective)
    {
        if (objective is CarryObjective carry)
        {
            foreach (var order in carry.Orders)
            {
                if (!_orders.Contains(order))
                    _orders.Add(order);
            }
        }

        NeedWork = true;
        onJobReady?.Invoke();
    }

    /// <inheritdoc/>
    public override void Work()
    {
        IsWorking = true;
        DropCompleted();
        // Called with nothing to carry (the orders were completed by someone else): finish instead of staying busy.
        if (_orders.Count == 0)
        {
            WorkDone();
            return;
        }

        var order = _orders[0];
        _currentObjective = order.objective as CarryObjective;
        _currentProducer = _currentObjective?.Producer;
        if (
            _currentObjective is null
            || !_currentObjective.IsAlive()
            || _currentProducer is null
            || !_currentProducer.IsAlive()
        )
        {
            // Nobody can serve an order without its objective's own producer: it is given up.
            _orders.RemoveAt(0);
            Work();
            return;
        }

        var at = _currentProducer.Transform.Position;
        StaffObj.MovementScript.Move(new Vector3(at.X, 0f, at.Z), OnProducerReached);
    }

    /// <inheritdoc/>
    public override void WorkDone()
    {
        if (IsPause)
        {
            _resumeAction = WorkDone;
            return;
        }

        CarrierScript.StopAction();
        base.WorkDone();
    }

    private void OnProducerReached()
    {
        var producer = _currentProducer;
        if (producer is null || !producer.IsAlive())
        {
            Work();
            return;
        }

        var look =
            producer.ItemPoint is { } point && point.Entity.IsAlive() ? point : producer.Transform;
        Utils.DOLookAt(StaffObj.Transform, look.Position, CarrierScript.TurnSeconds);
        CarrierScript.GetItem(producer, Serve);
        StaffObj.Animator?.SetBool(nameof(AnimationId.IsCollecting), true);
        CollectItem?.SetActive(true);
    }

    private void Serve()
    {
        StaffObj.Animator?.SetBool(nameof(AnimationId.IsCollecting), false);
        CollectItem?.SetActive(false);
        var objective = _currentObjective;
        if (objective is null || !objective.IsAlive())
        {
            NextStep();
            return;
        }

        var at = objective.GetSeverPosition();
        StaffObj.MovementScript.Move(
            new Vector3(at.X, 0f, at.Z),
            () =>
            {
                if (objective.IsAlive())
                {
                    Utils.DOLookAt(
                        StaffObj.Transform,
                        objective.Transform.Position,
                        CarrierScript.TurnSeconds
                    );
                    CarrierScript.DropItem(objective);
                }

                NextStep();
            }
        );
    }

    private void NextStep()
    {
        DropCompleted();
        if (_orders.Count > 0)
            Work();
        else
            WorkDone();
    }

    private void DropCompleted()
    {
        for (var i = _orders.Count - 1; i >= 0; i--)
        {
            if (_orders[i].receipt >= _orders[i].require)
                _orders.RemoveAt(i);
        }
    }
}
