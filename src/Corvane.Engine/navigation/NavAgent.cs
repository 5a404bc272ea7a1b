using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Navigation;

/// <summary>
/// Walks its entity along smoothed paths over the world's <see cref="NavSurface"/>: it speeds up, turns toward where
/// it goes, brakes, and stops with a velocity of exactly zero within the stopping distance. A target off the floor
/// becomes the nearest reachable point. Agents pass through one another unless both avoid. A disabled agent leaves
/// the transform alone and forgets its path; enabling it or warping puts it back on walkable ground.
/// </summary>
public sealed class NavAgent : Component
{
    private const float AvoidanceRange = 2f;

    /// <summary>A walk this close to its end is over; floats cannot resolve much less at restaurant distances.</summary>
    private const float ArrivalSlack = 1e-3f;

    private readonly List<Vector3> _corners = [];
    private int _next;
    private bool _needsPlacing = true;
    private Vector3 _destination;
    private bool _hasDestination;

    /// <summary>Top speed in metres per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Turn rate in degrees per second while walking.</summary>
    public float AngularSpeed { get; set; } = 120f;

    /// <summary>Metres per second gained (and lost when braking) each second.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>The walk ends this far short of the end of the path.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Turns the entity toward the way it walks.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>Radius used when avoiding other agents.</summary>
    public float Radius { get; set; } = 0.3f;

    /// <summary>Whether it steers round other avoiding agents.</summary>
    public AvoidanceQuality Avoidance { get; set; } = AvoidanceQuality.None;

    /// <summary>Halts at once, velocity zero, keeping the path to go on later.</summary>
    public bool IsStopped { get; set; }

    /// <summary>True while the agent holds a path (also once arrived, until a reset, disable or warp).</summary>
    public bool HasPath { get; private set; }

    /// <summary>Paths are computed when asked, so a path is never pending after the request returns.</summary>
    public bool PathPending => false;

    /// <summary>Where the current path ends (the reachable point nearest to the asked target).</summary>
    public Vector3 Destination => _destination;

    /// <summary>World velocity of the last movement; exactly zero when standing.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>The path's corners from the start to its end.</summary>
    public IReadOnlyList<Vector3> Corners => _corners;

    /// <summary>
    /// Length of the path still to walk; without a path, the flat distance to the last destination (zero if none).
    /// </summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath)
                return _hasDestination ? FlatDistance(Transform.Position, _destination) : 0f;
            var from = Transform.Position;
            var total = 0f;
            for (var i = _next; i < _corners.Count; i++)
            {
                total += FlatDistance(from, _corners[i]);
                from = _corners[i];
            }

            return total;
        }
    }

    /// <summary>
    /// Plans a walk to a target. False (and nothing changes) when the agent is not live or there is no walkable floor;
    /// otherwise the path is ready when this returns, the current speed is kept and arrival comes on a later frame.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        if (!IsActiveAndEnabled || !float.IsFinite(target.X + target.Y + target.Z))
            return false;
        var surface = NavSurface.Of(World);
        if (_needsPlacing && !Place(surface))
            return false;
        var path = new List<Vector3>();
        if (!surface.FindPath(Transform.Position, target, path))
            return false;
        _corners.Clear();
        _corners.AddRange(path);
        _next = 1;
        _destination = path[^1];
        _hasDestination = true;
        HasPath = true;
        return true;
    }

    /// <summary>Forgets the path; the agent stands.</summary>
    public void ResetPath()
    {
        _corners.Clear();
        _next = 0;
        HasPath = false;
        Velocity = Vector3.Zero;
    }

    /// <summary>Moves the agent at once to the walkable point nearest to a position, forgetting its path.</summary>
    public bool Warp(Vector3 position)
    {
        if (!NavSurface.Of(World).NearestPoint(position, out var onFloor))
            return false;
        ResetPath();
        Transform.Position = onFloor;
        _needsPlacing = false;
        return true;
    }

    protected internal override void OnEnabled()
    {
        _needsPlacing = true;
        NavSurface.Of(World).AddAgent(this);
    }

    protected internal override void OnDisabled()
    {
        NavSurface.Of(World).RemoveAgent(this);
        ResetPath();
    }

    /// <summary>One frame of walking, after every update.</summary>
    internal void Advance(float dt)
    {
        var surface = NavSurface.Of(World);
        if (_needsPlacing)
            Place(surface);
        if (!HasPath || IsStopped || _next >= _corners.Count)
        {
            Velocity = Vector3.Zero;
            return;
        }

        var remaining = RemainingDistance;
        var toGo = remaining - MathF.Max(0f, StoppingDistance);
        if (toGo <= ArrivalSlack)
        {
            // Close enough: settle inside the stopping distance (on the end itself when it is zero).
            if (toGo > 0f)
                Walk(MathF.Min(remaining, toGo + ArrivalSlack));
            Velocity = Vector3.Zero;
            return;
        }

        if (dt <= 0f)
            return;
        var speed = NextSpeed(Velocity.Length(), toGo, dt);
        var step = speed * dt;
        if (step >= toGo)
        {
            // Arrives this frame: stand where the walk ends (a hair inside the stopping distance), with no speed left.
            Walk(MathF.Min(remaining, toGo + ArrivalSlack));
            Velocity = Vector3.Zero;
            return;
        }

        var direction = Walk(step);
        if (Avoidance != AvoidanceQuality.None)
            direction = Avoid(direction, step);
        Velocity = direction * speed;
        if (UpdateRotation)
            Turn(direction, dt);
    }

    private float NextSpeed(float current, float toGo, float dt)
    {
        var top = MathF.Max(0f, Speed);
        var acceleration = MathF.Max(0.01f, Acceleration);
        // Braking so that the speed reaches zero at the end of the walk.
        var braking = MathF.Sqrt(2f * acceleration * toGo);
        var wanted = MathF.Min(top, braking);
        return wanted > current ? MathF.Min(wanted, current + acceleration * dt) : wanted;
    }

    /// <summary>Moves a distance along the corners; answers the direction of the last stretch walked.</summary>
    private Vector3 Walk(float distance)
    {
        var position = Transform.Position;
        var direction = Vector3.Zero;
        while (distance > 0f && _next < _corners.Count)
        {
            var corner = _corners[_next];
            var offset = corner - position;
            var length = FlatLength(offset);
            if (length > 1e-6f)
                direction = offset / length;
            if (length <= distance)
            {
                position = corner;
                distance -= length;
                _next++;
                continue;
            }

            position += offset * (distance / length);
            distance = 0f;
        }

        if (_next >= _corners.Count)
        {
            // Keep the last corner as the one still ahead, so the remaining distance reads zero, not the whole path.
            _next = _corners.Count - 1;
            position = _corners[^1];
        }

        Transform.Position = position;
        return direction;
    }

    private Vector3 Avoid(Vector3 direction, float step)
    {
        var push = Vector3.Zero;
        var here = Transform.Position;
        foreach (var other in NavSurface.Of(World).AgentsNear(here, AvoidanceRange))
        {
            if (other == this || other.Avoidance == AvoidanceQuality.None)
                continue;
            var away = here - other.Transform.Position;
            away.Y = 0f;
            var gap = away.Length();
            var reach = Radius + other.Radius;
            if (gap < 1e-4f || gap >= reach)
                continue;
            push += away / gap * ((reach - gap) / reach);
        }

        if (push == Vector3.Zero)
            return direction;
        var nudged = here + push * step;
        var surface = NavSurface.Of(World);
        if (surface.IsWalkable(nudged))
            Transform.Position = nudged;
        return direction;
    }

    private void Turn(Vector3 direction, float dt)
    {
        var flat = new Vector3(direction.X, 0f, direction.Z);
        if (flat.LengthSquared() < 1e-8f)
            return;
        var target = EulerMath.LookRotation(Vector3.Normalize(flat), Vector3.UnitY);
        var current = Transform.Rotation;
        var angle = AngleBetween(current, target);
        var maxTurn = MathF.Max(0f, AngularSpeed) * dt;
        Transform.Rotation =
            angle <= maxTurn || angle < 1e-3f
                ? target
                : Quaternion.Slerp(current, target, maxTurn / angle);
    }

    private bool Place(NavSurface surface)
    {
        if (!surface.NearestPoint(Transform.Position, out var onFloor))
            return false;
        Transform.Position = onFloor;
        _needsPlacing = false;
        return true;
    }

    private static float AngleBetween(Quaternion a, Quaternion b)
    {
        var dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(a, b)));
        return 2f * MathF.Acos(dot) * 180f / MathF.PI;
    }

    private static float FlatDistance(Vector3 a, Vector3 b) => FlatLength(b - a);

    private static float FlatLength(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);
}
