using Corvane.Engine.Scenes;

namespace Corvane.Serving;

/// <summary>
/// One kind of work a staff member can do. It listens to the objectives of its kind, says when it wants to be
/// scheduled (<see cref="onJobReady"/>), works when its owner's scheduler calls <see cref="Work"/> and returns to idle
/// through <see cref="WorkDone"/>. While paused it keeps the step it was about to take and runs it on resume.
/// </summary>
public abstract class StaffJob : Component
{
    /// <summary>Raised when the job wants to be scheduled, or has finished; the owner runs its scheduler.</summary>
    public Action? onJobReady;

    /// <summary>The step to run on resume.</summary>
    protected Action? _resumeAction;

    private readonly List<ServingObjective> _objectives = [];
    private bool _isWorking;
    private bool _needWork;
    private bool _isPause;

    private StaffObject? _staffObj;

    /// <summary>The staff member that owns the job; it claims its jobs when it is created.</summary>
    public StaffObject StaffObj
    {
        get =>
            _staffObj
            ?? throw new InvalidOperationException(
                $"The job on {Entity.Name} has no staff member."
            );
        internal set => _staffObj = value;
    }

    /// <summary>The kind of objectives the job takes.</summary>
    public JobType JobType { get; init; }

    /// <summary>The job is working now.</summary>
    public bool IsWorking
    {
        get => _isWorking;
        protected set => _isWorking = value;
    }

    /// <summary>The job has work to do.</summary>
    public bool NeedWork
    {
        get => _needWork;
        protected set => _needWork = value;
    }

    /// <summary>The job is paused.</summary>
    public bool IsPause => _isPause;

    /// <summary>The objectives the job listens to.</summary>
    public IReadOnlyList<ServingObjective> Objectives => _objectives;

    /// <summary>Listens to an objective; one that already needs serving is taken at once.</summary>
    public void AddObjective(ServingObjective objective)
    {
        _objectives.Add(objective);
        objective.callOrder += TakeOrder;
        objective.onDone += OnObjectiveDone;
        if (objective.NeedServing)
            TakeOrder(objective);
    }

    /// <summary>An objective called: the job wants work.</summary>
    public virtual void TakeOrder(ServingObjective objective)
    {
        _needWork = true;
        onJobReady?.Invoke();
    }

    /// <summary>An objective's work is over; nothing in the base.</summary>
    public virtual void OnObjectiveDone(ServingObjective objective) { }

    /// <summary>The scheduler lets the job work.</summary>
    public virtual void Work() => _isWorking = true;

    /// <summary>The job is finished: back to idle and the scheduler is told. While paused it waits for the resume.</summary>
    public virtual void WorkDone()
    {
        if (_isPause)
        {
            _resumeAction = WorkDone;
            return;
        }

        _isWorking = false;
        _needWork = false;
        onJobReady?.Invoke();
    }

    /// <summary>Holds the job's next step until <see cref="Resume"/>.</summary>
    public virtual void Pause() => _isPause = true;

    /// <summary>Runs the step held while paused, once.</summary>
    public virtual void Resume()
    {
        _isPause = false;
        var action = _resumeAction;
        _resumeAction = null;
        action?.Invoke();
    }

    /// <summary>Stops working without finishing and lets the scheduler choose again.</summary>
    public void ResetWorkingState()
    {
        _isWorking = false;
        onJobReady?.Invoke();
    }

    /// <summary>True while some objective listened to needs serving.</summary>
    public bool HasObjectiveNeedServing() => _objectives.Exists(o => o.IsAlive() && o.NeedServing);

    protected override void OnDestroyed()
    {
        foreach (var objective in _objectives)
        {
            objective.callOrder -= TakeOrder;
            objective.onDone -= OnObjectiveDone;
        }

        _objectives.Clear();
    }
}
