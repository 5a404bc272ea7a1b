using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.Tweens;

namespace Corvane;

/// <summary>
/// The customer's action-list state machine, base of the regular, VIP and benefactor customers. A visit is an ordered
/// list of steps; <see cref="NextAction"/> runs the next one, and each step ends by arranging for it to be called again
/// (a walk's arrival, the reception, the meal). It also offers the services the desk, the lines and the stands call.
/// </summary>
public abstract class CustomerBase : Component
{
    /// <summary>Name of the animator's sitting flag.</summary>
    public const string IsSittingParameter = "IsSitting";

    /// <summary>Length of the pay direction the reception hands over.</summary>
    public const float PayDistance = 2.5f;

    private const float SitSeconds = 0.2f;
    private const float NearZero = 1e-5f;

    private Vector3 _payDirection;
    private Vector3 _homePosition;
    private MovementScript? _movementScript;
    private RestroomScript? _restroomScript;
    private Component? _randomIdleState;
    private Entity? _noSeatView;

    /// <summary>The visit's steps, built by the subclass when the instance is created.</summary>
    protected readonly List<ActionData> _actions = [];

    /// <summary>Index of the current step; -1 before the first.</summary>
    protected int _actionIndex = -1;

    /// <summary>The table or VIP room the customer eats at; none until chosen.</summary>
    protected TableObject? _targetTable;

    /// <summary>The seat taken at that table; none when none.</summary>
    protected Transform? _targetSeat;

    /// <summary>Payment answered by the base <see cref="GetPayment"/>.</summary>
    protected float _payment;

    /// <summary>The character's animator.</summary>
    public Animator? Animator { get; init; }

    /// <summary>The walker over the path-finding agent.</summary>
    public required MovementScript MovementScript
    {
        get =>
            _movementScript
            ?? throw new InvalidOperationException($"{GetType().Name} has no movement script.");
        init => _movementScript = value;
    }

    /// <summary>The wine-bar visit component.</summary>
    public RestroomScript? RestroomScript
    {
        get => _restroomScript;
        init => _restroomScript = value;
    }

    /// <summary>Plays random idle animations while enabled.</summary>
    public Component? RandomIdle
    {
        get => _randomIdleState;
        init => _randomIdleState = value;
    }

    /// <summary>The no-seat bubble above the customer.</summary>
    public Entity? NoSeatView
    {
        get => _noSeatView;
        init => _noSeatView = value;
    }

    /// <summary>The seat taken, or none.</summary>
    public Transform? TargetSeat => _targetSeat;

    /// <summary>The table chosen, or none.</summary>
    public TableObject? TargetTable => _targetTable;

    /// <summary>Where the customer walks when it leaves.</summary>
    public Vector3 HomePosition
    {
        get => _homePosition;
        set => _homePosition = value;
    }

    /// <summary>Set by the reception: stored normalised at length 2.5, or zero when too short to have a direction.</summary>
    public Vector3 PayDirection
    {
        protected get => _payDirection;
        set
        {
            var length = value.Length();
            _payDirection = length > NearZero ? value / length * PayDistance : Vector3.Zero;
        }
    }

    /// <summary>The steps of the visit, in order.</summary>
    public IReadOnlyList<ActionData> Actions => _actions;

    /// <summary>Tip factor of this kind of customer.</summary>
    public virtual float TipValue => 0f;

    /// <summary>The kind of the current step.</summary>
    public virtual ActionType CurrentAction => ActionType.PickFood;

    /// <summary>What the customer pays at the reception.</summary>
    public virtual float GetPayment() => _payment;

    /// <summary>Advances to the next step and runs it; past the end the last step runs again.</summary>
    public virtual void NextAction()
    {
        if (_actions.Count == 0)
        {
            Pool();
            return;
        }

        _actionIndex++;
        _actions[Math.Min(_actionIndex, _actions.Count - 1)].action();
    }

    /// <summary>Walks to a point; <paramref name="onComplete"/> runs on arrival.</summary>
    public virtual void MoveTo(Vector3 destination, Action? onComplete) =>
        MovementScript.Move(destination, onComplete);

    /// <summary>Records the kind of building of the rest stop.</summary>
    public virtual void SetRestroomType(BuildingType type) { }

    /// <summary>Hands over the shelf the food is fetched from.</summary>
    public virtual void SetFoodShelf(FoodShelfScript shelf) { }

    /// <summary>Releases the instance back to the asset loader; nothing when it is gone already.</summary>
    public virtual void Pool()
    {
        if (!Entity.IsAlive() || Entity.IsDestroyPending)
            return;
        AssetLoader.Release(Entity);
    }

    /// <summary>Places the customer at a point at once.</summary>
    public void WarpPosition(Vector3 position) => MovementScript.Warp(position);

    /// <summary>Redirects the current walk to a point on the floor, keeping its completion.</summary>
    public void ChangeMoveTarget(Vector3 newTarget) =>
        MovementScript.ChangeTarget(new Vector3(newTarget.X, 0f, newTarget.Z));

    /// <summary>Switches the random idle animation on or off.</summary>
    public void RandomIdleState(bool active)
    {
        if (RandomIdle is not null)
            RandomIdle.Enabled = active;
    }

    /// <summary>Shows or hides the no-seat bubble.</summary>
    public void NoSeat(bool value) => NoSeatView?.SetActive(value);

    /// <summary>Sits down on a seat: the agent goes off and the customer slides onto the seat's pose.</summary>
    public void SitOnTarget(Transform target)
    {
        Animator?.SetBool(IsSittingParameter, true);
        MovementScript.EnableAgent(false);
        Tween.LocalMove(Transform, target.Position, SitSeconds);
        Tween.LocalRotate(Transform, EulerMath.ToEuler(target.Rotation), SitSeconds);
    }

    /// <summary>Looks a saved table up again by saving id: tables for table kinds, VIP rooms otherwise.</summary>
    public void FindTable(string? id, BuildingType type)
    {
        _targetTable = type is BuildingType.Table or BuildingType.TableFour
            ? GlobalValues.tables.Find(t => t.GetSavingID() == id)
            : GlobalValues.roomVips.Find(t => t.GetSavingID() == id);
    }

    /// <summary>The kind of the step at the current index under the list rule: none outside the list.</summary>
    protected ActionType ListAction =>
        _actionIndex < 0 || _actionIndex >= _actions.Count
            ? ActionType.None
            : _actions[_actionIndex].type;

    /// <summary>Index of the first step of a kind, or -1.</summary>
    protected int IndexOf(ActionType type) => _actions.FindIndex(a => a.type == type);

    /// <summary>The walking stats of this kind of guest: a regular customer's unless it says otherwise.</summary>
    protected virtual CharacterStatLevel MoveStat => GlobalValues.customerStat;

    /// <summary>Brings the walking speed and animation rate to the stats and the clockwork bonus.</summary>
    public void ResetSpeed()
    {
        var bonus = 1f + GlobalValues.npcBonusWorkSpeed;
        MovementScript.Speed = MoveStat.MoveSpeed * bonus;
        if (Animator is not null)
            Animator.PlaybackSpeed = bonus;
    }

    /// <summary>
    /// Takes up again the table and seat a saved record names, with the seat's drop slot (none past the table's
    /// slots); false when the table is gone or has no such seat.
    /// </summary>
    [MemberNotNullWhen(true, nameof(_targetTable), nameof(_targetSeat))]
    protected bool FindSavedSeat(
        string? tableId,
        BuildingType type,
        int seatIndex,
        out TableContainerScript? slot
    )
    {
        FindTable(tableId, type);
        slot = null;
        if (_targetTable is null || seatIndex < 0 || seatIndex >= _targetTable.Seats.Count)
            return false;
        _targetSeat = _targetTable.Seats[seatIndex];
        slot = seatIndex < _targetTable.DropSlots.Count ? _targetTable.DropSlots[seatIndex] : null;
        return true;
    }

    /// <summary>Where a seat stands among its table's seats; -1 when it is none of them.</summary>
    protected static int IndexOfSeat(TableObject table, Transform seat)
    {
        for (var i = 0; i < table.Seats.Count; i++)
        {
            if (table.Seats[i] == seat)
                return i;
        }

        return -1;
    }
}
