using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// Walks a character that the player does not steer: keeps its walking animation in step with the path and hands back
/// one completion per walk. A later walk replaces the completion of one still under way.
/// </summary>
public sealed class MovementScript : Component
{
    /// <summary>Name of the animator's walking flag.</summary>
    public const string IsMovingParameter = "IsMoving";

    /// <summary>Walking speed given when none is set, in world units per second.</summary>
    public const float DefaultSpeed = 3f;

    private Action? _onPathComplete;
    private AgentMover? _agentMover;
    private Animator? _animator;
    private float _speed = DefaultSpeed;
    private bool _isDestroyed;
    private bool _isMoving;

    /// <summary>The character's animator; none leaves the walk unanimated.</summary>
    public Animator? Animator
    {
        get => _animator;
        init => _animator = value;
    }

    /// <summary>Walking speed in world units per second; also sets the mover's.</summary>
    public float Speed
    {
        get => _speed;
        set
        {
            _speed = value;
            _agentMover?.SetSpeed(value);
        }
    }

    /// <summary>True from a walk request until its path completes.</summary>
    public bool IsMoving => _isMoving;

    /// <summary>The mover's stopped flag; while a walk runs, stopping also stops the walking animation.</summary>
    public bool IsStopped
    {
        get => _agentMover?.IsStopped ?? false;
        set
        {
            if (_agentMover is not null)
                _agentMover.IsStopped = value;
            if (_isMoving)
                _animator?.SetBool(IsMovingParameter, !value);
        }
    }

    /// <summary>Walks to a point; <paramref name="onCompleted"/> runs on arrival. Ignored once destroyed.</summary>
    public void Move(Vector3 end, Action? onCompleted)
    {
        if (_isDestroyed || _agentMover is null)
            return;
        _agentMover.EnableAgent(true);
        IsStopped = false;
        _isMoving = true;
        _onPathComplete = onCompleted;
        _animator?.SetBool(IsMovingParameter, true);
        if (!_agentMover.Move(end))
            Log.Warning($"{Entity.Name} found no way to {end}; it waits where it stands.");
    }

    /// <summary>Re-targets the running walk; its completion stays.</summary>
    public void ChangeTarget(Vector3 target) => _agentMover?.ChangeTarget(target);

    /// <summary>Places the character at a point at once.</summary>
    public void Warp(Vector3 position)
    {
        IsStopped = false;
        _agentMover?.Warp(position);
    }

    /// <summary>Switches the path-finding agent on or off.</summary>
    public void EnableAgent(bool enable) => _agentMover?.EnableAgent(enable);

    protected override void OnCreate()
    {
        _animator ??= Entity.GetInChildren<Animator>(includeInactive: true);
        _agentMover = Get<AgentMover>();
        if (_agentMover is null)
        {
            Log.Error($"{Entity.Name} has a movement script but no agent mover.");
            return;
        }

        _agentMover.OnPathComplete = OnPathComplete;
        _agentMover.SetSpeed(_speed);
    }

    protected override void OnDestroyed() => _isDestroyed = true;

    private void OnPathComplete()
    {
        _isMoving = false;
        _animator?.SetBool(IsMovingParameter, false);
        var completed = _onPathComplete;
        _onPathComplete = null;
        completed?.Invoke();
    }
}
