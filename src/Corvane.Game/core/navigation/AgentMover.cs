using System.Numerics;
using Corvane.Engine.Navigation;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// Drives the navigation agent on the same entity for a walking character: sends it to destinations and reports the
/// start of a path, a change of destination, each frame of movement and the arrival. Arrival is never reported inside
/// <see cref="Move"/>, even for a walk to the spot where the agent stands; it comes on a later frame once the agent has
/// stopped dead.
/// </summary>
public sealed class AgentMover : Component
{
    private float _defaultStoppingDistance = 0.1f;
    private float _defaultAcceleration = 180f;
    private float _defaultAngularSpeed = 360f;
    private bool _enableLocalAvoidance;
    private NavAgent? _agent;
    private AgentPathStatus _pathStatus = AgentPathStatus.Finished;

    /// <summary>Invoked once when a walk's path is ready, then cleared.</summary>
    public Action? OnPathStart;

    /// <summary>Invoked once when a new walk replaces one under way, then cleared.</summary>
    public Action? OnPathChanged;

    /// <summary>Invoked at every arrival; stays subscribed across walks.</summary>
    public Action? OnPathComplete;

    /// <summary>Invoked on every frame of movement; cleared by each <see cref="Move"/> and on arrival.</summary>
    public Action? OnAgentMoving;

    /// <summary>Stopping distance given to the agent when created.</summary>
    public float DefaultStoppingDistance
    {
        get => _defaultStoppingDistance;
        init => _defaultStoppingDistance = value;
    }

    /// <summary>Acceleration given to the agent when created.</summary>
    public float DefaultAcceleration
    {
        get => _defaultAcceleration;
        init => _defaultAcceleration = value;
    }

    /// <summary>Turn rate in degrees per second given to the agent when created.</summary>
    public float DefaultAngularSpeed
    {
        get => _defaultAngularSpeed;
        init => _defaultAngularSpeed = value;
    }

    /// <summary>Whether the agent steers round other avoiding agents.</summary>
    public bool EnableLocalAvoidance
    {
        get => _enableLocalAvoidance;
        init => _enableLocalAvoidance = value;
    }

    /// <summary>Where the walk stands.</summary>
    public AgentPathStatus PathStatus => _pathStatus;

    /// <summary>The agent's top speed.</summary>
    public float Speed => _agent?.Speed ?? 0f;

    /// <summary>The agent's velocity; exactly zero when it stands.</summary>
    public Vector3 Velocity => _agent?.Velocity ?? Vector3.Zero;

    /// <summary>The agent's remaining path length.</summary>
    public float RemainingDistance => _agent?.RemainingDistance ?? 0f;

    /// <summary>The agent's stopped flag; stopping keeps the path.</summary>
    public bool IsStopped
    {
        get => _agent?.IsStopped ?? false;
        set
        {
            if (_agent is not null)
                _agent.IsStopped = value;
        }
    }

    /// <summary>Sets the agent's top speed.</summary>
    public void SetSpeed(float speed)
    {
        if (_agent is not null)
            _agent.Speed = speed;
    }

    /// <summary>
    /// Starts a walk: clears the movement callback, reports (once) the change of a walk under way, switches the agent
    /// on and gives it the target. Answers whether the agent accepted it; a refusal leaves the status as it was.
    /// </summary>
    public bool Move(Vector3 target)
    {
        OnAgentMoving = null;
        if (_pathStatus != AgentPathStatus.Finished)
        {
            var changed = OnPathChanged;
            OnPathChanged = null;
            changed?.Invoke();
        }

        return Send(target);
    }

    /// <summary>Gives the agent a new target without any report; when accepted the path is prepared afresh.</summary>
    public void ChangeTarget(Vector3 newTarget) => Send(newTarget);

    /// <summary>Moves the agent at once to the walkable point nearest to a position.</summary>
    public void Warp(Vector3 position) => _agent?.Warp(position);

    /// <summary>Switches the agent on or off; while off it leaves the transform alone.</summary>
    public void EnableAgent(bool enable)
    {
        if (_agent is not null)
            _agent.Enabled = enable;
    }

    protected override void OnCreate()
    {
        _agent = Get<NavAgent>();
        if (_agent is null)
        {
            Log.Error($"{Entity.Name} has an agent mover but no navigation agent.");
            return;
        }

        _agent.Acceleration = _defaultAcceleration;
        _agent.AngularSpeed = _defaultAngularSpeed;
        _agent.StoppingDistance = _defaultStoppingDistance;
        _agent.Avoidance = _enableLocalAvoidance ? AvoidanceQuality.Medium : AvoidanceQuality.None;
    }

    protected override void OnUpdate()
    {
        if (_agent is null)
            return;
        switch (_pathStatus)
        {
            case AgentPathStatus.Calculating:
                if (_agent.PathPending)
                    return;
                _pathStatus = AgentPathStatus.Calculated;
                var start = OnPathStart;
                OnPathStart = null;
                start?.Invoke();
                break;
            case AgentPathStatus.Calculated:
                FollowPath(_agent);
                break;
        }
    }

    private void FollowPath(NavAgent agent)
    {
        if (agent.RemainingDistance <= agent.StoppingDistance)
        {
            // Still braking: arrival waits for a velocity of exactly zero.
            if (agent.HasPath && agent.Velocity != Vector3.Zero)
                return;
            _pathStatus = AgentPathStatus.Finished;
            OnPathComplete?.Invoke();
            OnAgentMoving = null;
            return;
        }

        if (agent.HasPath && !agent.PathPending)
            OnAgentMoving?.Invoke();
    }

    private bool Send(Vector3 target)
    {
        if (_agent is null)
            return false;
        _agent.Enabled = true;
        if (!_agent.SetDestination(target))
            return false;
        _pathStatus = AgentPathStatus.Calculating;
        return true;
    }
}
