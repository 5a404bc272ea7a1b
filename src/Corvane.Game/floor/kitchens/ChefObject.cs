using System.Collections;
using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using Corvane.Engine.Tweens;
using Corvane.Serving;

namespace Corvane;

/// <summary>
/// A kitchen's chef: for the life of the scene it walks to the stove, cooks, carries the dish to the counter, puts it
/// down, rests and starts again. The dish is only shown: the counter's source serves the player on its own. The
/// clockwork booster speeds up its walk, its animation and its waits.
/// </summary>
public sealed class ChefObject : Component
{
    /// <summary>Animator integer: 1 while the hands hold a dish.</summary>
    public const string HandParameter = "Hand";

    /// <summary>Animator float: 0 idle, 1 cooking.</summary>
    public const string IdleStateParameter = "IdleState";

    /// <summary>Seconds of the turn to the stove and of the wait after it.</summary>
    public const float TurnSeconds = 0.2f;

    /// <summary>Seconds of the blend into the cooking pose.</summary>
    public const float CookBlendSeconds = 1f;

    /// <summary>Shortest and longest cooking and resting time, before the booster.</summary>
    public const float MinWork = 2f;

    /// <inheritdoc cref="MinWork"/>
    public const float MaxWork = 4f;

    /// <summary>Seconds the finished dish is held at the stove, before the booster.</summary>
    public const float HoldSeconds = 1f;

    /// <summary>Seconds after each dish taken or put down.</summary>
    public const float ItemSeconds = 0.1f;

    private readonly List<Action> _actions = [];
    private Transform? _kitchenPosition;
    private Transform? _kitchenCounterPosition;
    private ItemBaseSpawner? _foodSpawners;
    private Vector3 _chefRotation;
    private Tween? _tweener;
    private int _currentAction = -1;
    private bool _started;

    /// <summary>The chef's animator, if any.</summary>
    public Animator? Animator { get; init; }

    /// <summary>The chef's walker.</summary>
    public required MovementScript MovementScript { get; init; }

    /// <summary>The chef's hands.</summary>
    public required ContainerGroup Container { get; init; }

    /// <summary>The pan shown while cooking, if any.</summary>
    public Entity? PanAsset { get; init; }

    /// <summary>Index of the running step, -1 before the first.</summary>
    public int CurrentAction => _currentAction;

    /// <summary>The cycle has begun.</summary>
    public bool HasStarted => _started;

    /// <summary>The share of every wait left by the clockwork booster, never below 0.</summary>
    public static float WorkTimeScale => MathF.Max(1 - GlobalValues.npcBonusWorkSpeed, 0);

    /// <summary>
    /// Gives the chef its stove, counter, source and stove angles and puts it at the counter facing the room; the
    /// cycle starts as soon as the chef has had its first frame and the source is active.
    /// </summary>
    public void Init(
        Transform point,
        Transform counterPoint,
        ItemBaseSpawner foodSpawner,
        Vector3 angles
    )
    {
        _kitchenPosition = point;
        _kitchenCounterPosition = counterPoint;
        _foodSpawners = foodSpawner;
        _chefRotation = angles;
        MovementScript.Warp(counterPoint.Position);
        Transform.Position = counterPoint.Position;
        Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        if (_actions.Count > 0)
            TryStart();
    }

    /// <summary>Walking and animation speed from the customers' stats and the clockwork bonus.</summary>
    public void ResetSpeed()
    {
        var bonus = GlobalValues.npcBonusWorkSpeed;
        MovementScript.Speed = GlobalValues.customerStat.MoveSpeed * (1 + bonus);
        if (Animator is not null)
            Animator.PlaybackSpeed = 1 + bonus;
    }

    /// <summary>Runs the next step of the cycle, wrapping after the last.</summary>
    public void NextAction()
    {
        if (_actions.Count == 0)
            return;
        _currentAction = (_currentAction + 1) % _actions.Count;
        _actions[_currentAction]();
    }

    protected override void OnCreate() => GameEvents.onClockworkBoosterActive += OnClockwork;

    protected override void OnFirstFrame()
    {
        ResetSpeed();
        _actions.Clear();
        _actions.Add(GoAndCook);
        _actions.Add(GoAndDeliver);
        _currentAction = -1;
        TryStart();
    }

    // Waits, frame by frame, for its kitchen to be built; the first frame may also come before Init.
    protected override void OnUpdate() => TryStart();

    protected override void OnDestroyed()
    {
        GameEvents.onClockworkBoosterActive -= OnClockwork;
        _tweener?.Kill();
        Tween.Kill(Transform);
    }

    private void OnClockwork(BoosterData booster, float duration) => ResetSpeed();

    private void TryStart()
    {
        if (_started || _actions.Count == 0)
            return;
        if (
            _foodSpawners is null
            || !_foodSpawners.IsAlive()
            || !_foodSpawners.Entity.ActiveInHierarchy
        )
            return;
        _started = true;
        Enabled = false;
        NextAction();
    }

    private void GoAndCook()
    {
        if (_kitchenPosition is null)
            return;
        MovementScript.Move(_kitchenPosition.Position, () => StartRoutine(Cook()));
    }

    private void GoAndDeliver()
    {
        if (_kitchenCounterPosition is null)
            return;
        MovementScript.Move(_kitchenCounterPosition.Position, () => StartRoutine(Deliver()));
    }

    private IEnumerator Cook()
    {
        Tween.LocalRotate(Transform, _chefRotation, TurnSeconds).SetTarget(Transform);
        yield return Wait.Seconds(TurnSeconds);
        PanAsset?.SetActive(true);
        _tweener = Tween.Number(
            0f,
            1f,
            CookBlendSeconds,
            value => Animator?.SetFloat(IdleStateParameter, value),
            this
        );
        yield return Wait.Seconds(GameRandom.Range(MinWork, MaxWork) * WorkTimeScale);
        PanAsset?.SetActive(false);
        Animator?.SetInt(HandParameter, 1);
        if (_foodSpawners.OrNone()?.SpawnItem(false) is { } dish)
            Container.Push(dish, false);
        yield return Wait.Seconds(ItemSeconds);
        yield return Wait.Seconds(HoldSeconds * WorkTimeScale);
        NextAction();
    }

    private IEnumerator Deliver()
    {
        while (Container.CanPop())
        {
            if (Container.Pop() is { } dish)
                World.Destroy(dish.Entity);
            yield return Wait.Seconds(ItemSeconds);
        }

        Animator?.SetFloat(IdleStateParameter, 0f);
        Animator?.SetInt(HandParameter, 0);
        yield return Wait.Seconds(GameRandom.Range(MinWork, MaxWork) * WorkTimeScale);
        NextAction();
    }
}
