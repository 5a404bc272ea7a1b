using System.Numerics;
using Corvane.Engine.Navigation;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Prefabs.Boosters;

/// <summary>On its first frame, blocks every free spot of the grid that the player cannot walk to from where he stands.</summary>
public sealed class BoosterGridReach : Component
{
    private const float Reached = 0.35f;

    /// <summary>The grid checked.</summary>
    public required BoosterRegionManager Grid { get; init; }

    /// <summary>Where the walk starts.</summary>
    public required Transform From { get; init; }

    /// <summary>Spots blocked by the check.</summary>
    public int BlockedByReach { get; private set; }

    protected override void OnFirstFrame()
    {
        var surface = NavSurface.Of(World);
        var corners = new List<Vector3>();
        foreach (var column in Grid.PossiblePoints)
        foreach (var spot in column.rows)
        {
            if (spot.state != BoosterNodeState.Available)
                continue;
            var reached =
                surface.IsWalkable(spot.position)
                && surface.FindPath(From.Position, spot.position, corners)
                && corners.Count > 0
                && Vector2.Distance(Flat(corners[^1]), Flat(spot.position)) <= Reached;
            if (reached)
                continue;
            spot.state = BoosterNodeState.Blocked;
            BlockedByReach++;
        }
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
