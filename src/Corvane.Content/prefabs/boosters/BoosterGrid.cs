using System.Numerics;
using Corvane.Content.Restaurants;

namespace Corvane.Content.Prefabs.Boosters;

/// <summary>
/// Derives a restaurant's booster grid from its plan: spots every 1.5 m over the whole floor, [0][0] at the smallest x
/// and z, blocked where a building, a floor prop or the walls stand. Spots the player cannot walk to are blocked on
/// the first frame by <see cref="BoosterGridReach"/>, against the walkable floor as built.
/// </summary>
public static class BoosterGrid
{
    /// <summary>Spacing of the spots in both directions.</summary>
    public const float Spacing = 1.5f;

    /// <summary>How far a spot keeps from the walls.</summary>
    public const float WallMargin = 0.7f;

    /// <summary>How far a spot keeps from a floor prop.</summary>
    public const float PropClearance = 0.9f;

    /// <summary>How far a spot keeps from where the player starts every launch.</summary>
    public const float PlayerStartClearance = 1.2f;

    /// <summary>The footprint radius kept clear around a building of a kind.</summary>
    public static float ClearanceOf(string kind) =>
        kind switch
        {
            PlanBuilding.Table => 1.7f,
            PlanBuilding.Kitchen => 2.0f,
            PlanBuilding.Reception => 2.2f,
            PlanBuilding.TrashBox => 1.0f,
            PlanBuilding.Spawner => 0f,
            _ => 2.0f,
        };

    /// <summary>The grid's columns for a plan.</summary>
    public static List<BoosterColumn> For(RestaurantPlan plan)
    {
        var columns = Math.Max(1, (int)MathF.Floor((plan.Width - 2f * WallMargin) / Spacing) + 1);
        var rows = Math.Max(1, (int)MathF.Floor((plan.Depth - 2f * WallMargin) / Spacing) + 1);
        var origin = new Vector3(
            (plan.Width - (columns - 1) * Spacing) / 2f,
            0f,
            (plan.Depth - (rows - 1) * Spacing) / 2f
        );
        var blockers = Blockers(plan);
        return BoosterRegionManager.MakeGrid(
            origin,
            columns,
            rows,
            Spacing,
            Spacing,
            position =>
                blockers.Any(b =>
                    Vector2.Distance(b.Centre, new Vector2(position.X, position.Z)) < b.Radius
                )
                    ? BoosterNodeState.Blocked
                    : BoosterNodeState.Available
        );
    }

    private static List<(Vector2 Centre, float Radius)> Blockers(RestaurantPlan plan)
    {
        var list = new List<(Vector2, float)>();
        foreach (var building in plan.Buildings)
        {
            var radius = ClearanceOf(building.Kind);
            if (radius > 0f)
                list.Add((new Vector2(building.X, building.Z), radius));
            // The food shelf stands by the reception desk.
            if (building.Kind == PlanBuilding.Reception)
            {
                var at = Vector3.Transform(
                    RestaurantBuildings.ShelfPlace(building),
                    Quaternion.CreateFromAxisAngle(Vector3.UnitY, building.Yaw * MathF.PI / 180f)
                );
                list.Add((new Vector2(building.X + at.X, building.Z + at.Z), 1.4f));
            }
        }

        // A booster under the start would open its popup at every launch, before the player has moved.
        list.Add((new Vector2(plan.Player.X, plan.Player.Z), PlayerStartClearance));
        foreach (var prop in plan.Props)
        {
            if (prop.Y == 0f)
                list.Add((new Vector2(prop.X, prop.Z), PropClearance));
        }

        return list;
    }
}
