/*
 * Fills a new world with scene builders, each under its address, and with the assets held in that
 * world's registry. Install is the single entry point: the scenes it names itself are handed over
 * as build methods, so registering them builds nothing yet. The restaurants have no classes of
 * their own; they share one builder, which loads a plan by the restaurant's name. Their list is
 * read once, when this class is first used, and stays the same for each world installed
 * afterwards.
 */
using Corvane.Content.Boot;
using Corvane.Content.Models.Vehicles;
using Corvane.Content.Prefabs.Boosters;
using Corvane.Content.Prefabs.Customers;
using Corvane.Content.Prefabs.Floor;
using Corvane.Content.Prefabs.Player;
using Corvane.Content.Prefabs.Progression;
using Corvane.Content.Prefabs.Stands;
using Corvane.Content.Prefabs.Tutorials;
using Corvane.Content.Prefabs.Vip;
using Corvane.Content.Restaurants;
using Corvane.Content.Screens.Boosters;
using Corvane.Content.Screens.Gift;
using Corvane.Content.Screens.Home;
using Corvane.Content.Screens.Levelup;
using Corvane.Content.Screens.Menu;
using Corvane.Content.Screens.Recipes;
using Corvane.Content.Showcase;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;

namespace Corvane.Content;

/// <summary>Everything a designer made, handed to a new world: its scenes and assets.</summary>
public static class GameContent
{
    /// <summary>The scene a new life of the game opens on.</summary>
    public const string StartScene = BootScene.Address;

    /// <summary>The restaurants whose plans ship with the game, by scene address, as the designer data lists them.</summary>
    public static readonly string[] Restaurants = ShippedRestaurants.Scenes();

    /// <summary>Registers every scene of the game with a world.</summary>
    public static void Install(World world)
    {
        world.RegisterScene(CornerScene.Address, CornerScene.Build);
        world.RegisterScene(StandsShowcase.Address, StandsShowcase.Build);
        world.RegisterScene(VipShowcase.Address, VipShowcase.Build);
        world.RegisterScene(VipShowcase.PopupAddress, VipShowcase.BuildWithPopup);
        world.RegisterScene(WineStationScene.Address, WineStationScene.Build);
        world.RegisterScene(RestroomScene.Address, RestroomScene.Build);
        world.RegisterScene(TutorialLoopScene.Address, TutorialLoopScene.Build);
        world.RegisterScene(DevToolsScene.Address, DevToolsScene.Build);
        world.RegisterScene(BenchScene.Address, BenchScene.Build);
        world.RegisterScene(VipRegionScene.Address, VipRegionScene.Build);
        world.RegisterScene(AdValidationScene.Address, AdValidationScene.Build);
        world.RegisterScene(IconCaptureScene.Address, IconCaptureScene.Build);
        BoosterTourScenes.Register(world);
        MetaScreenScenes.Install(world);
        // The registry belongs to this world, so a second world needs its own run of these
        // registrations.
        var assets = AssetRegistry.Of(world);
        PlayerPrefabs.Register(assets);
        SpotAtlas.Register(assets);
        // The boot scene gives this same key to its start-up component, as it does the key of
        // SpotAtlas.
        assets.RegisterData(LevelUpScreens.DataKey, LevelUpScreens.UnlockData);
        FloorItemPrefabs.Register(assets);
        CustomerPrefabs.Register(assets);
        RestaurantBuildings.Register(assets);
        BootScene.Register(assets);
        LevelUpScreens.Register(assets);
        VehiclePrefabs.Register(assets);
        BoosterAreaPrefabs.Register(assets);
        BoosterPopupScreens.Register(assets);
        BenefactorPrefabs.Register(assets);
        BenefactorPopupScreen.Register(assets);
        RecipeLabScreen.Register(assets);
        RecipeRevealScreens.Register(assets);
        MenuScreen.Register(assets);
        Screens.Shop.AdPopupScreens.Register(assets);
        GiftScreen.Register(assets);
        TutorialPrefabs.Register(assets);
        // StartScene is this same address, so a new game relies on this registration to open.
        world.RegisterScene(BootScene.Address, BootScene.Build);
        world.RegisterScene(HomeScene.Address, HomeScene.Build);
        // The loop variable is new on each pass, so each builder keeps the name of its own
        // restaurant.
        foreach (var name in Restaurants)
            world.RegisterScene(
                name,
                _ =>
                {
                    // A restaurant can be opened without the boot, as in a preview, so the
                    // designer data is made first if it is missing.
                    BootScene.EnsureConfiguration();
                    // The address keeps its case but the plan name is lowered, by invariant rules
                    // so that the machine's language cannot change it: "Map" would load "map".
                    RestaurantBuilder.Build(RestaurantPlan.Load(name.ToLowerInvariant()));
                }
            );
        Screens.Staff.StaffShowcase.Register(world);
    }
}
