using Corvane.Content.Restaurants;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Scenes;
using Corvane.Engine.Tweens;
using Corvane.Engine.Ui;

namespace Corvane.Content.Prefabs.Tutorials;

/// <summary>
/// A test scene of the first restroom's round, which no first restaurant has: a small room with a paper store
/// and a restroom to buy, the guide line, and a stage hand that pays for both once and uses up a stand, as guests would.
/// </summary>
public static class RestroomScene
{
    public const string Address = "TutorialRestroom";

    /// <summary>The cash the stage hand gives, enough for the store and the restroom.</summary>
    public const float StageCash = 500f;

    private const float StageSeconds = 1f;

    private const string Plan = """
        {
          "Scene": "TutorialRestroom",
          "Width": 12, "Depth": 12, "DoorX": 6,
          "Zones": [
            {"Floor": "Planks", "X": 0, "Z": 0, "Width": 12, "Depth": 7},
            {"Floor": "Tiles", "X": 0, "Z": 7, "Width": 12, "Depth": 5, "Colors": ["#FFF3DF", "#BFD8C8"]}
          ],
          "BackWall": ["Window", "Plain", "Picture", "Plain", "Window", "Plain"],
          "RightWall": ["Plain", "Window", "Plain", "Picture", "Plain", "Plain"],
          "Buildings": [
            {"Id": "warehouse_1", "Kind": "PaperStore", "X": 2.0, "Z": 10.0, "Levels": [{"Cost": 200, "Exp": [3, 6, 9]}]},
            {"Id": "restroom_0", "Kind": "Restroom", "X": 9.5, "Z": 8.5, "Yaw": 90,
             "Levels": [{"Cost": 300, "Requires": ["warehouse_1"], "Exp": [5, 10, 15]}]},
            {"Id": "door_0", "Kind": "Door", "X": 6, "Z": 0.35}
          ],
          "Player": {"X": 6.0, "Z": 5.0}
        }
        """;

    /// <summary>Builds the scene in the current world.</summary>
    public static void Build(World world)
    {
        RoomScene.Build(Address, RoomScene.Parse(Address, Plan));
        var stage = new Entity("Stage hand");
        stage.Add(new StageGuests());
        // A player with less than the round's price is paid up to it, once, a moment after the start.
        Delay.Call(
            StageSeconds,
            () =>
            {
                if (GlobalValues.Cash < StageCash)
                    GlobalValues.AddCash(StageCash - GlobalValues.Cash, true);
            },
            owner: stage
        );
        Pointers(world);
    }

    // Once the paper store stands, the line points on at the restroom's spot; the first visit's note goes with it.
    private static void Pointers(World world)
    {
        var buildings = world.FindAll<BuildingScript>(includeInactive: true);
        var store = buildings.Find(b => b.SavingID == "warehouse_1");
        var restroom = buildings.Find(b => b.SavingID == "restroom_0");
        if (store is null || restroom is null)
            return;
        var pointer = new Entity("Restroom pointer");
        pointer.Add(
            new TutTargetByUpgrade
            {
                _object = store,
                _target = restroom.Transform,
                _text = BubbleTutorialText.BuildTheRestroom,
                _levelRequire = 1,
            }
        );
        var canvas = UiElements.Canvas("Restroom note");
        var line = UiKit.WorldText(
            canvas,
            "Pay for the paper store first!",
            UiKit.BodyTextSize,
            900f,
            90f
        );
        line.Rect.Place(new(0.5f, 0f), new(0.5f, 0f), new(0.5f, 0f), new(0f, 260f), new(900f, 90f));
        var note = canvas.Entity.Add(new TutSimpleAction { _keyPref = "TUT_RESTROOM_SCENE_NOTE" });
        store.onUpgradeCompleted += _ => note.OrNone()?.Complete();
    }
}
