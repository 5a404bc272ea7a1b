/*
 * Sets up a self-running scene for trying out the stands. Plan lays out the room as data, and
 * Build hands it to RoomScene, then adds a worker and a StandsDemo component that drives the scene
 * from there. The worker is only placed here: StandsDemo calls his Init from its own update, once
 * a wine bar, a restroom and a warehouse are listed in GlobalValues. A plan without one of these
 * leaves the demo waiting.
 */
using System.Numerics;
using Corvane.Content.Boot;
using Corvane.Content.Prefabs.Customers;
using Corvane.Content.Prefabs.Player;
using Corvane.Content.Prefabs.Vip;
using Corvane.Content.Restaurants;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Prefabs.Stands;

/// <summary>
/// A test restaurant of the stands: the wine bar with its store, a restroom with its paper store and the warehouse
/// worker who keeps it supplied, and the swing doors at the entrance. The restroom comes into a later restaurant;
/// here it is seen working.
/// </summary>
public static class StandsShowcase
{
    public const string Address = "Stands";

    /// <summary>The room of the scene.</summary>
    public static RestaurantPlan Plan() =>
        new()
        {
            Scene = Address,
            Width = 12,
            Depth = 10,
            DoorX = 9,
            Zones =
            [
                new FloorZone
                {
                    // The depths of the two zones, 5 and 5, add up to the room's Depth of 10, and
                    // the second starts at Z = 5; change these together.
                    Floor = "Planks",
                    Width = 12,
                    Depth = 5,
                },
                new FloorZone
                {
                    Floor = "Tiles",
                    Z = 5,
                    Width = 12,
                    Depth = 5,
                    Colors = ["#FFF3DF", "#BFD8C8"],
                },
            ],
            BackWall = ["Window", "Plain", "Picture", "Plain", "Window", "Plain"],
            RightWall = ["Plain", "Window", "Picture", "Plain", "Window"],
            Buildings =
            [
                new PlanBuilding
                {
                    // The counter runs along x from the bar's own origin, so X marks one end:
                    // unturned, it spans 1.2 to 4.4.
                    Id = "winebar_0",
                    Kind = PlanBuilding.WineBar,
                    X = 1.2f,
                    Z = 2.6f,
                },
                new PlanBuilding
                {
                    Id = "warehouse_0",
                    Kind = PlanBuilding.WineStore,
                    X = 6.2f,
                    Z = 3.7f,
                },
                new PlanBuilding
                {
                    Id = "restroom_0",
                    Kind = PlanBuilding.Restroom,
                    X = 1.0f,
                    Z = 7.9f,
                },
                new PlanBuilding
                {
                    Id = "warehouse_1",
                    Kind = PlanBuilding.PaperStore,
                    X = 10.5f,
                    Z = 9.2f,
                },
                new PlanBuilding
                {
                    Id = "door_0",
                    Kind = PlanBuilding.Door,
                    X = 9f,
                    Z = 0.35f,
                },
                new PlanBuilding
                {
                    Id = "spawner_0",
                    Kind = PlanBuilding.Spawner,
                    X = 9f,
                    Z = -2.5f,
                },
            ],
            Player = new PlanPoint { X = 8f, Z = 5.5f },
        };

    /// <summary>Builds the scene in the current world.</summary>
    public static void Build(World world)
    {
        // Set before the room is built; the guests come from StandsDemo instead.
        GlobalValues.isCustomerSpawn = false;
        RoomScene.Build(Address, Plan());
        // One transform serves as the worker's starting place and as the waiting point that
        // StandsDemo passes to Init.
        var entrance = new Entity("Worker entrance");
        entrance.Transform.Position = new Vector3(8.5f, 0f, 8.2f);
        var worker = WarehouseWorkerPrefabs.Build(null, entrance.Transform.Position);
        // DoorWalk needs two points, as the demo reads indices 0 and 1. The walker is warped to z
        // = -2, then goes to z = 3 and back, crossing the door at z = 0.35 each time.
        new Entity("Stands demo").Add(
            new StandsDemo
            {
                Worker = worker,
                Entrance = entrance.Transform,
                DoorWalk = [new Vector3(9f, 0f, -2f), new Vector3(9f, 0f, 3f)],
            }
        );
    }
}
