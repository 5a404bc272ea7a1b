/*
 * Builds a small VIP restaurant from a plan written out in code, then leaves a component to stage
 * the visit. Both public builders go through the private Build, which stops customer spawning,
 * hands the plan to RoomScene and adds a VipDemo entity. VipDemo does its work on update: it waits
 * until GlobalValues.roomVips holds two rooms, then seats a VIP in each of the first two, once.
 * The plan must therefore keep at least two VIP rooms, or nobody is seated and no popup opens.
 */
using Corvane.Content.Boot;
using Corvane.Content.Prefabs.Customers;
using Corvane.Content.Prefabs.Player;
using Corvane.Content.Restaurants;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Prefabs.Vip;

/// <summary>
/// A test restaurant of the VIPs: two VIP rooms beside a desk and a kitchen, one VIP on a special order with its spot
/// and countdown, one eating, and the HUD's arrows; the second address opens the special-order popup over it.
/// </summary>
public static class VipShowcase
{
    /// <summary>
    /// Also serves as the plan's scene name, since Build passes it on to Plan.
    /// </summary>
    public const string Address = "Vip";

    /// <summary>
    /// Uses the same layout as the other address; only the scene name and the OpenPopup flag
    /// differ.
    /// </summary>
    public const string PopupAddress = "VipPopup";

    /// <summary>The room of the scene.</summary>
    public static RestaurantPlan Plan(string scene) =>
        new()
        {
            Scene = scene,
            Width = 10,
            Depth = 10,
            DoorX = 8,
            Zones =
            [
                new FloorZone
                {
                    // This single zone matches the plan's 10 by 10 size, so resize both together.
                    Floor = "Planks",
                    Width = 10,
                    Depth = 10,
                    Colors = ["#D9A877"],
                },
            ],
            BackWall = ["Window", "Picture", "Plain", "Window", "Picture"],
            RightWall = ["Plain", "Window", "Picture", "Plain", "Window"],
            Buildings =
            [
                new PlanBuilding
                {
                    // VipDemo picks rooms by their index in roomVips, not by this id: index 0 gets
                    // the special order, index 1 the ordinary meal.
                    Id = "roomvip_0",
                    Kind = PlanBuilding.RoomVip,
                    X = 2.6f,
                    Z = 6.8f,
                },
                new PlanBuilding
                {
                    Id = "roomvip_1",
                    Kind = PlanBuilding.RoomVip,
                    X = 2.6f,
                    Z = 3.4f,
                },
                new PlanBuilding
                {
                    Id = "receiption_0",
                    Kind = PlanBuilding.Reception,
                    X = 7.6f,
                    Z = 5.5f,
                },
                new PlanBuilding
                {
                    Id = "kitchen_0",
                    Kind = PlanBuilding.Kitchen,
                    X = 5.2f,
                    Z = 8.8f,
                },
                new PlanBuilding
                {
                    Id = "trash_0",
                    Kind = PlanBuilding.TrashBox,
                    X = 9.3f,
                    Z = 9.2f,
                },
                new PlanBuilding
                {
                    Id = "door_0",
                    Kind = PlanBuilding.Door,
                    X = 8f,
                    Z = 0.35f,
                },
                new PlanBuilding
                {
                    Id = "spawner_0",
                    Kind = PlanBuilding.Spawner,
                    X = 8f,
                    Z = -2.5f,
                },
            ],
            Player = new PlanPoint { X = 5.2f, Z = 4.6f },
        };

    /// <summary>The scene with the VIPs seated.</summary>
    public static void Build(World world) => Build(Address, openPopup: false);

    /// <summary>The scene with the special-order popup open.</summary>
    public static void BuildWithPopup(World world) => Build(PopupAddress, openPopup: true);

    private static void Build(string scene, bool openPopup)
    {
        // Set before the room is built, so whatever the build starts already sees spawning off.
        // The flag is static and outlives this call.
        GlobalValues.isCustomerSpawn = false;
        RoomScene.Build(scene, Plan(scene));
        new Entity("VIP demo").Add(new VipDemo { OpenPopup = openPopup });
    }
}
