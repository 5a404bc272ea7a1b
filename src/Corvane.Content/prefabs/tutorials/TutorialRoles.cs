using Corvane.Content.Restaurants;

namespace Corvane.Content.Prefabs.Tutorials;

/// <summary>
/// The buildings the first restaurant's tutorial leads through, read from the plan: the first priced table, the first
/// kitchen, the reception, and the priced table that waits for the reception (the second table).
/// </summary>
public sealed record TutorialRoles(
    string FirstTable,
    string Kitchen,
    string Reception,
    string SecondTable
)
{
    private const string FirstKitchen = "kitchen_0";

    /// <summary>The roles of a plan; a plan that lacks one is refused with its scene and the missing role.</summary>
    public static TutorialRoles Of(RestaurantPlan plan)
    {
        var reception =
            plan.Buildings.FirstOrDefault(b => b.Kind == PlanBuilding.Reception)
            ?? throw Missing(plan, "a reception");
        var kitchen =
            plan.Buildings.FirstOrDefault(b => b.Id == FirstKitchen)
            ?? throw Missing(plan, FirstKitchen);
        var tables = plan
            .Buildings.Where(b => b.Kind == PlanBuilding.Table && Opening(b) is { Cost: > 0f })
            .ToList();
        var first =
            tables.FirstOrDefault(t => Opening(t)!.Requires.Count == 0)
            ?? throw Missing(plan, "a priced first table that requires nothing");
        var second =
            tables.FirstOrDefault(t => t != first && Opening(t)!.Requires.Contains(reception.Id))
            ?? throw Missing(plan, "a priced table that requires the reception");
        return new TutorialRoles(first.Id, kitchen.Id, reception.Id, second.Id);
    }

    // The row that buys the building's first level.
    private static PlanLevel? Opening(PlanBuilding building) =>
        building.LevelsOrShorthand().FirstOrDefault();

    private static InvalidDataException Missing(RestaurantPlan plan, string what) =>
        new($"{plan.Scene}: the first restaurant's tutorial needs {what}.");
}
