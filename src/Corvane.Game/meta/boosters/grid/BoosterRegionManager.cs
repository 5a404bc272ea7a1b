using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// The floor's grid of booster spots: column c, row r is <c>PossiblePoints[c].rows[r]</c>; [0][0] lies at the smallest
/// x and z, columns advance along x by the horizontal spacing and rows along z by the vertical one. Spot states live in
/// memory only: every scene load starts from the grid as made.
/// </summary>
public sealed class BoosterRegionManager : Component
{
    private List<BoosterColumn> _possiblePoints = [];
    private float _distHorizontal = 1f;
    private float _distVertical = 1f;

    /// <summary>The grid's columns.</summary>
    public List<BoosterColumn> PossiblePoints
    {
        get => _possiblePoints;
        init => _possiblePoints = value;
    }

    /// <summary>Spacing of the columns along x; above 0.</summary>
    public float DistHorizontal
    {
        get => _distHorizontal;
        init => _distHorizontal = value;
    }

    /// <summary>Spacing of the rows along z; above 0.</summary>
    public float DistVertical
    {
        get => _distVertical;
        init => _distVertical = value;
    }

    /// <summary>
    /// The spot of the cell that holds a position: the quotients round half to even and are clamped to the grid; a
    /// position before the origin on either axis maps to [0][0]. The height is ignored.
    /// </summary>
    public BoosterPointNode ConvertPositionToMatrix(Vector3 position)
    {
        var origin = _possiblePoints[0].rows[0];
        var dx = position.X - origin.position.X;
        if (dx < 0f)
            return origin;
        var dz = position.Z - origin.position.Z;
        if (dz < 0f)
            return origin;
        var c = (int)MathF.Round(dx / _distHorizontal, MidpointRounding.ToEven);
        var r = (int)MathF.Round(dz / _distVertical, MidpointRounding.ToEven);
        c = Math.Clamp(c, 0, _possiblePoints.Count - 1);
        r = Math.Clamp(r, 0, _possiblePoints[c].rows.Count - 1);
        return _possiblePoints[c].rows[r];
    }

    /// <summary>Sets the state of every listed cell, in list order.</summary>
    public void ChangePointStates(List<IndexGrid> list, BoosterNodeState state)
    {
        foreach (var cell in list)
        {
            if (cell.col < 0 || cell.col >= _possiblePoints.Count)
                continue;
            var rows = _possiblePoints[cell.col].rows;
            if (cell.row < 0 || cell.row >= rows.Count)
                continue;
            rows[cell.row].state = state;
        }
    }

    /// <summary>
    /// Makes a rectangular grid: <paramref name="columns"/> by <paramref name="rowCount"/> spots from an origin, each
    /// in the state that <paramref name="stateAt"/> gives for its position.
    /// </summary>
    public static List<BoosterColumn> MakeGrid(
        Vector3 origin,
        int columns,
        int rowCount,
        float distHorizontal,
        float distVertical,
        Func<Vector3, BoosterNodeState> stateAt
    )
    {
        var grid = new List<BoosterColumn>(columns);
        for (var c = 0; c < columns; c++)
        {
            var column = new BoosterColumn();
            for (var r = 0; r < rowCount; r++)
            {
                var position = origin + new Vector3(c * distHorizontal, 0f, r * distVertical);
                column.rows.Add(
                    new BoosterPointNode
                    {
                        position = position,
                        index = new Vector2(c, r),
                        state = stateAt(position),
                    }
                );
            }

            grid.Add(column);
        }

        return grid;
    }
}
