using System.Numerics;
using Corvane.Content.Models.Furniture;
using Corvane.Engine.Assets;
using Corvane.Engine.Navigation;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Serving;

namespace Corvane.Content.Prefabs.Service;

/// <summary>
/// Kitchen stations, the kitchen building's object and the kitchen area with its chefs. A station spans x from 0 to
/// its width with its working side at -z; it starts inactive, so its product is orderable only once it is built.
/// </summary>
public static class KitchenPrefabs
{
    /// <summary>The highest level with its own station model.</summary>
    public const int MaxLevel = 3;

    private static readonly Vector3 PickZone = new(1.4f, 1.8f, 1.6f);
    private static readonly Vector3 Footprint = new(KitchenStations.Width, 1f, 0.9f);

    /// <summary>The asset key of a station model of a level.</summary>
    public static string ModelKey(int level) => $"KitchenStation_{level}";

    /// <summary>The source id of a kitchen slot, under which its recipe is saved.</summary>
    public static string SourceId(int slot) => $"kitchen_{slot}";

    /// <summary>Registers the station models with a world's assets.</summary>
    public static void Register(AssetRegistry registry)
    {
        ServiceParts.RegisterLevels(registry, MaxLevel, ModelKey, BuildModel);
    }

    /// <summary>The station of a level; the chef works behind it.</summary>
    public static Entity BuildModel(Entity? parent, int level)
    {
        var root = new Entity(ModelKey(level), parent);
        ServiceParts.Model(root, "Station", KitchenStations.Station(level), Vector3.Zero);
        root.Add(new ModelAppearScript());
        var center = new Vector3(KitchenStations.Width / 2f, Footprint.Y / 2f, 0f);
        root.Add(new NavObstacle { Size = Footprint, Center = center with { Y = 0f } });
        root.Add(new BoxCollider { Size = Footprint, Center = center });
        return root;
    }

    /// <summary>
    /// A food station of a kitchen slot (product <c>Food_slot</c>): its source at the pass counter, tagged for the
    /// player, a pick point with the staff's producer, and a display of one dish. Inactive.
    /// </summary>
    public static KitchenObject BuildStation(Entity parent, int slot, Vector3 position)
    {
        var root = ServiceParts.Marker(parent, $"Kitchen {slot}", position, active: false);
        var product = FoodShelfScript.ProductOf(slot);
        var source = ServiceParts.Marker(
            root,
            "Source",
            KitchenStations.PickSpot with
            {
                Y = 0f,
                Z = -0.9f,
            }
        );
        source.Tag = MCCarrierScript.FoodSpawnerTag;
        ServiceParts.TriggerBox(source, PickZone);
        var spawnPoint = ServiceParts.Marker(root, "Spawn point", KitchenStations.PickSpot);
        var spawner = source.Add(
            new FoodSpawner
            {
                Id = SourceId(slot),
                SpawnPoint = spawnPoint.Transform,
                PrefabItem = new ItemTemplate
                {
                    Name = product.ToString(),
                    ItemType = ItemType.Food,
                    SubItemType = product,
                },
            }
        );
        var pick = ServiceParts.Marker(
            root,
            "Pick point",
            KitchenStations.PickSpot with
            {
                Y = 0f,
                Z = -0.8f,
            }
        );
        pick.Add(new Producer { ItemSpawner = spawner, ItemPoint = spawnPoint.Transform });
        var preview = ServiceParts.Marker(
            root,
            "Preview",
            KitchenStations.PickSpot + new Vector3(0.3f, 0f, 0f)
        );
        return root.Add(
            new KitchenObject
            {
                Spawner = spawner,
                PreviewPoint = preview.Transform,
                PickPoint = pick.Transform,
            }
        );
    }

    /// <summary>The kitchen building's object; it switches its stations on once the kitchen is built.</summary>
    public static KitchenBuildingObject BuildBuildingObject(
        Entity building,
        IReadOnlyList<KitchenObject> stations
    ) =>
        new Entity("Kitchen", building).Add(
            new KitchenBuildingObject
            {
                BuildingType = BuildingType.Kitchen,
                Stations = [.. stations.Select(s => s.Entity)],
            }
        );

    /// <summary>
    /// The kitchen area: the chef of each station's slot (stove at the station's chef spot, counter beside its pass)
    /// and which areas are open. Slot 0 is the beef kitchen, placed beside the vegetable one or alone in the middle.
    /// </summary>
    public static KitchenUnlockManager BuildArea(
        Entity parent,
        IReadOnlyList<KitchenObject> stations,
        Entity beefKitchen,
        Entity? vegetableKitchen,
        Transform beefBeside,
        Transform beefMiddle
    )
    {
        var root = new Entity("Kitchen area", parent);
        var stoves = new List<Transform>();
        var counters = new List<Transform>();
        var angles = new List<Vector3>();
        foreach (var station in stations)
        {
            stoves.Add(
                ServiceParts
                    .Marker(station.Entity, "Chef stove", KitchenStations.ChefSpot)
                    .Transform
            );
            var counter = KitchenStations.ChefSpot with { X = KitchenStations.PickSpot.X };
            counters.Add(ServiceParts.Marker(station.Entity, "Chef counter", counter).Transform);
            // The stove is at the station's +z side: the chef turns to face it.
            angles.Add(new Vector3(0f, station.Transform.EulerAngles.Y, 0f));
        }

        var spawner = root.Add(
            new ChefSpawner
            {
                Points = stoves,
                CounterPoints = counters,
                FoodSpawners = [.. stations.Select(s => s.Spawner)],
                Angles = angles,
            }
        );
        return root.Add(
            new KitchenUnlockManager
            {
                BeefKitchen = beefKitchen,
                VegetableKitchen = vegetableKitchen,
                PosKitchenBeef = beefBeside,
                PosMiddle = beefMiddle,
                ChefSpawn = spawner,
            }
        );
    }
}
