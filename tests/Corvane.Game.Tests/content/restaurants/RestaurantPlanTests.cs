/*
 * Checks a restaurant plan's own validation, without building a world or scene. Small plans are
 * put together in memory, each bad one is passed to Check, and the exception's message must hold
 * the expected reason. The helpers nest: one makes a building, others alter it, and Room wraps the
 * result in an otherwise fixed plan. The shipped plans are instead loaded by name and searched for
 * the two kinds they must contain.
 */
using Corvane.Content.Restaurants;

namespace Corvane.Tests.Content.Restaurants;

public sealed class RestaurantPlanTests
{
    private static RestaurantPlan Room(params PlanBuilding[] buildings) =>
        new()
        {
            Scene = "Test",
            Width = 12f,
            Depth = 16f,
            DoorX = 9f,
            Player = new PlanPoint { X = 6f, Z = 8f },
            Buildings = [.. buildings],
        };

    /// <summary>
    /// The defaults put a free building inside the 12 by 16 room, so a row spells out little beyond
    /// what it tests. Requirements can only follow positional arguments, which is why those rows
    /// write out 4f, 4f, 50f.
    /// </summary>
    private static PlanBuilding Placed(
        string id,
        string kind,
        float x = 4f,
        float z = 4f,
        float cost = 0f,
        params string[] requires
    ) =>
        new()
        {
            Id = id,
            Kind = kind,
            X = x,
            Z = z,
            Cost = cost,
            Requires = [.. requires],
        };

    /// <summary>
    /// Each row pairs a fragment of the expected message with the buildings that provoke it. A row
    /// should break one rule only: the zero-second row also places trash_0, so that the shown
    /// building exists and just the duration is wrong. Buildings are created anew on every read.
    /// </summary>
    public static TheoryData<string, PlanBuilding[]> BadPlans =>
        new()
        {
            { "unknown", [Placed("sofa_0", "Sofa")] },
            { "own", [Placed("table_0", "Table"), Placed("table_0", "Table", x: 6f)] },
            { "outside the room", [Placed("table_0", "Table", z: -2f)] },
            { "kitchen_0, kitchen_1 or kitchen_2", [Placed("kitchen_7", "Kitchen")] },
            { "negative cost", [Placed("table_0", "Table", cost: -5f)] },
            { "never bought on a spot", [Placed("trash_0", "TrashBox", cost: 50f)] },
            { "cost of its first hire", [Placed("waiter_0", "WaiterPost")] },
            { "a rebuild would keep it", [Placed("waiter_0", "WaiterPost", cost: 50f)] },
            { "a rebuild would keep it", [Placed("table_15", "Table", cost: 50f)] },
            { "a rebuild would keep it", [Placed("sofa_0", "Table", cost: 50f)] },
            { "no other building", [Placed("table_0", "Table", 4f, 4f, 50f, "table_9")] },
            { "no other building", [Placed("table_0", "Table", 4f, 4f, 50f, "table_0")] },
            { "shows 'table_9', which is no other building", [Showing("table_9", 2f)] },
            { "shows 'table_0', which is no other building", [Showing("table_0", 2f)] },
            { "for more than 0 s", [Showing("trash_0", 0f), Placed("trash_0", "TrashBox")] },
            { "only a table", [TakingSpecialOrders(Placed("trash_0", "TrashBox"))] },
            { "only a reception has", [WithAShelf(Placed("table_0", "Table", cost: 50f))] },
        };

    private static PlanBuilding WithAShelf(PlanBuilding building)
    {
        // Changes the building passed in and returns that same object, so the call fits inside a
        // row.
        building.Shelf = new PlanPoint { X = -4f };
        return building;
    }

    private static PlanBuilding TakingSpecialOrders(PlanBuilding building)
    {
        building.SpecialOrders = true;
        return building;
    }

    // A table whose first level names a building for the camera to show once it is bought.
    private static PlanBuilding Showing(string show, float seconds)
    {
        var table = Placed("table_0", "Table");
        table.Levels =
        [
            new PlanLevel
            {
                Cost = 50f,
                Show = show,
                ShowFor = seconds,
            },
        ];
        return table;
    }

    [Theory]
    [MemberData(nameof(BadPlans))]
    public void APlanThatCannotBeBuiltIsRefusedWithTheReason(
        string reason,
        PlanBuilding[] buildings
    )
    {
        // Throws accepts this exact exception type, not a derived one.
        var error = Assert.Throws<InvalidDataException>(() => Room(buildings).Check("test.json"));
        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void EveryShippedPlanLoadsWithASpawnerAndADesk()
    {
        foreach (var name in Corvane.Content.GameContent.Restaurants)
        {
            var plan = RestaurantPlan.Load(name.ToLowerInvariant());
            Assert.Contains(plan.Buildings, b => b.Kind == PlanBuilding.Spawner);
            Assert.Contains(plan.Buildings, b => b.Kind == PlanBuilding.Reception);
        }
    }

    [Fact]
    public void OnlyTheGuestsSpawnerMayStandInTheStreet()
    {
        // There is no assertion because an exception from Check fails the test. A table at z -2 is
        // refused as outside the room, while this spawner at -2.5 must pass.
        Room(Placed("spawner_0", "Spawner", z: -2.5f)).Check("test.json");
    }
}
