using Corvane.Content;
using Corvane.Content.Restaurants;

namespace Corvane.Tests.Content.Restaurants;

/// <summary>
/// A restaurant's start cash pays for what must stand before its first guest comes (the desk and what the desk
/// requires), for the cash spent there cannot come back before a guest has paid: short of it, nobody ever comes.
/// </summary>
public sealed class StartCashTests
{
    [Theory]
    [MemberData(nameof(Map0Life.Restaurants), MemberType = typeof(Map0Life))]
    public void TheStartCashOpensTheDesk(string scene)
    {
        var plan = RestaurantPlan.Load(scene.ToLowerInvariant());
        var local = new LocalConfig();
        Assert.True(ShippedConfiguration.ApplyTo(local));
        var restaurant = local.RestaurantList.Restaurants.Single(r => r.Scene == scene);

        Assert.True(
            CostBeforeTheFirstGuest(plan) <= restaurant.StartCash,
            $"{scene} starts with {restaurant.StartCash} but its desk needs {CostBeforeTheFirstGuest(plan)}"
        );
    }

    [Fact]
    public void TheCostCountsTheDeskAndEveryLevelItRequires()
    {
        var plan = new RestaurantPlan
        {
            Buildings =
            [
                Building("table_0", PlanBuilding.Table, (100, [])),
                Building("kitchen_0", PlanBuilding.Kitchen, (200, ["table_0"]), (900, [])),
                Building("receiption_0", PlanBuilding.Reception, (300, ["kitchen_0:2"])),
                Building("table_1", PlanBuilding.Table, (5000, ["receiption_0"])),
            ],
        };

        Assert.Equal(100 + 200 + 900 + 300, CostBeforeTheFirstGuest(plan));
    }

    /// <summary>The levels the desks need, with everything those levels require, each level counted once.</summary>
    private static float CostBeforeTheFirstGuest(RestaurantPlan plan)
    {
        var byId = plan.Buildings.ToDictionary(b => b.Id);
        var levels = new Dictionary<string, int>();
        void Need(string id, int level)
        {
            if (!byId.TryGetValue(id, out var building) || levels.GetValueOrDefault(id) >= level)
                return;
            levels[id] = level;
            foreach (var row in building.LevelsOrShorthand().Take(level))
            {
                foreach (var text in row.Requires)
                {
                    if (PlanRequirement.TryParse(text, out var requirement))
                        Need(requirement.Id, requirement.Level);
                }
            }
        }

        foreach (var desk in plan.Buildings.Where(b => b.Kind == PlanBuilding.Reception))
            Need(desk.Id, 1);
        return levels.Sum(n => byId[n.Key].LevelsOrShorthand().Take(n.Value).Sum(l => l.Cost));
    }

    private static PlanBuilding Building(
        string id,
        string kind,
        params (float Cost, List<string> Requires)[] levels
    ) =>
        new()
        {
            Id = id,
            Kind = kind,
            Levels =
            [
                .. levels.Select(l => new PlanLevel { Cost = l.Cost, Requires = l.Requires }),
            ],
        };
}
