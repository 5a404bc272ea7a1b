using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Navigation;
using Corvane.Engine.Scenes;

namespace Corvane.Dev.Autoplay;

/// <summary>
/// Walks the player to a place of the floor with the movement keys: it plans a way round the walls and furniture it
/// sees, then pushes the stick toward the next corner, turned by the camera's heading as a player's thumb would be.
/// </summary>
internal sealed class Walker
{
    /// <summary>Close enough to a place to count as standing on it.</summary>
    public const float Arrived = 0.3f;

    private const float CornerReached = 0.35f;
    private const float ReplanSeconds = 1.5f;
    private const float BlockedSeconds = 1f;
    private const float BlockedGain = 0.2f;
    private const float SidestepSeconds = 0.4f;

    private readonly List<Vector3> _corners = [];
    private Vector3 _goal = new(float.NaN);
    private int _next;
    private float _sincePlan;
    private float _best = float.MaxValue;
    private float _sinceGain;
    private float _sidestepLeft;
    private int _sidesteps;

    /// <summary>
    /// The stick push that takes the player from where he stands toward the goal this frame; zero once he is there.
    /// </summary>
    public Vector2 Toward(
        World world,
        Camera camera,
        Vector3 player,
        Vector3 goal,
        float reach,
        float dt
    )
    {
        var flatGoal = goal with { Y = 0f };
        _sincePlan += dt;
        if (Vector3.DistanceSquared(flatGoal, _goal) > 0.01f || _sincePlan > ReplanSeconds)
            Plan(world, player, flatGoal);
        var here = player with { Y = 0f };
        if (Vector3.Distance(here, flatGoal) <= reach)
            return Vector2.Zero;
        while (
            _next < _corners.Count - 1
            && Vector3.Distance(here, _corners[_next] with { Y = 0f }) <= CornerReached
        )
            _next++;
        // Past the last corner of the plan (the nearest walkable cell), the last steps go straight to the place.
        var aim =
            _next < _corners.Count
            && Vector3.Distance(here, _corners[_next] with { Y = 0f }) > CornerReached
                ? _corners[_next] with
                {
                    Y = 0f,
                }
                : flatGoal;
        var direction = aim - here;
        // Held against something (a chair, a guest): as a thumb would, push sideways a moment, then on again.
        if (_sidestepLeft > 0f)
        {
            _sidestepLeft -= dt;
            var side = _sidesteps % 2 == 0 ? 1f : -1f;
            var across = new Vector3(-direction.Z, 0f, direction.X) * side;
            return Stick(camera, across - direction * (_sidesteps % 4 < 2 ? 0f : 1f));
        }

        var left = Vector3.Distance(here, flatGoal);
        if (left < _best - BlockedGain)
        {
            _best = left;
            _sinceGain = 0f;
        }
        else if ((_sinceGain += dt) > BlockedSeconds)
        {
            _sidestepLeft = SidestepSeconds;
            _sidesteps++;
            _sinceGain = 0f;
            _best = left;
            _sincePlan = ReplanSeconds;
        }

        return Stick(camera, direction);
    }

    /// <summary>Forgets the plan, so that the next walk plans afresh.</summary>
    public void Reset() => _goal = new Vector3(float.NaN);

    private void Plan(World world, Vector3 player, Vector3 goal)
    {
        if (Vector3.DistanceSquared(goal, _goal) > 0.01f)
        {
            _best = float.MaxValue;
            _sinceGain = 0f;
            _sidesteps = 0;
        }

        _goal = goal;
        _sincePlan = 0f;
        _next = 0;
        if (!NavSurface.Of(world).FindPath(player, goal, _corners))
            _corners.Clear();
        // The first corner is the walkable cell nearest to him: he leaves it for the next once he is on it.
        if (
            _corners.Count > 1
            && Vector3.Distance(player with { Y = 0f }, _corners[0] with { Y = 0f })
                <= CornerReached
        )
            _next = 1;
    }

    /// <summary>The stick that moves the player along a floor direction under this camera.</summary>
    private static Vector2 Stick(Camera camera, Vector3 direction)
    {
        var length = MathF.Sqrt(direction.X * direction.X + direction.Z * direction.Z);
        if (length < 1e-4f)
            return Vector2.Zero;
        var forward = camera.Transform.Forward;
        var yaw = MathF.Atan2(forward.X, forward.Z);
        var (sin, cos) = MathF.SinCos(yaw);
        var x = direction.X / length;
        var z = direction.Z / length;
        return new Vector2(x * cos - z * sin, x * sin + z * cos);
    }
}
