/*
 * Turns floor and obstacle rectangles into a grid that NavSurface queries for standing points,
 * clear sight lines and cell routes. BuildFloors must run first, as it sizes the arrays and
 * records what the floors alone allow; BuildObstacles then derives the walkable cells and their
 * regions from that record, and can run again by itself when only obstacles change. Nearest,
 * LineOfSight and FindCells read that result, so they hold good only after both steps. Cells are
 * passed around as a single index, z * Width + x, which every per-cell array shares and which a
 * new BuildFloors makes stale.
 */
using System.Numerics;

namespace Corvane.Engine.Navigation;

/// <summary>
/// The walkable floor as a fine grid on the x-z plane: a cell is walkable when a disk of the clearance around its centre
/// lies on the floor and clear of every obstacle. Cells joined edge to edge share a region number; paths never leave
/// a region.
/// </summary>
internal sealed class NavGrid
{
    /// <summary>
    /// Rim points tested per cell, 45 degrees apart.
    /// </summary>
    private const int EdgeSamples = 8;

    /// <summary>
    /// An overweight heuristic: across open floor an exact search visits most of the grid among equally short routes.
    /// The cell route stays within 20% of the shortest, and string pulling then straightens it.
    /// </summary>
    private const float HeuristicWeight = 1.2f;

    /// <summary>
    /// What the floors alone allow. It is kept apart from _walkable so that obstacles can move
    /// without the floors being tested again.
    /// </summary>
    private bool[] _onFloor = [];
    private bool[] _walkable = [];
    private float[] _height = [];
    private int[] _region = [];
    private float[] _cost = [];
    /// <summary>
    /// Index of the cell each cell was reached from in the latest search, -1 at the start cell;
    /// meaningful only where _visited carries the current stamp.
    /// </summary>
    private int[] _cameFrom = [];
    private int[] _visited = [];
    private int[] _closed = [];
    /// <summary>
    /// Stamp of the current search. A cell counts as visited or closed only when its entry equals
    /// this number, so a new search need not wipe the arrays.
    /// </summary>
    private int _search;
    private readonly PriorityQueue<int, float> _open = new();

    public float CellSize { get; private set; } = 0.25f;
    public Vector2 Origin { get; private set; }
    public int Width { get; private set; }
    public int Depth { get; private set; }
    public int WalkableCount { get; private set; }

    public bool IsEmpty => WalkableCount == 0;

    /// <summary>Lays the grid over the floors and marks where the clearance disk fits on them.</summary>
    public void BuildFloors(IReadOnlyList<Footprint> floors, float cellSize, float clearance)
    {
        CellSize = cellSize;
        if (floors.Count == 0)
        {
            // With no floors the arrays become empty, and BuildObstacles still runs over them
            // without touching a cell.
            Width = Depth = 0;
            Allocate();
            return;
        }

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var floor in floors)
        {
            var (low, high) = floor.Bounds(0f);
            min = Vector2.Min(min, low);
            max = Vector2.Max(max, high);
        }

        // One spare cell surrounds the floors. For a floor from 0 to 10 with cells of 0.25, Origin
        // is -0.25 and Width is 41 + 1 = 42: cells 1 to 40 lie on the floor, 0 and 41 outside it.
        Origin = min - new Vector2(cellSize);
        Width = (int)MathF.Ceiling((max.X - Origin.X) / cellSize) + 1;
        Depth = (int)MathF.Ceiling((max.Y - Origin.Y) / cellSize) + 1;
        Allocate();
        for (var z = 0; z < Depth; z++)
        {
            for (var x = 0; x < Width; x++)
            {
                var i = z * Width + x;
                var center = CenterOf(x, z);
                _height[i] = HeightAt(floors, center, out var covered);
                // The centre is tested as well as the rim. Walkable cells stay at none until
                // BuildObstacles copies this array.
                _onFloor[i] = covered && DiskOnFloor(floors, center, clearance);
            }
        }
    }

    /// <summary>Starts from the floor cells and closes those within the clearance of an obstacle, then labels regions.</summary>
    public void BuildObstacles(IReadOnlyList<Footprint> obstacles, float clearance)
    {
        // Starting afresh from the floor reopens cells that an obstacle covered in the previous
        // build.
        Array.Copy(_onFloor, _walkable, _onFloor.Length);
        foreach (var obstacle in obstacles)
        {
            // Furniture scaled to nothing (about to pop in) blocks nothing yet.
            if (obstacle.Half.X * obstacle.Half.Y < 1e-6f)
                continue;
            // The box only narrows down the cells to test. For a turned obstacle it takes in
            // corners beyond the clearance, which the exact distance below leaves open; a cell at
            // exactly the clearance stays open too.
            var (low, high) = obstacle.Bounds(clearance);
            var (x0, z0) = CellOf(low);
            var (x1, z1) = CellOf(high);
            for (var z = Math.Max(0, z0); z <= Math.Min(Depth - 1, z1); z++)
            {
                for (var x = Math.Max(0, x0); x <= Math.Min(Width - 1, x1); x++)
                {
                    if (obstacle.Distance(CenterOf(x, z)) < clearance)
                        _walkable[z * Width + x] = false;
                }
            }
        }

        LabelRegions();
    }

    /// <summary>
    /// Floor, unlike a plain cast, sends a point just before Origin to -1 instead of 0: -0.1 m at a
    /// cell size of 0.25 is -0.4, so cell -1. The clamp keeps far points within int range; the
    /// result may still lie off the grid.
    /// </summary>
    public (int X, int Z) CellOf(Vector2 point) =>
        (
            (int)MathF.Floor(Math.Clamp((point.X - Origin.X) / CellSize, -1e6f, 1e6f)),
            (int)MathF.Floor(Math.Clamp((point.Y - Origin.Y) / CellSize, -1e6f, 1e6f))
        );

    public Vector2 CenterOf(int x, int z) =>
        Origin + new Vector2((x + 0.5f) * CellSize, (z + 0.5f) * CellSize);

    public Vector2 CenterOf(int index) => CenterOf(index % Width, index / Width);

    /// <summary>
    /// The range tests come first and guard the array read, so neighbour loops may ask about cells
    /// beyond the border and simply get false.
    /// </summary>
    public bool IsWalkable(int x, int z) =>
        x >= 0 && z >= 0 && x < Width && z < Depth && _walkable[z * Width + x];

    /// <summary>The walkable cell under a point, or -1.</summary>
    public int WalkableCellAt(Vector2 point)
    {
        var (x, z) = CellOf(point);
        return IsWalkable(x, z) ? z * Width + x : -1;
    }

    /// <summary>
    /// Height of the highest floor over the cell's centre, or 0 where no floor covers it. The index
    /// must be a valid cell, not -1.
    /// </summary>
    public float HeightOf(int index) => _height[index];

    /// <summary>
    /// Region numbers are handed out anew by each BuildObstacles, so don't keep them across builds;
    /// a closed cell has -1.
    /// </summary>
    public int RegionOf(int index) => _region[index];

    /// <summary>
    /// The walkable cell nearest to a point, limited to one region unless the region is negative, and the point to go
    /// to: the point itself when its own cell qualifies, else that cell's centre (a cell's edge may lie inside the
    /// clearance). -1 when there is none.
    /// </summary>
    public int Nearest(Vector2 point, int region, out Vector2 nearest)
    {
        nearest = point;
        // The sum is finite only if neither coordinate is NaN or infinite.
        if (IsEmpty || !float.IsFinite(point.X + point.Y))
            return -1;
        var own = WalkableCellAt(point);
        if (own >= 0 && (region < 0 || _region[own] == region))
            return own;
        var (px, pz) = CellOf(point);
        // A point off the grid searches from the closest border cell, while distances are still
        // measured to the point itself.
        var cx = Math.Clamp(px, 0, Width - 1);
        var cz = Math.Clamp(pz, 0, Depth - 1);
        var best = -1;
        var bestDistance = float.MaxValue;
        var maxRing = Math.Max(Width, Depth);
        for (var ring = 0; ring <= maxRing; ring++)
        {
            // Every centre of this ring is at least ring - 1 cells from the point (or from its projection on the grid).
            if (best >= 0 && (ring - 1) * CellSize > bestDistance)
                break;
            for (var z = cz - ring; z <= cz + ring; z++)
            {
                if (z < 0 || z >= Depth)
                    continue;
                var edgeRow = z == cz - ring || z == cz + ring;
                // Inner rows of a ring visit just their two ends. Ring 2 has two full rows of 5
                // and three rows of 2, 16 cells in all. Ring 0 needs a step of 1, since 2 * 0
                // would never advance.
                for (var x = cx - ring; x <= cx + ring; x += edgeRow || ring == 0 ? 1 : 2 * ring)
                {
                    if (x < 0 || x >= Width)
                        continue;
                    var i = z * Width + x;
                    if (!_walkable[i] || (region >= 0 && _region[i] != region))
                        continue;
                    var center = CenterOf(x, z);
                    var distance = Vector2.Distance(center, point);
                    if (distance >= bestDistance)
                        continue;
                    bestDistance = distance;
                    best = i;
                    nearest = center;
                }
            }
        }

        return best;
    }

    /// <summary>True when the straight segment crosses only walkable cells (both sides where it passes a corner).</summary>
    public bool LineOfSight(Vector2 a, Vector2 b)
    {
        // Works in cell units, walking from cell to cell in the order the segment enters them.
        var ga = (a - Origin) / CellSize;
        var gb = (b - Origin) / CellSize;
        var x = (int)MathF.Floor(ga.X);
        var z = (int)MathF.Floor(ga.Y);
        var endX = (int)MathF.Floor(gb.X);
        var endZ = (int)MathF.Floor(gb.Y);
        if (!IsWalkable(x, z))
            return false;
        var dx = gb.X - ga.X;
        var dz = gb.Y - ga.Y;
        var stepX = Math.Sign(dx);
        var stepZ = Math.Sign(dz);
        // Fractions of the segment, 0 at a and 1 at b: deltaX is the share needed to cross one
        // cell, nextX the share at which the next column begins. From x 0.5 to 4.5, deltaX is 0.25
        // and nextX starts at 0.125. An axis without movement gets infinity and is never stepped.
        var deltaX = dx != 0f ? MathF.Abs(1f / dx) : float.PositiveInfinity;
        var deltaZ = dz != 0f ? MathF.Abs(1f / dz) : float.PositiveInfinity;
        var nextX =
            dx > 0f ? (x + 1 - ga.X) * deltaX
            : dx < 0f ? (ga.X - x) * deltaX
            : float.PositiveInfinity;
        var nextZ =
            dz > 0f ? (z + 1 - ga.Y) * deltaZ
            : dz < 0f ? (ga.Y - z) * deltaZ
            : float.PositiveInfinity;
        // More steps than a straight line can take across the grid, so the loop ends even if
        // rounding makes it miss the end cell.
        var guard = Width + Depth + 4;
        while ((x != endX || z != endZ) && guard-- > 0)
        {
            // The next border lies beyond b, so every cell the segment enters has been tested.
            if (MathF.Min(nextX, nextZ) > 1f)
                break;
            if (MathF.Abs(nextX - nextZ) < 1e-5f)
            {
                // Both borders are met together, at a cell corner. The two cells beside it must be
                // open, the same rule FindCells applies to diagonal moves.
                if (!IsWalkable(x + stepX, z) || !IsWalkable(x, z + stepZ))
                    return false;
                x += stepX;
                z += stepZ;
                nextX += deltaX;
                nextZ += deltaZ;
            }
            else if (nextX < nextZ)
            {
                x += stepX;
                nextX += deltaX;
            }
            else
            {
                z += stepZ;
                nextZ += deltaZ;
            }

            if (!IsWalkable(x, z))
                return false;
        }

        return true;
    }

    /// <summary>A* over cells, eight ways without cutting corners; the cells from start to goal, or empty.</summary>
    public List<int> FindCells(int start, int goal)
    {
        var result = new List<int>();
        // Differing regions mean no route exists, which spares a search that would flood the whole
        // starting region. The sign tests must precede the array reads.
        if (start < 0 || goal < 0 || _region[start] != _region[goal])
            return result;
        _search++;
        var open = _open;
        open.Clear();
        _cost[start] = 0f;
        _cameFrom[start] = -1;
        _visited[start] = _search;
        open.Enqueue(start, 0f);
        var goalCenter = CenterOf(goal);
        while (open.TryDequeue(out var current, out _))
        {
            if (current == goal)
                break;
            // The queue cannot lower a priority, so a cell that got cheaper is queued again; the
            // copies left over are dropped here once the cell has been expanded.
            if (_closed[current] == _search)
                continue;
            _closed[current] = _search;
            var cx = current % Width;
            var cz = current / Width;
            for (var dz = -1; dz <= 1; dz++)
            {
                for (var dx = -1; dx <= 1; dx++)
                {
                    if ((dx == 0 && dz == 0) || !IsWalkable(cx + dx, cz + dz))
                        continue;
                    var diagonal = dx != 0 && dz != 0;
                    // A diagonal needs both side cells open. This also keeps routes within a
                    // region, since regions join only edge to edge.
                    if (diagonal && (!IsWalkable(cx + dx, cz) || !IsWalkable(cx, cz + dz)))
                        continue;
                    var next = (cz + dz) * Width + cx + dx;
                    var cost = _cost[current] + (diagonal ? 1.41421356f : 1f);
                    // An equal cost is no gain; accepting it would queue cells again for nothing.
                    if (_visited[next] == _search && cost >= _cost[next])
                        continue;
                    _visited[next] = _search;
                    _cost[next] = cost;
                    _cameFrom[next] = current;
                    open.Enqueue(next, cost + HeuristicWeight * Octile(CenterOf(next), goalCenter));
                }
            }
        }

        if (_visited[goal] != _search)
            return result;
        // Follows the links back from the goal until the start's -1, then flips the order. When
        // start and goal are the same, the list holds that one cell.
        for (var at = goal; at >= 0; at = _cameFrom[at])
            result.Add(at);
        result.Reverse();
        return result;
    }

    /// <summary>
    /// Fewest-cost route on an open grid, in cells: 3 across and 1 along gives 3 + 0.414 = 3.414,
    /// that is one diagonal and two straight moves. It must use the same units as the move costs in
    /// FindCells.
    /// </summary>
    private float Octile(Vector2 a, Vector2 b)
    {
        var dx = MathF.Abs(a.X - b.X) / CellSize;
        var dz = MathF.Abs(a.Y - b.Y) / CellSize;
        return MathF.Max(dx, dz) + 0.41421356f * MathF.Min(dx, dz);
    }

    private void Allocate()
    {
        var count = Width * Depth;
        _onFloor = new bool[count];
        _walkable = new bool[count];
        _height = new float[count];
        _region = new int[count];
        _cost = new float[count];
        _cameFrom = new int[count];
        _visited = new int[count];
        _closed = new int[count];
        // The new stamp arrays hold 0 and the first search uses 1, so no cell looks visited
        // beforehand.
        _search = 0;
        WalkableCount = 0;
    }

    /// <summary>
    /// Where floors overlap the highest one wins; covered tells a real height of 0 from no floor at
    /// all.
    /// </summary>
    private static float HeightAt(IReadOnlyList<Footprint> floors, Vector2 point, out bool covered)
    {
        covered = false;
        var height = float.MinValue;
        foreach (var floor in floors)
        {
            if (!floor.Contains(point))
                continue;
            covered = true;
            height = MathF.Max(height, floor.Height);
        }

        return covered ? height : 0f;
    }

    /// <summary>
    /// Each sample may lie on a different floor, which is how touching rectangles become one area
    /// without a closed strip along the seam. A radius of 0 puts all samples on the centre.
    /// </summary>
    private static bool DiskOnFloor(IReadOnlyList<Footprint> floors, Vector2 center, float radius)
    {
        for (var k = 0; k < EdgeSamples; k++)
        {
            var angle = k * MathF.Tau / EdgeSamples;
            var sample = center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
            var inside = false;
            foreach (var floor in floors)
            {
                if (floor.Contains(sample))
                {
                    inside = true;
                    break;
                }
            }

            if (!inside)
                return false;
        }

        return true;
    }

    /// <summary>
    /// Flood fill with its own stack, as recursion over a large floor could exhaust the call stack.
    /// </summary>
    private void LabelRegions()
    {
        Array.Fill(_region, -1);
        WalkableCount = 0;
        var next = 0;
        var stack = new Stack<int>();
        for (var i = 0; i < _walkable.Length; i++)
        {
            if (!_walkable[i] || _region[i] >= 0)
                continue;
            // Cells are labelled when pushed, not when popped, so each enters the stack once and
            // WalkableCount counts it once.
            _region[i] = next;
            stack.Push(i);
            while (stack.Count > 0)
            {
                var at = stack.Pop();
                WalkableCount++;
                var x = at % Width;
                var z = at / Width;
                Spread(x + 1, z, next, stack);
                Spread(x - 1, z, next, stack);
                Spread(x, z + 1, next, stack);
                Spread(x, z - 1, next, stack);
            }

            next++;
        }
    }

    private void Spread(int x, int z, int region, Stack<int> stack)
    {
        if (!IsWalkable(x, z))
            return;
        var i = z * Width + x;
        if (_region[i] >= 0)
            return;
        _region[i] = region;
        stack.Push(i);
    }
}
