/*
 * Turns one restaurant plan into a complete scene and returns the game controller that ties it
 * together. Build does the work in a fixed sequence: designer data, shell, walkable area, props
 * and buildings under one root entity, then player, camera and boosters, then the canvas with its
 * screens, and the controller last. Later steps take the objects earlier ones return, so the
 * sequence carries the dependencies. The room's floor spans x from 0 to the plan's width and z
 * from 0 to its depth, and shell, navigation floor and colliders share those coordinates.
 */
using System.Numerics;
using Corvane.Content.Models.Building;
using Corvane.Content.Models.Furniture;
using Corvane.Content.Models.Street;
using Corvane.Content.Prefabs.Boosters;
using Corvane.Content.Prefabs.Floor;
using Corvane.Content.Prefabs.Player;
using Corvane.Content.Prefabs.Progression;
using Corvane.Content.Prefabs.Tutorials;
using Corvane.Content.Restaurants.Themes;
using Corvane.Content.Screens.Badges;
using Corvane.Content.Screens.Boosters;
using Corvane.Content.Screens.Gift;
using Corvane.Content.Screens.Hud;
using Corvane.Content.Screens.Indicators;
using Corvane.Content.Screens.Kit;
using Corvane.Content.Screens.Levelup;
using Corvane.Content.Screens.Manage;
using Corvane.Content.Screens.Offline;
using Corvane.Content.Screens.Quests;
using Corvane.Content.Screens.Settings;
using Corvane.Content.Screens.Skins;
using Corvane.Content.Sounds;
using Corvane.Engine.Graphics;
using Corvane.Engine.Graphics.Kit;
using Corvane.Engine.Navigation;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Content.Restaurants;

/// <summary>
/// Builds a restaurant scene from its plan: the room (floors by zone, walls with windows and pictures, the door and the
/// street outside), its walkable floor and solid walls, the player, the camera, the scene's managers and the HUD.
/// One builder serves every restaurant; what differs is the plan.
/// </summary>
public static class RestaurantBuilder
{
    /// <summary>
    /// The length of one wall entry in the plan, and also the step between entries, so the two must
    /// stay equal for the pieces to meet. A room 12 wide needs six back wall entries.
    /// </summary>
    private const float SegmentLength = 2f;
    private const float WallCollisionHeight = 2f;

    /// <summary>The camera's Euler angles, as the camera settings record has them.</summary>
    public static readonly Vector3 CameraAngles = new(45f, 36f, 0f);

    private const float QuestPanelTop = -372f;
    private const float GiftBadgeTop = -372f;

    /// <summary>Builds the scene of a plan in the current world.</summary>
    public static GameController Build(RestaurantPlan plan)
    {
        var root = new Entity($"Restaurant {plan.Scene}");
        root.Add(new RestaurantInit());
        // Runs before the buildings are made, because the kitchens among them need the recipes it
        // loads.
        EnsureDesignerData();
        BuildShell(root, plan);
        BuildWalkable(root, plan);
        BuildProps(root, plan);
        RestaurantBuildings.Build(root, plan);

        // This entity and the others made without a parent here are not children of the
        // restaurant's root, unlike the shell, props and walls.
        var sounds = new Entity("Sounds");
        sounds.Add(SoundDoor());
        new Entity("Haptics").Add(new HapticManager());
        new Entity("Pile fly-ins").Add(new CashPileFlyIn());

        // The player comes first because the camera, the analytic zones, the booster floor and the
        // tutorials are all handed it. Its height is fixed at 0, so the plan gives only x and z.
        var player = PlayerPrefabs.Build(null, new Vector3(plan.Player.X, 0f, plan.Player.Z));
        var camera = BuildCamera(player);
        Prefabs.Floor.AnalyticZones.Volumes(player);
        // Boosters come before pets, since the pets are built with the booster floor's grid; the
        // manager, spawners and trails are kept for the controller at the end.
        var boosters = BoosterFloor.Build(root, plan, player);
        PetPrefabs.Build(root, plan, boosters.Grid);

        var canvas = UiElements.Canvas("Canvas");
        var gameUi = UiElements.Stretched("Game UI", canvas);
        canvas.Entity.Add(new UIGameView { _gameUI = gameUi.Entity });
        // The restaurant's one camera also carries its screens: the global canvas follows it.
        camera.Entity.Add(new UICameraActive { Camera = camera });
        // Built ahead of the HUD, which takes these parts and has their add buttons wired to its
        // manager.
        var currencies = CurrencyBarsScreen.Build(gameUi);
        var (levelUpItems, hud) = BuildHud(canvas, gameUi, currencies, camera);
        var indicators = IndicatorScreen.Build(gameUi);
        HudBadgesScreen.Build(gameUi);
        BoosterBadges.Build(gameUi);
        BenefactorFloor.Build(root, plan, canvas);
        var settings = SettingsScreen.Build(canvas);
        var settingsButton = UiKit.Button(
            gameUi,
            null,
            ButtonColor.Plain,
            150f,
            150f,
            Icons.Gear,
            "Settings button"
        );
        settingsButton.Face.Rect.Place(
            new(1f, 1f),
            new(1f, 1f),
            new(1f, 1f),
            new(-36f, -210f),
            new(150f, 150f)
        );
        // Handlers run in the order they are added, so the HUD's own handler is called before the
        // settings window opens.
        settingsButton.Button.Clicked += hud.ClickButtonSettings;
        settingsButton.Button.Clicked += settings.Window.Open;
        TutorialPrefabs.Build(root, plan, player, gameUi);
        LabelObstacle.KeepLabelsOffButtons(gameUi);
        SoftGuides.Build(root, plan, gameUi, hud);
        FunnelMarks.Build(root, plan);

        // Made last, as it only collects references to what the steps above produced. A plan that
        // yields no booster spawner leaves the spawner field at its default, because the first one
        // is taken only if there is one.
        var controllerEntity = new Entity("Game controller");
        return controllerEntity.Add(
            new GameController
            {
                _mainCamera = camera,
                _mainCharacter = player,
                _mainCanvas = canvas.Entity.Get<Canvas>()!,
                _safeArea = canvas.Transform,
                _gameUI = gameUi.Entity,
                _directionIndicatorManager = indicators,
                _boosterManager = boosters.Manager,
                _boosterAreaSpawner = boosters.Spawners.FirstOrDefault(),
                _levelUpItemsScript = levelUpItems,
                _characterTrailController = boosters.Trails,
            }
        );
    }

    // The gameplay HUD and the level-up popup with its keeper; popups, selectors and the bubble are made under the canvas.
    private static (LevelUpItemsScript Items, UIManager Hud) BuildHud(
        UiRect canvas,
        UiRect gameUi,
        CurrencyBarsScreen.Parts currencies,
        Camera camera
    )
    {
        // The HUD comes first because the manage, offline, badge and currency steps below all use
        // its manager or its buttons. The manage screen finds its button by name, so the key here
        // must change together with the name the HUD gives that button.
        var hud = HudScreen.Build(gameUi, canvas, currencies, canvas.Entity.Get<Canvas>());
        ManageScreen.Build(canvas, hud.ButtonsByName["Manage button"].Rect);
        OfflineScreen.Build(canvas, gameUi, hud.Manager.OpenIdleIncome);
        MetaHud(canvas, gameUi, hud.Manager);
        WireCurrencies(currencies, hud.Manager);
        Screens.Offers.OfferScreen.BuildHudButtons(gameUi);
        var levelUp = LevelUpScreens.BuildLevelUp(canvas);
        // Reads the camera controller from the camera's entity, so BuildCamera must already have
        // added it there.
        var keeper = new Entity("Level-up keeper").Add(
            new LevelUpManager
            {
                _levelUpPopup = levelUp.Window,
                _camera = camera.Entity.Get<CameraController>(),
            }
        );
        return (keeper._levelUpItems, hud.Manager);
    }

    // The "+" of each currency bar is logged as the HUD's own button as well.
    private static void WireCurrencies(CurrencyBarsScreen.Parts currencies, UIManager hud)
    {
        // Each add button may be missing from the bars; a null one is skipped and the others are
        // still wired.
        if (currencies.CashAdd is { } cash)
            cash.Clicked += hud.ClickButtonCash;
        if (currencies.GemsAdd is { } gems)
            gems.Clicked += hud.ClickButtonGem;
        if (currencies.SpiceAdd is { } spice)
            spice.Clicked += hud.ClickButtonSpice;
    }

    // The guide quest panel, the gift badge and the skin shop of the restaurant.
    private static void MetaHud(UiRect canvas, UiRect gameUi, UIManager hud)
    {
        GuideQuestScreen.Build(gameUi, QuestPanelTop);
        GiftScreen.BuildBadge(gameUi, GiftBadgeTop)._button.Clicked += hud.ClickButtonGiftD1;
        // Without running game services the shop is built with null for its purchases, so it has
        // to accept that.
        SkinShopScreen.Build(canvas, SkinCatalogue.Load(), GameServices.Current?.Purchases);
    }

    // A restaurant opened without the boot (a developer's start scene) still needs the recipes its kitchens serve.
    private static void EnsureDesignerData()
    {
        // An existing configuration is left untouched, so the usual start through the boot loads
        // nothing twice.
        if (LocalConfig.Instance is not null)
            return;
        // The entity outlives this scene, so the next restaurant finds the configuration in place.
        // The shipped values are applied before the recipe data is loaded.
        var entity = new Entity("Designer data");
        entity.KeepAcrossScenes();
        ShippedConfiguration.ApplyTo(entity.Add(new LocalConfig()));
        GlobalValues.LoadRecipeData();
    }

    private static SoundManager SoundDoor() =>
        new()
        {
            sfx_car_park = SoundBank.CarPark,
            sfx_cash_pay = SoundBank.CashPay,
            sfx_claim_package = SoundBank.RewardSparkle,
            sfx_food_taking = SoundBank.ItemPickup,
            sfx_timer = SoundBank.TimerTick,
            sfx_unlock = SoundBank.Unlock,
            sfx_vip_appear = SoundBank.DoorBell,
            sfx_ui_booster = SoundBank.Booster,
            sfx_ui_cash = SoundBank.CashCollect,
            sfx_ui_coin = SoundBank.CoinPickup,
            sfx_ui_level_up = SoundBank.LevelUp,
            sfx_ui_open_popup = SoundBank.PopupOpen,
            sfx_ui_select = SoundBank.ButtonClick,
            bgm_background_1 = SoundBank.Music,
            sfx_item_drop = SoundBank.ItemDrop,
            sfx_build_pop = SoundBank.BuildPop,
            sfx_build_puff = SoundBank.BuildPuff,
        };

    /// <summary>
    /// The angles are set before the follow controller is added, and the controller's own formula
    /// then gives the starting position, so the view begins at the player instead of at the origin.
    /// </summary>
    private static Camera BuildCamera(MainCharacterController player)
    {
        var entity = new Entity("Main camera") { Tag = "MainCamera" };
        entity.Transform.LocalEulerAngles = CameraAngles;
        var camera = entity.Add(
            new Camera
            {
                Orthographic = true,
                OrthographicSize = 8f,
                Far = 120f,
            }
        );
        var mover = entity.Add(new CameraMover());
        var follow = entity.Add(new CameraController(player.Transform, mover));
        entity.Transform.Position = follow.GetPosition(player.Transform.Position);
        return camera;
    }

    /// <summary>
    /// Rotation is applied before translation, so a piece turns about its own origin and is then
    /// moved. A local +x direction becomes -z at yaw 90, -x at 180 and +z at 270: At(10, 8, 90)
    /// puts the local point (2, 0, 0) at (10, 0, 6).
    /// </summary>
    private static Matrix4x4 At(float x, float z, float yaw = 0f) =>
        Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f) * Matrix4x4.CreateTranslation(x, 0f, z);

    // Floors, walls and the street never move: each is batched into one mesh.
    private static void BuildShell(Entity root, RestaurantPlan plan)
    {
        // A theme replaces the whole plain shell: floor, walls and street below are all skipped.
        // The walkable floor and colliders are still made, since Build calls that step separately.
        if (plan.Theme is { } theme)
        {
            ThemeShell.Build(root, plan, theme);
            return;
        }

        var floor = new MeshBuilder();
        foreach (var zone in plan.Zones)
        {
            // Any floor name other than "Tiles" gives planks. Tiles are counted in half-metre
            // cells and rounded, so a zone 6.3 wide gets 13 tiles and covers 6.5; multiples of 0.5
            // fit exactly. A colour the zone doesn't list is passed as null.
            var mesh =
                zone.Floor == "Tiles"
                    ? Floors.Tiles(
                        (int)MathF.Round(zone.Width / 0.5f),
                        (int)MathF.Round(zone.Depth / 0.5f),
                        0.5f,
                        zone.Colors.Count > 0 ? Rgba.Hex(zone.Colors[0]) : null,
                        zone.Colors.Count > 1 ? Rgba.Hex(zone.Colors[1]) : null
                    )
                    : Floors.Planks(
                        zone.Width,
                        zone.Depth,
                        zone.Colors.Count > 0 ? Rgba.Hex(zone.Colors[0]) : null
                    );
            floor.Add(mesh, At(zone.X, zone.Z));
        }

        Static(root, "Floor", floor.ToMesh($"{plan.Scene} floor"), castsShadow: false);

        // Back wall pieces run from x = 0 toward +x. Right wall pieces start at the back corner
        // and, turned by 90 degrees, run toward the front, so that list is read from back to
        // front.
        var walls = new MeshBuilder();
        for (var i = 0; i < plan.BackWall.Count; i++)
            walls.Add(
                Walls.Segment(SegmentLength, Feature(plan.BackWall[i]), i),
                At(i * SegmentLength, plan.Depth)
            );
        for (var i = 0; i < plan.RightWall.Count; i++)
            walls.Add(
                Walls.Segment(SegmentLength, Feature(plan.RightWall[i]), i + 1),
                At(plan.Width, plan.Depth - i * SegmentLength, 90f)
            );
        // The front wall is two low runs that leave the door's opening free. With a width of 20,
        // the door at 5 and an opening of 2, one run of 14 goes from x = 20 back to 6, and one of
        // 4 goes from x = 4 to 0. The door must lie at least half an opening from either corner,
        // or a run's length turns negative.
        var halfDoor = Entrance.OpeningWidth / 2f;
        walls
            .Add(Walls.CornerPost(), At(plan.Width + 0.1f, plan.Depth + 0.1f))
            .Add(Walls.Low(plan.Width - plan.DoorX - halfDoor), At(plan.Width, 0f, 180f))
            .Add(Walls.Low(plan.DoorX - halfDoor), At(plan.DoorX - halfDoor, 0f, 180f))
            .Add(Walls.Low(plan.Depth), At(0f, 0f, 270f))
            .Add(Walls.CornerPost(Walls.LowHeight), At(-0.1f, -0.1f))
            .Add(Walls.CornerPost(Walls.LowHeight), At(plan.Width + 0.1f, -0.1f))
            .Add(Entrance.Door(Models.Palette.Red, Models.Palette.White), At(plan.DoorX, -0.1f));
        Static(root, "Walls", walls.ToMesh($"{plan.Scene} walls"), castsShadow: true);

        // The strips meet edge to edge going outward: pavement from z = 0 to -3, road to -7, far
        // pavement to -9. They start 6 left of the room and are 12 longer than it, so they
        // overhang both ends. The pavements take the width cut to a whole number: at 15.5 they are
        // 27 long and the road 27.5.
        var street = new MeshBuilder()
            .Add(StreetModels.Pavement((int)plan.Width + 12, 3), At(-6f, -3f))
            .Add(StreetModels.Road(plan.Width + 12f, 4f), At(-6f, -7f))
            .Add(StreetModels.Pavement((int)plan.Width + 12, 2), At(-6f, -9f))
            .Add(
                Shapes
                    .Box(new Vector3(80f, 0.1f, 80f), Models.Palette.Grass)
                    .Translate(plan.Width / 2f, -0.3f, plan.Depth / 2f)
            );
        Static(root, "Street", street.ToMesh($"{plan.Scene} street"), castsShadow: false);
    }

    private static void BuildWalkable(Entity root, RestaurantPlan plan)
    {
        // The navigation rectangle is given by its centre, so half the width and depth make it
        // cover the room from corner to corner.
        var floor = new Entity("Walkable floor", root);
        floor.Add(
            new NavFloor
            {
                Size = new Vector2(plan.Width, plan.Depth),
                Center = new Vector3(plan.Width / 2f, 0f, plan.Depth / 2f),
            }
        );
        // Each collider is shifted outward by half its thickness, so its inner face lies on the
        // room's edge and takes no floor away. The extra 0.4 of length reaches 0.2 past each end,
        // to close the corners.
        var thickness = Walls.Thickness;
        // Every side of the room is solid for the player: the door is for guests, who walk the paths.
        Solid(
            root,
            "Back wall",
            new Vector3(plan.Width / 2f, 0f, plan.Depth + thickness / 2f),
            new Vector3(plan.Width + 0.4f, WallCollisionHeight, thickness)
        );
        Solid(
            root,
            "Front wall",
            new Vector3(plan.Width / 2f, 0f, -thickness / 2f),
            new Vector3(plan.Width + 0.4f, WallCollisionHeight, thickness)
        );
        Solid(
            root,
            "Left wall",
            new Vector3(-thickness / 2f, 0f, plan.Depth / 2f),
            new Vector3(thickness, WallCollisionHeight, plan.Depth + 0.4f)
        );
        Solid(
            root,
            "Right wall",
            new Vector3(plan.Width + thickness / 2f, 0f, plan.Depth / 2f),
            new Vector3(thickness, WallCollisionHeight, plan.Depth + 0.4f)
        );
    }

    /// <summary>
    /// The position is given at floor level and the collider is raised by half its height, so a
    /// wall 2 high spans y from 0 to 2. The layer is the one the player's prefabs define for edges.
    /// </summary>
    private static void Solid(Entity root, string name, Vector3 position, Vector3 size)
    {
        var wall = new Entity(name, root) { Layer = PlayerPrefabs.EdgeLayer };
        wall.Transform.Position = position;
        wall.Add(new BoxCollider { Size = size, Center = new Vector3(0f, size.Y / 2f, 0f) });
    }

    // Street trees of one model differ a little in shade, as real ones do.
    private static readonly Material[] TreeShades =
    [
        new("Tree plain", Rgba.White),
        new("Tree fresh", Rgba.Hex("#F2FFE6")),
        new("Tree deep", Rgba.Hex("#DDEBD3")),
    ];

    private static void BuildProps(Entity root, RestaurantPlan plan)
    {
        foreach (var prop in plan.Props)
        {
            // The names listed here win over the theme's kinds, and a name known to neither
            // becomes a bench without any error.
            var mesh = prop.Model switch
            {
                "Plant" => Decor.Plant(prop.Variant),
                "FloorLamp" => Decor.FloorLamp(),
                "Rug" => Decor.Rug(prop.Variant),
                "WallLamp" => Decor.WallLamp(),
                "Tree" => StreetModels.Tree(prop.Variant),
                "StreetLamp" => StreetModels.Lamp(),
                _ when ThemeProps.Kinds.Contains(prop.Model) => ThemeProps.Mesh(
                    prop.Model,
                    prop.Variant
                ),
                _ => StreetModels.Bench(),
            };
            // The entity is named after its model, and its placement is local to the restaurant's
            // root.
            var entity = Static(root, prop.Model, mesh, castsShadow: true);
            entity.Transform.LocalPosition = new Vector3(prop.X, prop.Y, prop.Z);
            entity.Transform.LocalEulerAngles = new Vector3(0f, prop.Yaw, 0f);
            if (prop.Model == "Tree" && entity.Get<MeshRenderer>() is { } tree)
                entity.Add(new RandomMaterials { _renderer = tree, _materials = TreeShades });
            // The height test applies to both models: a plant on the ground blocks a 0.6 by 0.6
            // patch of the walkable floor, while one raised to y = 0.8 blocks nothing. No other
            // prop gets an obstacle in this method.
            if (prop.Model is "Plant" or "FloorLamp" && prop.Y == 0f)
                entity.Add(new NavObstacle { Size = new Vector3(0.6f, 1f, 0.6f) });
        }
    }

    /// <summary>
    /// The entity stays at the root's origin, which suits the shell meshes because their vertices
    /// already hold room coordinates; props are moved afterwards through the returned entity.
    /// </summary>
    private static Entity Static(Entity root, string name, Mesh mesh, bool castsShadow)
    {
        var entity = new Entity(name, root);
        entity.Add(new MeshRenderer { Mesh = mesh, CastsShadow = castsShadow });
        return entity;
    }

    /// <summary>
    /// The plan's text must match a member of the enum exactly, case included; an unknown name
    /// throws and stops the build.
    /// </summary>
    private static WallFeature Feature(string name) => Enum.Parse<WallFeature>(name);
}
