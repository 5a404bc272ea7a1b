using Corvane.Content;
using Corvane.Content.Boot;
using Corvane.Content.Restaurants;
using Corvane.Content.Screens.Home;
using Corvane.Content.Screens.Worldmap;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;

namespace Corvane.Dev.Tour;

/// <summary>
/// Scenes that only the tour draws: every restaurant empty and fully built, the world map with its places revealed, the
/// restaurant popup and its prestige panel, and a restaurant with its offline-income popup and its manage screen open.
/// </summary>
internal static class TourScenes
{
    /// <summary>Registers the tour's scenes with a world.</summary>
    public static void Register(World world)
    {
        foreach (var scene in GameContent.Restaurants)
        {
            var name = scene;
            world.RegisterScene($"{name} empty", _ => EmptyRestaurant(name));
            world.RegisterScene($"{name} built", _ => BuiltRestaurant(name));
        }

        world.RegisterScene("World map", _ => WorldMap(null));
        world.RegisterScene("Home menu", _ => WorldMap(map => map.Home.Button.Click()));
        world.RegisterScene(
            "World map restaurant",
            _ => WorldMap(map => map.Info.Window.Show(1, Restaurant(1)))
        );
        world.RegisterScene(
            "World map rebuild",
            _ =>
                WorldMap(map =>
                {
                    map.Info.Window.Show(0, Restaurant(0));
                    map.Info.Window.ClickButtonPrestige();
                })
        );
        world.RegisterScene("Offline income", _ => Restaurant("Map0", OpenOffline));
        world.RegisterScene("Level up", _ => Restaurant("Map0", OpenLevelUp, level: 2));
        world.RegisterScene(
            "Level max",
            _ =>
                Restaurant(
                    "Map0",
                    () => GameEvents.showPopup.Raise(LevelMaxPopupKey, _ => { }),
                    level: 10
                )
        );
        world.RegisterScene("Complete upgrade", _ => Restaurant("Map0", OpenCompleteUpgrade));
        world.RegisterScene("Model selector", _ => ChoosingRestaurant("Map0"));
        world.RegisterScene(
            "Manage upgrades",
            _ => Restaurant("Map0", () => UIButtonEvent.ManageUpgradeOpen.Raise(0f))
        );
    }

    private static RestaurantConfig Restaurant(int slot) =>
        LocalConfig.Instance?.RestaurantList.Restaurants[GlobalValues.mapSuffixIds[slot]]
        ?? throw new InvalidOperationException("The designer data is not loaded.");

    // The boot's designer data; the restaurants in the configuration's first order.
    private static void Configure()
    {
        BootScene.EnsureConfiguration();
        GlobalValues.mapSuffixIds = [.. Enumerable.Range(0, GameContent.Restaurants.Length)];
    }

    // Nothing bought yet, as a player who has just come in sees it.
    private static void EmptyRestaurant(string scene)
    {
        Configure();
        RestaurantBuilder.Build(RestaurantPlan.Load(scene.ToLowerInvariant()));
    }

    // Every bought building at its last level, as a player who finished the restaurant sees it.
    private static void BuiltRestaurant(string scene)
    {
        Configure();
        var plan = RestaurantPlan.Load(scene.ToLowerInvariant());
        foreach (var building in plan.Buildings)
        {
            var levels = building.LevelsOrShorthand().Count;
            if (levels == 0)
                continue;
            var key = GamePrefs.Format(
                KeySaveLoadDefine.BUILDING_LEVEL,
                GamePrefs.MapId,
                building.Id
            );
            Prefs.SetString(key, new UpgradeSavingData { Level = levels }.ToJson());
        }

        RestaurantBuilder.Build(plan);
    }

    private static void Restaurant(string scene, Action onFirstFrame, int level = 1)
    {
        Configure();
        Prefs.SetInt(GamePrefs.Format("MAP_{0}_RESTAURANT_LEVEL", 0), level);
        RestaurantBuilder.Build(RestaurantPlan.Load(scene.ToLowerInvariant()));
        new Entity("Tour action").Add(new TourAction { Run = onFirstFrame });
    }

    private const string LevelMaxPopupKey = "LevelMaxPopup";

    private static void OpenLevelUp() =>
        World.Current?.Find<LevelUpPopup>(includeInactive: true)?.Open();

    // A player whose cash ran out on the third table's spot, with gems enough to finish it.
    private static void OpenCompleteUpgrade()
    {
        GlobalValues.Diamond = 20f;
        var spot = World
            .Current?.FindAll<UpgradeObject>(includeInactive: true)
            .FirstOrDefault(s => s.Entity.ActiveSelf);
        GameEvents.CompleteUpgradeShow.Raise(
            new CompleteUpgradeData
            {
                Id = "table_0",
                UpgradeType = UpgradeType.Table,
                Position = spot?.Transform.Position ?? System.Numerics.Vector3.Zero,
                CashRemain = 90f,
                CashRequire = 150f,
                Gem = 3,
                OnCompleted = _ => { },
                OnFailed = _ => { },
            }
        );
    }

    // The first tables built, and the first one's second level paid with its choice of models still open.
    private static void ChoosingRestaurant(string scene)
    {
        Configure();
        Prefs.SetInt(GamePrefs.Format("MAP_{0}_RESTAURANT_LEVEL", 0), 2);
        string[] built = ["table_0", "kitchen_0", "receiption_0", "table_1", "table_2", "table_3"];
        foreach (var id in built)
        {
            var key = GamePrefs.Format(KeySaveLoadDefine.BUILDING_LEVEL, GamePrefs.MapId, id);
            var record =
                id == "table_0"
                    ? new UpgradeSavingData { Level = 2, IsSelecting = true }
                    : new UpgradeSavingData { Level = 1 };
            Prefs.SetString(key, record.ToJson());
        }

        RestaurantBuilder.Build(RestaurantPlan.Load(scene.ToLowerInvariant()));
    }

    private static void OpenOffline()
    {
        var popup = World.Current?.Find<IdleRewardPopup>(includeInactive: true);
        if (popup is null)
            return;
        popup.SetTimeRemain(135f);
        popup.Open();
        popup.SetAmountReceive(2400f);
    }

    // A player who finished the first restaurant and has walked into the second.
    private static void WorldMap(Action<WorldMapScreen.Parts>? then)
    {
        Configure();
        GamePrefs.FinishMapCount = 1;
        GamePrefs.UnlockedMapCount = 2;
        GamePrefs.MapId = 1;
        GamePrefs.MapReady = true;
        Prefs.SetInt(GamePrefs.Format("MAP_{0}_RESTAURANT_LEVEL", 0), 10);
        Prefs.SetInt(GamePrefs.Format("MAP_{0}_RESTAURANT_EXP", 0), 44);
        Prefs.SetFloat(GamePrefs.Format(KeySaveLoadDefine.CASH, 0), 86_000f);
        Prefs.SetFloat(GamePrefs.Format(KeySaveLoadDefine.MAP_INCOME, 1), 180f);
        HomeBackdrop.Build();
        var home = HomeScreen.Build();
        var map = WorldMapScreen.Build(home.Safe, home.Menu, home.RestaurantMenu);
        if (then is not null)
            new Entity("Tour action").Add(new TourAction { Run = () => then(map) });
    }
}
