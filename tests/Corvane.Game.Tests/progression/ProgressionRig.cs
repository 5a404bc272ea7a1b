using System.Numerics;
using Corvane.Engine.Assets;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Tests.Floor.Player;

namespace Corvane.Game.Tests.Progression;

/// <summary>
/// Builds the pieces of a restaurant that progression needs in the running world: the level keeper over one level
/// design, model prefabs, a walking player with its trigger, and buildings with their requirement state and spot.
/// </summary>
internal static class ProgressionRig
{
    public const float PlayerSpeed = 5f;

    /// <summary>The level keeper of map 0 over a design with these experience needs and level caps.</summary>
    public static LevelManager LevelKeeper(int[] expRequires, int[]? maxLevels = null)
    {
        GlobalValues.mapSuffixIds = [0];
        var design = new LevelDesignScriptableData
        {
            expRequires = expRequires,
            maxLevels = maxLevels ?? [expRequires.Length],
        };
        var config = new LocalConfig();
        config.RestaurantList.Restaurants = [new RestaurantConfig { Data = design }];
        new Entity("local config").Add(config);
        var manager = new Entity("level manager").Add(new LevelManager());
        manager.SetRestaurantConfigs(config.RestaurantList.Restaurants);
        manager.OnMapChanged(GamePrefs.MapId);
        return manager;
    }

    /// <summary>Registers bare model prefabs under these keys.</summary>
    public static void Models(params string[] keys)
    {
        var registry = AssetRegistry.Of(World.Current!);
        foreach (var key in keys)
            registry.RegisterPrefab(key, parent => new Entity(key, parent));
    }

    /// <summary>A level row with one option per model key.</summary>
    public static BuildingUpgradeLevelData Row(float income, int exp, params string[] models) =>
        new()
        {
            income = income,
            expRewards = [exp],
            expRewardsAds = [exp * 2],
            assets =
            [
                .. models.Select(m => new BuildingAssetPrefab { assetRef = new AssetRef(m) }),
            ],
        };

    /// <summary>A requirement row of a cost and a restaurant level, with building requirements.</summary>
    public static UpgradeRequiresByLevel Require(
        float cost,
        int restaurantLevel = 1,
        params (UpgradableScript Building, int Level)[] buildings
    ) =>
        new()
        {
            cashRequire = cost,
            restaurantLevelRequire = restaurantLevel,
            buildingRequires =
            [
                .. buildings.Select(b => new BuildingRequireData
                {
                    building = b.Building,
                    level = b.Level,
                }),
            ],
        };

    /// <summary>A building with its state and a pay-in spot at the given place.</summary>
    public static (BuildingScript Building, UpgradeObject Spot, UpgradeStateScript State) Building(
        string id,
        BuildingUpgradeLevelData[] rows,
        Func<BuildingScript, UpgradeRequiresByLevel[]> requires,
        Vector3 spotAt,
        UpgradeType kind = UpgradeType.Table,
        int initialLevel = 0,
        IUpgradeSpotView? view = null
    )
    {
        var root = new Entity(id);
        var building = root.Add(
            new BuildingScript
            {
                _savingID = id,
                _levelData = rows,
                _upgradeType = kind,
                InitialLevel = initialLevel,
                _displayName = id,
            }
        );
        var spotEntity = new Entity(id + " spot");
        spotEntity.Transform.Position = spotAt;
        var holder = new Entity("holder", spotEntity);
        spotEntity.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(2f, 1f, 2f) });
        var spot = spotEntity.Add(new UpgradeObject { _holder = holder.Transform, View = view });
        var state = new Entity(id + " state", root).Add(
            new UpgradeStateScript
            {
                Building = building,
                UpgradeObject = spot,
                _requires = requires(building),
            }
        );
        return (building, spot, state);
    }

    /// <summary>A player at the origin facing +z that walks on the arrow keys, its trigger on the player layer.</summary>
    public static MainCharacterController Player()
    {
        var player = new Entity("player");
        player.Add(new Body());
        var sensor = new Entity("sensor", player) { Layer = GameLayers.PlayerTrigger };
        sensor.Add(new SphereCollider { IsTrigger = true, Radius = 0.3f });
        var rules = new PlayerRules
        {
            MoveSpeed = PlayerSpeed,
            Model = parent => (new Entity("model", parent.Entity), new RecordedPose(), null),
        };
        return player.Add(
            new MainCharacterController
            {
                Rules = rules,
                RotateTransform = new Entity("turning", player).Transform,
            }
        );
    }

    /// <summary>Walks forward for the frames, then stands still for one frame.</summary>
    public static void Walk(World world, int frames, float dt = 0.02f)
    {
        for (var i = 0; i < frames; i++)
        {
            world.Input.BeginFrame();
            world.Input.MoveAxis = new Vector2(0f, 1f);
            world.Step(dt);
        }

        Stand(world, 1, dt);
    }

    /// <summary>Stands still for the frames.</summary>
    public static void Stand(World world, int frames, float dt = 0.02f)
    {
        for (var i = 0; i < frames; i++)
        {
            world.Input.BeginFrame();
            world.Input.MoveAxis = Vector2.Zero;
            world.Step(dt);
        }
    }
}
