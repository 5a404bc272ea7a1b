using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Particles;
using Corvane.Engine.Scenes;
using Corvane.Engine.Tweens;

namespace Corvane.Serving;

/// <summary>
/// A hired staff member (waiter, warehouse worker, bartender). It owns its jobs and runs at most one at a time,
/// preferring them in array order; with nothing to do it walks back to its post and stands idle there. Its stat block
/// sets its walking speed, its action time and how much its hands hold.
/// </summary>
public class StaffObject : Component
{
    /// <summary>Squared distance from the post within which an idle staff member only turns.</summary>
    public const float AtPostSquared = 0.1f;

    /// <summary>Seconds of the turn to the idle rotation.</summary>
    public const float IdleTurnSeconds = 0.5f;

    private const float BubbleLowHeight = 3f;
    private const float BubbleHighHeight = 5f;
    private const float BubbleTweenSeconds = 0.5f;

    private CharacterStat _currentStat = new();
    private Vector3 _startPosition;
    private Vector3 _idleRotation;
    private bool _isWorking;
    private bool _needWork;
    private bool _listens;

    /// <summary>The model's animator, if any.</summary>
    public Animator? Animator { get; init; }

    /// <summary>The walker.</summary>
    public required MovementScript MovementScript { get; init; }

    /// <summary>The timed-action ring used for picking and cleaning.</summary>
    public required ActionTimerScript ActionTimer { get; init; }

    /// <summary>The hands, if the staff member carries.</summary>
    public ContainerGroup? Container { get; init; }

    /// <summary>Played when the staff member is created or upgraded.</summary>
    public ParticleEmitter? UpgradeParticles { get; init; }

    /// <summary>The jobs; the order is their priority.</summary>
    public required IReadOnlyList<StaffJob> Jobs { get; init; }

    /// <summary>The guide bubble over the first waiter, if any.</summary>
    public Entity? BubbleGuide { get; init; }

    /// <summary>Swaps the model's look.</summary>
    public CharacterBaseSkin? CharacterBaseSkin { get; init; }

    /// <summary>The floating stats text over the staff member, if any.</summary>
    public FloatingStatsWorker? FloatingStatsWorker { get; init; }

    /// <summary>Some job was working at the last scheduling.</summary>
    public bool IsWorking => _isWorking;

    /// <summary>Some job needed work at the last scheduling.</summary>
    public bool NeedWork => _needWork;

    /// <summary>Where the staff member stood when created: its post.</summary>
    public Vector3 StartPosition => _startPosition;

    /// <summary>The local rotation of an idle staff member, in Euler degrees.</summary>
    public Vector3 IdleRotation
    {
        get => _idleRotation;
        set => _idleRotation = value;
    }

    /// <summary>The stat block in force; setting it applies speed, action time and hand capacity.</summary>
    public CharacterStat Stat
    {
        get => _currentStat;
        set
        {
            _currentStat = value;
            ApplyStat();
        }
    }

    /// <summary>Hands every objective of the groups to each job of the objective's kind, in order.</summary>
    public virtual void InitObjectiveGroups(IReadOnlyList<ObjectiveGroup> groups)
    {
        foreach (var group in groups)
        {
            if (!group.IsAlive())
                continue;
            foreach (var objective in group.objectives)
            {
                if (!objective.IsAlive())
                    continue;
                foreach (var job in Jobs)
                {
                    if (job.JobType == objective.JobType)
                        job.AddObjective(objective);
                }
            }
        }
    }

    /// <summary>
    /// The scheduler: a working job goes on undisturbed; else the first job that needs work works; else the staff
    /// member goes back to its post. It is re-entered when a job finishes inside its own <see cref="StaffJob.Work"/>.
    /// </summary>
    public void CheckNewJob()
    {
        _isWorking = false;
        foreach (var job in Jobs)
        {
            if (job.IsWorking)
                _isWorking = true;
        }

        if (_isWorking)
            return;
        _needWork = false;
        foreach (var job in Jobs)
        {
            if (!job.NeedWork)
                continue;
            _needWork = true;
            job.Work();
            // The job may have finished at once and the nested scheduling sent the staff member home already.
            if (_needWork)
                return;
            break;
        }

        GoIdle();
    }

    /// <summary>Stops the walker and pauses every working job.</summary>
    public void Pause()
    {
        MovementScript.IsStopped = true;
        foreach (var job in Jobs)
        {
            if (job.IsWorking)
                job.Pause();
        }
    }

    /// <summary>Lets the walker go on and resumes every working job.</summary>
    public void Resume()
    {
        MovementScript.IsStopped = false;
        foreach (var job in Jobs)
        {
            if (job.IsWorking)
                job.Resume();
        }
    }

    /// <summary>Plays the upgrade particles.</summary>
    public void PlayUpgradeParticles() => UpgradeParticles?.Play();

    /// <summary>Fires the upgrade cheer while the staff member stands.</summary>
    public void PlayUpgradeAnimation()
    {
        if (Animator is null || Animator.GetBool(MovementScript.IsMovingParameter))
            return;
        Animator.SetTrigger(nameof(AnimationId.Upgrade));
    }

    /// <summary>Pops the guide bubble up for some seconds, counted from now.</summary>
    public void ShowBubbleGuide(float duration)
    {
        if (BubbleGuide is not { } bubble || !bubble.IsAlive())
            return;
        var t = bubble.Transform;
        Tween.Kill(t);
        bubble.SetActive(true);
        t.LocalScale = Vector3.Zero;
        t.LocalPosition = new Vector3(t.LocalPosition.X, BubbleLowHeight, t.LocalPosition.Z);
        Delay.Call(
            BubbleTweenSeconds,
            () =>
            {
                Tween.Scale(t, 1f, BubbleTweenSeconds);
                Tween.LocalMove(
                    t,
                    new Vector3(t.LocalPosition.X, BubbleHighHeight, t.LocalPosition.Z),
                    BubbleTweenSeconds
                );
            },
            owner: this
        );
        Delay.Call(
            duration,
            () =>
            {
                Tween.Kill(t);
                Tween.Scale(t, 0f, BubbleTweenSeconds);
                Tween
                    .LocalMove(
                        t,
                        new Vector3(t.LocalPosition.X, BubbleLowHeight, t.LocalPosition.Z),
                        BubbleTweenSeconds
                    )
                    .OnComplete(() => bubble.SetActive(false));
            },
            owner: this
        );
    }

    /// <summary>Wears a look.</summary>
    public void LoadMesh(StaffModel model) => CharacterBaseSkin?.OnLoad(model.Look);

    protected override void OnCreate()
    {
        // Staff hired or upgraded while the clockwork runs must not keep its bonus afterwards: stats follow the event.
        GameEvents.onClockworkBoosterActive += OnClockwork;
        _listens = true;
        _startPosition = Transform.Position;
        foreach (var job in Jobs)
        {
            job.StaffObj = this;
            job.onJobReady += CheckNewJob;
        }
    }

    protected override void OnFirstFrame()
    {
        // Placed by the post after creation: the post is where it stands now.
        _startPosition = Transform.Position;
        if (Animator is not null)
            Animator.PlaybackSpeed = 1 + GlobalValues.npcBonusWorkSpeed;
    }

    protected override void OnDestroyed()
    {
        if (_listens)
            GameEvents.onClockworkBoosterActive -= OnClockwork;
        _listens = false;
        foreach (var job in Jobs)
            job.onJobReady -= CheckNewJob;
        Tween.Kill(Transform);
        if (BubbleGuide is not null)
            Tween.Kill(BubbleGuide.Transform);
    }

    private void OnClockwork(BoosterData booster, float duration)
    {
        ApplyStat();
        if (Animator is not null)
            Animator.PlaybackSpeed = 1 + GlobalValues.npcBonusWorkSpeed;
    }

    private void ApplyStat()
    {
        var bonus = GlobalValues.npcBonusWorkSpeed;
        ActionTimer.Duration = Utils.GetActionTimeWithBonus(_currentStat.ActionTime, bonus);
        MovementScript.Speed = _currentStat.MoveSpeed * (1 + bonus);
        Container?.SetCapacity(_currentStat.Stack);
    }

    private void GoIdle()
    {
        if (Vector3.DistanceSquared(Transform.Position, _startPosition) <= AtPostSquared)
        {
            Tween.LocalRotate(Transform, _idleRotation, IdleTurnSeconds);
            return;
        }

        MovementScript.Move(
            _startPosition,
            () => Tween.LocalRotate(Transform, _idleRotation, IdleTurnSeconds)
        );
    }
}
