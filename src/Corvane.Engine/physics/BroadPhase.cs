namespace Corvane.Engine.Physics;

/// <summary>
/// A uniform grid over the floor plane (x, z). Each collider is filed under the cells its bounds cover and refiled
/// only when those cells change, so furniture that stands still costs nothing per step.
/// </summary>
internal sealed class BroadPhase
{
    private const float CellSize = 2f;

    /// <summary>Colliders covering more cells than this are kept in one list that every query sees.</summary>
    private const int MaxCellsPerCollider = 1024;

    private readonly Dictionary<long, List<Collider>> _cells = [];
    private readonly List<Collider> _oversize = [];
    private int _stamp;

    public void Insert(Collider collider)
    {
        var cells = CellsOf(collider.Shape.Bounds);
        collider.Cells = cells;
        if (IsOversize(cells))
        {
            _oversize.Add(collider);
            return;
        }

        for (var x = cells.MinX; x <= cells.MaxX; x++)
        {
            for (var z = cells.MinZ; z <= cells.MaxZ; z++)
            {
                var key = Key(x, z);
                if (!_cells.TryGetValue(key, out var list))
                    _cells[key] = list = [];
                list.Add(collider);
            }
        }
    }

    public void Remove(Collider collider)
    {
        var cells = collider.Cells;
        if (IsOversize(cells))
        {
            _oversize.Remove(collider);
            return;
        }

        for (var x = cells.MinX; x <= cells.MaxX; x++)
        {
            for (var z = cells.MinZ; z <= cells.MaxZ; z++)
            {
                if (_cells.TryGetValue(Key(x, z), out var list))
                    list.Remove(collider);
            }
        }
    }

    /// <summary>Refiles a collider whose bounds moved into other cells.</summary>
    public void Moved(Collider collider)
    {
        if (CellsOf(collider.Shape.Bounds) == collider.Cells)
            return;
        Remove(collider);
        Insert(collider);
    }

    /// <summary>Adds each collider whose cells touch the box to the list once; exact tests are the caller's.</summary>
    public void Query(in Aabb box, List<Collider> into)
    {
        into.Clear();
        _stamp++;
        foreach (var collider in _oversize)
            Take(collider, into);
        var cells = CellsOf(box);
        if (IsOversize(cells))
        {
            foreach (var list in _cells.Values)
            {
                foreach (var collider in list)
                    Take(collider, into);
            }

            return;
        }

        for (var x = cells.MinX; x <= cells.MaxX; x++)
        {
            for (var z = cells.MinZ; z <= cells.MaxZ; z++)
            {
                if (!_cells.TryGetValue(Key(x, z), out var list))
                    continue;
                foreach (var collider in list)
                    Take(collider, into);
            }
        }
    }

    private void Take(Collider collider, List<Collider> into)
    {
        if (collider.QueryStamp == _stamp)
            return;
        collider.QueryStamp = _stamp;
        into.Add(collider);
    }

    private static (int MinX, int MinZ, int MaxX, int MaxZ) CellsOf(in Aabb box) =>
        (Cell(box.Min.X), Cell(box.Min.Z), Cell(box.Max.X), Cell(box.Max.Z));

    private static int Cell(float value) =>
        float.IsFinite(value)
            ? (int)Math.Clamp(MathF.Floor(value / CellSize), -1_000_000f, 1_000_000f)
            : 0;

    private static bool IsOversize((int MinX, int MinZ, int MaxX, int MaxZ) cells) =>
        (long)(cells.MaxX - cells.MinX + 1) * (cells.MaxZ - cells.MinZ + 1) > MaxCellsPerCollider;

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;
}
