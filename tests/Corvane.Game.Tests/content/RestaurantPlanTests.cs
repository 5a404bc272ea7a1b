/*
 * Checks that the restaurant plans listed in GameContent load, and that RestaurantPlan.Check
 * refuses damaged ones. Each bad case starts from the valid map0 plan, spoils one thing and
 * expects an error that names the file and the entry.
 */
using Corvane.Content;
using Corvane.Content.Restaurants;

namespace Corvane.Game.Tests.Content;

public sealed class RestaurantPlanTests
{
    [Fact]
    public void EveryShippedPlanLoads()
    {
        foreach (var scene in GameContent.Restaurants)
        {
            // Plans are looked up by the lower-case scene name, while the loaded plan must give
            // the scene in its original case.
            var plan = RestaurantPlan.Load(scene.ToLowerInvariant());
            Assert.Equal(scene, plan.Scene);
        }
    }

    /// <summary>
    /// Pairs an edit that breaks one rule with text the error must contain. The zone case starts 2
    /// short of the plan's width and is 5 wide, so it overhangs the edge.
    /// </summary>
    public static TheoryData<Action<RestaurantPlan>, string> BadPlans =>
        new()
        {
            { p => p.Width = 2f, "at least 4 by 4" },
            { p => p.DoorX = 0.5f, "DoorX" },
            {
                p =>
                    p.Zones.Add(
                        new FloorZone
                        {
                            X = p.Width - 2f,
                            Width = 5f,
                            Depth = 1f,
                        }
                    ),
                "Zones["
            },
            { p => p.BackWall.Add("Door"), "BackWall[" },
            { p => p.Props.Add(new PlanProp { Model = "Statue" }), "Props[" },
            { p => p.Player = new PlanPoint { X = -1f, Z = 2f }, "player" },
        };

    [Theory]
    [MemberData(nameof(BadPlans))]
    public void ABadPlanIsRefusedWithItsFileAndEntry(Action<RestaurantPlan> spoil, string entry)
    {
        // The edit changes the loaded plan in place, so the cases stay independent only as long as
        // Load hands out a separate plan each time.
        var plan = RestaurantPlan.Load("map0");
        spoil(plan);
        var error = Assert.Throws<InvalidDataException>(() => plan.Check("map0.json"));
        Assert.Contains("map0.json", error.Message);
        Assert.Contains(entry, error.Message);
    }
}
