using Corvane.Content.Restaurants;
using Corvane.Engine.Particles;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Prefabs.Boosters;

/// <summary>
/// Everything a restaurant needs for its floor boosters: the spot grid derived from its plan, one spawner for each of
/// cash, vehicle, clockwork and gloves, the manager with the four timers, and the gloves on the player's hands.
/// </summary>
public static class BoosterFloor
{
    /// <summary>What was built, for the scene root and for tests.</summary>
    public sealed record Parts(
        BoosterManager Manager,
        BoosterRegionManager Grid,
        IReadOnlyList<BoosterAreaSpawner> Spawners,
        TrailController Trails
    );

    // How near the player comes before a booster area counts as seen.
    private const float SeenRadius = 5f;

    // Little puffs of dust kicked up behind a vehicle.
    private static readonly ParticleSettings SpeedDust = ParticlePresets.Puff with
    {
        MaxParticles = 40,
        Looping = true,
        Bursts = [],
        Rate = 14f,
        Duration = 1f,
        Lifetime = (0.35f, 0.55f),
        Speed = (0.3f, 0.8f),
        Size = (0.18f, 0.32f),
        Radius = 0.15f,
    };

    /// <summary>Builds the boosters of a plan under a root, for a player.</summary>
    public static Parts Build(Entity root, RestaurantPlan plan, MainCharacterController player)
    {
        var entity = new Entity("Boosters", root);
        var grid = entity.Add(
            new BoosterRegionManager
            {
                PossiblePoints = BoosterGrid.For(plan),
                DistHorizontal = BoosterGrid.Spacing,
                DistVertical = BoosterGrid.Spacing,
            }
        );
        entity.Add(new BoosterGridReach { Grid = grid, From = player.Transform });
        var spawners = new List<BoosterAreaSpawner>
        {
            Spawner(entity, player, grid, SupplyDropType.Currency, BoosterAreaPrefabs.Cash),
            Spawner(entity, player, grid, SupplyDropType.Speed, BoosterAreaPrefabs.Speed),
            Spawner(entity, player, grid, SupplyDropType.Clockwork, BoosterAreaPrefabs.Clockwork),
            Spawner(entity, player, grid, SupplyDropType.Stack, BoosterAreaPrefabs.Stack),
        };
        var manager = entity.Add(
            new BoosterManager
            {
                _spawners = spawners,
                _speedBooster = BoosterAreaPrefabs.SpeedTimer,
                _clockworkBooster = BoosterAreaPrefabs.ClockworkTimer,
                _stackBooster = BoosterAreaPrefabs.StackTimer,
                _petBooster = BoosterAreaPrefabs.PetTimer,
            }
        );
        AnalyticsVolume(player);
        return new Parts(manager, grid, spawners, Trails(player));
    }

    // The volume that tells the areas the player has come near enough to see them; it lives beside the player.
    private static void AnalyticsVolume(MainCharacterController player)
    {
        BoosterAreaPrefabs.SeparateLayers();
        var volume = new Entity("Booster analytics trigger", player.Transform.Parent?.Entity);
        volume.Add(new Body { PushedOut = false });
        volume.Add(
            new SphereCollider
            {
                Radius = SeenRadius,
                Center = new System.Numerics.Vector3(0f, 0.5f, 0f),
                IsTrigger = true,
            }
        );
        volume.Add(new AnalyticBoosterTrigger { _player = player.Transform });
    }

    // Trail 0 is walking (nothing to see); trail 1 is the vehicle's dust.
    private static TrailController Trails(MainCharacterController player)
    {
        var plain = new Entity("Trail plain", player.Entity);
        var dust = new Entity("Trail speed", player.Entity, active: false);
        dust.Transform.LocalPosition = new System.Numerics.Vector3(0f, 0.1f, -0.4f);
        dust.Add(new ParticleEmitter(SpeedDust, playOnEnable: true));
        return player.Entity.Add(new TrailController(plain, dust));
    }

    private static BoosterAreaSpawner Spawner(
        Entity parent,
        MainCharacterController player,
        BoosterRegionManager grid,
        SupplyDropType type,
        Func<BoosterArea> area
    ) =>
        new Entity($"{type} spawner", parent).Add(
            new BoosterAreaSpawner
            {
                _player = player,
                _boosterRegionManager = grid,
                _boosterType = type,
                _boosterAreaObjectLoader = area,
            }
        );
}
