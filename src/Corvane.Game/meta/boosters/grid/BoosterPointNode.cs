using System.Numerics;

namespace Corvane;

/// <summary>One spot of the booster grid: its state, world position and (column, row) index.</summary>
public sealed class BoosterPointNode
{
    public BoosterNodeState state;

    /// <summary>World position of the spot.</summary>
    public Vector3 position;

    /// <summary>x = column, y = row, whole numbers.</summary>
    public Vector2 index;
}
