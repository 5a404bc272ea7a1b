using System.Numerics;
using Corvane.Content.Models.Furniture;
using Corvane.Content.Restaurants;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Prefabs.Service;

/// <summary>
/// Ties the rug laid under each table to that table: an unbuilt or first-level table keeps the plan's rug, an upgraded
/// one gets a rug bordered in its chosen cloth's or upholstery's colour.
/// </summary>
public static class TableRugs
{
    // A rug belongs to the table standing on its centre.
    private const float SameSpot = 0.05f;

    /// <summary>Gives every table of the plan that stands on a rug prop a mesh changer for that rug.</summary>
    public static void Attach(
        Entity root,
        RestaurantPlan plan,
        IReadOnlyDictionary<string, BuildingScript> buildings
    )
    {
        var rugs = new List<MeshRenderer>();
        foreach (var child in root.Transform.Children)
            if (child.Entity.Name == "Rug" && child.Entity.Get<MeshRenderer>() is { } renderer)
                rugs.Add(renderer);
        foreach (var placed in plan.Buildings)
        {
            if (
                placed.Kind != PlanBuilding.Table
                || !buildings.TryGetValue(placed.Id, out var table)
            )
                continue;
            var spot = new Vector2(placed.X, placed.Z);
            MeshRenderer[] under =
            [
                .. rugs.Where(r =>
                    Vector2.Distance(
                        new Vector2(r.Transform.LocalPosition.X, r.Transform.LocalPosition.Z),
                        spot
                    ) < SameSpot
                ),
            ];
            if (under.Length == 0 || under[0].Mesh is not { } planRug)
                continue;
            table.Entity.Add(
                new ModelByBuildingChanger
                {
                    _building = table,
                    _meshFilters = under,
                    _meshesByLevel = Rows(planRug),
                }
            );
        }
    }

    // Level 1 keeps the plan's rug whatever the choice; levels 2 and 3 have one rug per model choice.
    private static MeshArray[] Rows(Mesh planRug) =>
        [
            new MeshArray { meshes = [planRug] },
            .. Enumerable
                .Range(2, Tables.MaxLevel - 1)
                .Select(level => new MeshArray
                {
                    meshes =
                    [
                        .. Enumerable
                            .Range(0, Tables.Options)
                            .Select(option => Decor.TableRug(level, option)),
                    ],
                }),
        ];
}
