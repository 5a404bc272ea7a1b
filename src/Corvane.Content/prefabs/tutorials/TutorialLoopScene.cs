using System.Numerics;
using Corvane.Content.Restaurants;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Prefabs.Tutorials;

/// <summary>
/// A test scene of the first-restaurant tutorial run by its first-loop step machine, the same machine under the name a
/// scene of the first order loop places: a small room with the four buildings of the first build order (first table,
/// kitchen, reception, second table), the guide line and the step machine. The first restaurant itself places the
/// plain step machine.
/// </summary>
public static class TutorialLoopScene
{
    public const string Address = "TutorialLoop";

    private const float ArrowLift = 3.9f;

    private const string Plan = """
        {
          "Scene": "TutorialLoop",
          "Width": 14, "Depth": 12, "DoorX": 11,
          "Zones": [
            {"Floor": "Planks", "X": 0, "Z": 0, "Width": 14, "Depth": 12}
          ],
          "BackWall": ["Window", "Plain", "Picture", "Plain", "Window", "Plain", "Picture"],
          "RightWall": ["Plain", "Window", "Plain", "Picture", "Plain", "Plain"],
          "Buildings": [
            {"Id": "table_0", "Kind": "Table", "X": 3.0, "Z": 4.0, "Levels": [{"Cost": 150, "Exp": [3, 6, 9]}]},
            {"Id": "kitchen_0", "Kind": "Kitchen", "X": 6.5, "Z": 10.0,
             "Levels": [{"Cost": 250, "Requires": ["table_0"], "Exp": [3, 6, 9]}]},
            {"Id": "receiption_0", "Kind": "Reception", "X": 10.5, "Z": 6.5,
             "Levels": [{"Cost": 350, "Requires": ["kitchen_0"], "Exp": [3, 6, 9]}]},
            {"Id": "table_1", "Kind": "Table", "X": 3.0, "Z": 1.4,
             "Levels": [{"Cost": 300, "Requires": ["receiption_0"], "Exp": [3, 6, 9]}]},
            {"Id": "trash_0", "Kind": "TrashBox", "X": 13.0, "Z": 11.0},
            {"Id": "door_0", "Kind": "Door", "X": 11, "Z": 0.35},
            {"Id": "spawner_0", "Kind": "Spawner", "X": 11, "Z": -2.5}
          ],
          "Player": {"X": 7.0, "Z": 5.0}
        }
        """;

    /// <summary>Builds the scene in the current world.</summary>
    public static void Build(World world)
    {
        var plan = RoomScene.Parse(Address, Plan);
        var controller = RoomScene.Build(Address, plan);
        StepMachine(world, plan, controller.MainCharacter);
    }

    private static void StepMachine(
        World world,
        RestaurantPlan plan,
        MainCharacterController player
    )
    {
        var roles = TutorialRoles.Of(plan);
        var buildings = world.FindAll<BuildingScript>(includeInactive: true);
        var spots = world.FindAll<UpgradeObject>(includeInactive: true);
        UpgradeObject? SpotOf(string id) => spots.Find(s => s.Entity.Name == $"{id} spot");
        var cast = TutorialCast.Find(
            Address,
            roles,
            player,
            id => buildings.Find(b => b.SavingID == id),
            SpotOf
        );

        // Each spot of the build order carries its arrow, whose hint the guide line shows while the spot is offered.
        (string Id, BubbleStep Step)[] arrows =
        [
            (roles.FirstTable, BubbleStep.BuyATable),
            (roles.Kitchen, BubbleStep.BuildTheKitchen),
            (roles.Reception, BubbleStep.UnlockArea),
            (roles.SecondTable, BubbleStep.BuyATable2),
        ];
        foreach (var (id, step) in arrows)
        {
            if (SpotOf(id) is not { } spot)
                continue;
            var holder = new Entity($"{id} arrow", spot.Entity);
            holder.Transform.LocalPosition = new Vector3(0f, ArrowLift, 0f);
            TutorialPrefabs.TutorialArrowOn(holder, id.ToUpperInvariant(), step, [spot], [spot]);
        }

        new Entity("Bubble tutorial").Add(new BubbleTutorialManager());
        new Entity("Tutorial").Add(
            new TutorialManagerLoop1
            {
                _buildingFirst = cast.FirstTable,
                _buildingLast = cast.SecondTable,
                _buildingCustomer = cast.Reception,
                _tutorialKitchen = cast.Kitchen,
                _tutorialTableFirst = cast.FirstTable,
                _mcCarrier = cast.Carrier,
                _tutorialTable = cast.Table,
                _receptionManager = cast.Desk,
                _kitchenCounter = cast.Kitchen.Transform,
                _upgradeObjectBases = cast.Holds,
            }
        );
    }
}
