using System.Numerics;
using System.Runtime.CompilerServices;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Navigation;

/// <summary>
/// The walkable floor of one world: the union of its <see cref="NavFloor"/> rectangles less every
/// <see cref="NavObstacle"/> footprint grown by the agent radius, as a grid of fine cells. It rebuilds itself before
/// the next query after a floor or obstacle appears, goes, moves or changes, and moves every <see cref="NavAgent"/>
/// after the frame's updates.
/// </summary>
public sealed class NavSurface
{
    /// <summary>Paths keep this much more than the agent radius from furniture, as cells are tested at their centres.</summary>
    private const float CellMarginFactor = 0.25f;

    private static readonly ConditionalWeakTable<World, NavSurface> s_byWorld = new();

    private readonly World _world;
    private readonly List<NavFloor> _floors = [];
    private readonly List<NavObstacle> _obstacles = [];
    private readonly List<NavAgent> _agents = [];
    private readonly List<NavAgent> _near = [];
    private readonly List<NavAgent> _moving = [];
    private readonly NavGrid _grid = new();
    private bool _floorsChanged = true;
    private bool _obstaclesChanged = true;
    private long _checkedFrame = -1;
    private float _cellSize = 0.25f;
    private float _agentRadius = 0.3f;

    private NavSurface(World world)
    {
        _world = world;
        world.AddSystem(FramePhase.AfterUpdate, MoveAgents);
    }

    /// <summary>Side of a grid cell in metres.</summary>
    public float CellSize
    {
        get => _cellSize;
        set
        {
            _cellSize = Math.Clamp(value, 0.05f, 2f);
            _floorsChanged = true;
        }
    }

    /// <summary>How far every walker keeps from floor edges and furniture.</summary>
    public float AgentRadius
    {
        get => _agentRadius;
        set
        {
            _agentRadius = MathF.Max(0f, value);
            _floorsChanged = true;
        }
    }

    /// <summary>Times the grid was rebuilt (floors or obstacles); useful to see that idle frames cost nothing.</summary>
    public int Builds { get; private set; }

    /// <summary>Number of walkable cells after the last build.</summary>
    public int WalkableCells
    {
        get
        {
            EnsureBuilt();
            return _grid.WalkableCount;
        }
    }

    /// <summary>The surface of a world, made (and hooked to the frame) on first use.</summary>
    public static NavSurface Of(World world) =>
        s_byWorld.GetValue(world, static w => new NavSurface(w));

    /// <summary>Rebuilds at once; it also happens by itself before the next query after anything changed.</summary>
    public void Rebuild()
    {
        _floorsChanged = true;
        EnsureBuilt(force: true);
    }

    /// <summary>The walkable point nearest to a position (at floor height), or false when there is no floor.</summary>
    public bool NearestPoint(Vector3 position, out Vector3 nearest)
    {
        EnsureBuilt();
        nearest = position;
        var cell = _grid.Nearest(Flat(position), -1, out var point);
        if (cell < 0)
            return false;
        nearest = new Vector3(point.X, _grid.HeightOf(cell), point.Y);
        return true;
    }

    /// <summary>True when a position lies on a walkable cell.</summary>
    public bool IsWalkable(Vector3 position)
    {
        EnsureBuilt();
        return _grid.WalkableCellAt(Flat(position)) >= 0;
    }

    /// <summary>
    /// A smoothed path from a start to a target: its corners, first the start and last the end. Both are first moved to
    /// the nearest walkable point; a target that cannot be reached from the start becomes the nearest point that can.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        EnsureBuilt();
        if (!float.IsFinite(to.X + to.Y + to.Z))
            return false;
        var start = _grid.Nearest(Flat(from), -1, out var startPoint);
        if (start < 0)
            return false;
        var region = _grid.RegionOf(start);
        var goal = _grid.WalkableCellAt(Flat(to));
        var goalPoint = Flat(to);
        if (goal < 0 || _grid.RegionOf(goal) != region)
            goal = _grid.Nearest(Flat(to), region, out goalPoint);
        if (goal < 0)
            return false;
        corners.Add(At(startPoint, start));
        if (start == goal || _grid.LineOfSight(startPoint, goalPoint))
        {
            corners.Add(At(goalPoint, goal));
            return true;
        }

        var cells = _grid.FindCells(start, goal);
        if (cells.Count == 0)
        {
            corners.Clear();
            return false;
        }

        // String pulling: from each corner, go straight to the farthest cell still in sight.
        var anchor = startPoint;
        var i = 0;
        while (true)
        {
            var far = i + 1;
            while (
                far + 1 < cells.Count && _grid.LineOfSight(anchor, _grid.CenterOf(cells[far + 1]))
            )
                far++;
            if (far >= cells.Count - 1 || _grid.LineOfSight(anchor, goalPoint))
                break;
            anchor = _grid.CenterOf(cells[far]);
            corners.Add(At(anchor, cells[far]));
            i = far;
        }

        corners.Add(At(goalPoint, goal));
        return true;
    }

    internal void AddFloor(NavFloor floor)
    {
        _floors.Add(floor);
        _floorsChanged = true;
    }

    internal void RemoveFloor(NavFloor floor)
    {
        _floors.Remove(floor);
        _floorsChanged = true;
    }

    internal void AddObstacle(NavObstacle obstacle)
    {
        _obstacles.Add(obstacle);
        _obstaclesChanged = true;
    }

    internal void RemoveObstacle(NavObstacle obstacle)
    {
        _obstacles.Remove(obstacle);
        _obstaclesChanged = true;
    }

    internal void MarkFloorsChanged() => _floorsChanged = true;

    internal void MarkObstaclesChanged() => _obstaclesChanged = true;

    internal void AddAgent(NavAgent agent)
    {
        if (!_agents.Contains(agent))
            _agents.Add(agent);
    }

    internal void RemoveAgent(NavAgent agent) => _agents.Remove(agent);

    /// <summary>
    /// The agents within a range, in a list the surface reuses: read it before asking again. Every walking agent asks
    /// each frame, so the answer allocates nothing.
    /// </summary>
    internal List<NavAgent> AgentsNear(Vector3 position, float range)
    {
        _near.Clear();
        foreach (var agent in _agents)
        {
            var offset = agent.Transform.Position - position;
            if (offset.X * offset.X + offset.Z * offset.Z <= range * range)
                _near.Add(agent);
        }

        return _near;
    }

    private void MoveAgents()
    {
        var dt = GameTime.Delta;
        // A copy, since an arrival's handler may add or remove agents; kept so that a frame allocates nothing.
        _moving.Clear();
        _moving.AddRange(_agents);
        foreach (var agent in _moving)
        {
            if (!agent.IsLive)
                continue;
            try
            {
                agent.Advance(dt);
            }
            catch (Exception ex)
            {
                _world.Faults.Report(ex, agent, "navigation");
            }
        }
    }

    private void EnsureBuilt(bool force = false)
    {
        // Transforms are compared once per frame, so a tween that scales furniture in rebuilds at most once a frame.
        var frame = _world.Clock.Frame;
        if (!force && _checkedFrame == frame && !_floorsChanged && !_obstaclesChanged)
            return;
        _checkedFrame = frame;
        foreach (var floor in _floors)
        {
            if (floor.Transform.Version != floor.BuiltVersion)
                _floorsChanged = true;
        }

        foreach (var obstacle in _obstacles)
        {
            if (obstacle.Transform.Version != obstacle.BuiltVersion)
                _obstaclesChanged = true;
        }

        if (!_floorsChanged && !_obstaclesChanged)
            return;
        if (_floorsChanged)
        {
            var footprints = new List<Footprint>(_floors.Count);
            foreach (var floor in _floors)
            {
                floor.BuiltVersion = floor.Transform.Version;
                footprints.Add(floor.Footprint());
            }

            _grid.BuildFloors(footprints, _cellSize, _agentRadius);
        }

        var obstacles = new List<Footprint>(_obstacles.Count);
        foreach (var obstacle in _obstacles)
        {
            obstacle.BuiltVersion = obstacle.Transform.Version;
            obstacles.Add(obstacle.Footprint());
        }

        _grid.BuildObstacles(obstacles, _agentRadius + _cellSize * CellMarginFactor);
        _floorsChanged = false;
        _obstaclesChanged = false;
        Builds++;
    }

    private Vector3 At(Vector2 point, int cell) => new(point.X, _grid.HeightOf(cell), point.Y);

    private static Vector2 Flat(Vector3 position) => new(position.X, position.Z);
}
