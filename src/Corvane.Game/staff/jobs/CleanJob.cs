using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Tweens;

namespace Corvane.Serving;

/// <summary>
/// Cleans dirty seats: it walks beside the first zone no cleaner has set out for, fills the zone's progress with the
/// staff member's action ring and declares it clean when the ring completes. It empties the hands first.
/// </summary>
public sealed class CleanJob : StaffJob
{
    /// <summary>How far beside a zone's serve point (along x, on the cleaner's side) a cleaner stands.</summary>
    public const float CleanSide = 1f;

    /// <summary>Real seconds between emptying the hands and setting out.</summary>
    public const float AfterClearSeconds = 0.5f;

    private readonly List<ServingObjective> _servings = [];
    private ServingObjective? _currentObjective;
    private ServingObjective? _cleaningObjective;
    private CleaningTrigger? _cleaningTrigger;

    /// <summary>Made as a job of cleaning objectives.</summary>
    public CleanJob() => JobType = JobType.Clean;

    /// <summary>The hands' controller.</summary>
    public required CarrierScript CarrierScript { get; init; }

    /// <summary>The zones taken, in the order called; a zone may be listed twice.</summary>
    public IReadOnlyList<ServingObjective> Servings => _servings;

    /// <summary>The zone being walked to or cleaned, or none.</summary>
    public ServingObjective? CurrentObjective => _currentObjective;

    /// <inheritdoc/>
    public override void TakeOrder(ServingObjective objective)
    {
        _servings.Add(objective);
        NeedWork = true;
        onJobReady?.Invoke();
    }

    /// <inheritdoc/>
    public override void Work()
    {
        if (_currentObjective is not null)
            return;
        if (IsPause)
        {
            _resumeAction = Work;
            return;
        }

        IsWorking = true;
        if (CarrierScript.Container.ItemCount > 0)
        {
            CarrierScript.ClearHandItems(
                StaffObj.MovementScript,
                () => Delay.Call(AfterClearSeconds, Work, realTime: true, owner: this)
            );
            return;
        }

        _servings.RemoveAll(s => !s.IsAlive());
        var next = _servings.Find(s => !s.IsPreparedServing);
        if (next is null)
        {
            WorkDone();
            return;
        }

        _currentObjective = next;
        next.IsPreparedServing = true;
        var serve = next.GetSeverPosition();
        var side = Transform.Position.X < serve.X ? serve.X - CleanSide : serve.X + CleanSide;
        StaffObj.MovementScript.Move(new Vector3(side, 0f, serve.Z), () => StartCleaning(next));
    }

    /// <inheritdoc/>
    public override void OnObjectiveDone(ServingObjective objective)
    {
        if (objective == _currentObjective)
        {
            _currentObjective = null;
            StaffObj.ActionTimer.StopAction();
            DropZone();
        }

        var index = _servings.IndexOf(objective);
        if (index >= 0)
            _servings.RemoveAt(index);
        if (!IsWorking)
            return;
        if (_servings.Count == 0)
            WorkDone();
        else
            Work();
    }

    private void StartCleaning(ServingObjective objective)
    {
        if (!objective.IsAlive() || !objective.Entity.ActiveSelf)
        {
            OnObjectiveDone(objective);
            return;
        }

        _cleaningObjective = objective;
        Utils.DOLookAt(StaffObj.Transform, objective.Transform.Position, CarrierScript.TurnSeconds);
        _cleaningTrigger = objective.Get<CleaningTrigger>();
        var ring = StaffObj.ActionTimer;
        if (_cleaningTrigger is not null)
            ring.onUpdate += _cleaningTrigger.UpdateProgression;
        ring.actionType = ActionType.Clean;
        ring.onCompleted = CleaningCompleted;
        StaffObj.Animator?.SetBool(nameof(AnimationId.IsCollecting), true);
        ring.StartAction(false);
    }

    private void CleaningCompleted()
    {
        var zone = _cleaningTrigger;
        var objective = _cleaningObjective;
        _cleaningObjective = null;
        DropZone();
        if (zone is not null && zone.IsAlive() && zone.Entity.ActiveSelf)
        {
            zone.Done();
            return;
        }

        // A zone without its cleaning trigger is ended here, which reaches this job as any end does.
        if (objective is not null && objective.IsAlive() && objective.Entity.ActiveSelf)
            objective.Done();
        else if (objective is not null && objective == _currentObjective)
            OnObjectiveDone(objective);
    }

    private void DropZone()
    {
        StaffObj.Animator?.SetBool(nameof(AnimationId.IsCollecting), false);
        if (_cleaningTrigger is not null)
            StaffObj.ActionTimer.onUpdate -= _cleaningTrigger.UpdateProgression;
        _cleaningTrigger = null;
    }
}
