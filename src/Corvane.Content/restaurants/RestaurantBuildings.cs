using System.Globalization;
using System.Numerics;
using Corvane.Content.Prefabs.Doors;
using Corvane.Content.Prefabs.Floor;
using Corvane.Content.Prefabs.Progression;
using Corvane.Content.Prefabs.Service;
using Corvane.Content.Prefabs.Stands;
using Corvane.Content.Prefabs.Vip;
using Corvane.Content.Screens.SpecialOrders;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Restaurants;

/// <summary>
/// Builds the placed buildings of a plan under real buildings, so that saving ids and levels are those of the game:
/// the reception desk with its food shelf, kitchen stations with their chefs, tables, trash bins and the guests'
/// spawner. A building opens at level 1 with its level's model, or, when the plan prices it, unbuilt with a pay-in
/// spot that offers level 1 once the buildings it requires stand.
/// </summary>
public static class RestaurantBuildings
{
    /// <summary>The level a placed building opens at: built, with its first model.</summary>
    public const int OpeningLevel = 1;

    /// <summary>Seconds a guest eats at a first-level table.</summary>
    public const float TableUseDuration = 6f;

    /// <summary>What a first-level table earns per guest.</summary>
    public const float TableIncome = 10f;

    /// <summary>What a first-level wine bar earns per guest, before the guest's tip factor.</summary>
    public const float WineBarIncome = 4f;

    /// <summary>Seconds a guest drinks at a first-level wine bar.</summary>
    public const float WineBarUseDuration = 4f;

    /// <summary>What a first-level VIP room earns, the base of a VIP's tips.</summary>
    public const float VipRoomIncome = 15f;

    /// <summary>Dishes of a special order: with the leftovers of an ordinary order they fit a seat's slot.</summary>
    public const int SpecialOrderItems = 4;

    // VIPs arrive a little beside the other guests.
    private const float VipSpawnerShift = 1.5f;

    // Guests come one after another, not in a crowd.
    private const float SpawnCooldown = 4f;

    // The shelf stands to the desk's right, its front toward the guests.
    private static readonly Vector3 ShelfBesideDesk = new(-3.2f, 0f, 0.1f);

    /// <summary>Registers the models the placed buildings load by key.</summary>
    public static void Register(AssetRegistry registry)
    {
        TablePrefabs.Register(registry);
        ReceptionPrefabs.Register(registry);
        KitchenPrefabs.Register(registry);
        ChefPrefabs.Register(registry);
        ProgressionPrefabs.Register(registry);
        WineBarPrefabs.Register(registry);
        VipRoomPrefabs.Register(registry);
        VipPrefabs.Register(registry);
        OrderSpecialScreen.Register(registry);
        WineStorePrefabs.Register(registry);
    }

    /// <summary>Builds every placed building of a plan under a root, and the pay-in spots of those bought.</summary>
    public static void Build(Entity root, RestaurantPlan plan)
    {
        var buildings = new Dictionary<string, BuildingScript>();
        foreach (var placed in plan.Buildings)
        {
            var entity = new Entity(placed.Id, root);
            entity.Transform.LocalPosition = new Vector3(placed.X, 0f, placed.Z);
            entity.Transform.LocalEulerAngles = new Vector3(0f, placed.Yaw, 0f);
            switch (placed.Kind)
            {
                case PlanBuilding.Reception:
                    buildings[placed.Id] = Reception(entity, placed.Id);
                    break;
                case PlanBuilding.Kitchen:
                    buildings[placed.Id] = Kitchen(entity, placed.Id);
                    break;
                case PlanBuilding.Table:
                    buildings[placed.Id] = Table(entity, placed.Id, placed.Cost > 0f);
                    break;
                case PlanBuilding.WineBar:
                    buildings[placed.Id] = WineBar(entity, placed.Id, placed.Cost > 0f);
                    break;
                case PlanBuilding.WineStore:
                    buildings[placed.Id] = WineStore(entity, placed.Id, placed.Cost > 0f);
                    break;
                case PlanBuilding.RoomVip:
                    buildings[placed.Id] = RoomVip(entity, placed.Id, placed.Cost > 0f);
                    break;
                case PlanBuilding.Door:
                    DoorPrefabs.Build(entity);
                    break;
                case PlanBuilding.TrashBox:
                    FloorObjectPrefabs.TrashBox(entity, Vector3.Zero, placed.Id);
                    break;
                default:
                    Spawner(entity);
                    break;
            }
        }

        VipSpawner(root, plan, buildings);
        foreach (var placed in plan.Buildings)
        {
            if (placed.Cost > 0f)
                Spot(root, placed, buildings);
        }
    }

    // Its spot stands where the building will: the building's model appears on it once paid.
    private static void Spot(
        Entity root,
        PlanBuilding placed,
        IReadOnlyDictionary<string, BuildingScript> buildings
    )
    {
        var building = buildings[placed.Id];
        var spot = UpgradeSpotPrefab.Build(root);
        spot.Name = $"{placed.Id} spot";
        spot.Transform.LocalPosition = new Vector3(placed.X, 0f, placed.Z);
        new Entity($"{placed.Id} state", building.Entity).Add(
            new UpgradeStateScript
            {
                Building = building,
                UpgradeObject = spot.Get<UpgradeObject>(),
                _requires =
                [
                    new UpgradeRequiresByLevel(),
                    new UpgradeRequiresByLevel
                    {
                        cashRequire = placed.Cost,
                        restaurantLevelRequire = OpeningLevel,
                        buildingRequires =
                        [
                            .. placed.Requires.Select(id => new BuildingRequireData
                            {
                                building = buildings.TryGetValue(id, out var other)
                                    ? other
                                    : throw new InvalidDataException(
                                        $"'{placed.Id}' requires '{id}', which is no building with a level."
                                    ),
                                level = OpeningLevel,
                            }),
                        ],
                    },
                ],
            }
        );
    }

    private static BuildingScript Reception(Entity building, string id)
    {
        var shelf = ShelfPrefab.Build(building, ShelfBesideDesk);
        var desk = ReceptionPrefabs.Build(building, shelf);
        return building.Add(
            new ReceiptionBuilding
            {
                _receptionManager = desk,
                _type = BuildingType.Receiption,
                _buildingObject = desk.Entity.Get<ReceiptionObject>(),
                _savingID = id,
                _upgradeType = UpgradeType.Receptionist,
                InitialLevel = OpeningLevel,
                _levelData = Levels(ReceptionPrefabs.ModelKey(1)),
            }
        );
    }

    private static BuildingScript Kitchen(Entity building, string id)
    {
        var station = KitchenPrefabs.BuildStation(building, SlotOf(id), Vector3.Zero);
        var kitchen = KitchenPrefabs.BuildBuildingObject(building, [station]);
        KitchenPrefabs.BuildArea(
            building,
            [station],
            building,
            null,
            building.Transform,
            building.Transform
        );
        return building.Add(
            new BuildingScript
            {
                _type = BuildingType.Kitchen,
                _buildingObject = kitchen,
                _savingID = id,
                _upgradeType = UpgradeType.Kitchen,
                InitialLevel = OpeningLevel,
                _levelData = Levels(KitchenPrefabs.ModelKey(1)),
            }
        );
    }

    private static BuildingScript Table(Entity building, string id, bool bought)
    {
        var table = TablePrefabs.Build(building);
        return building.Add(
            new BuildingScript
            {
                _type = BuildingType.Table,
                _buildingObject = table,
                _savingID = id,
                _upgradeType = UpgradeType.Table,
                _displayName = "Table",
                InitialLevel = bought ? 0 : OpeningLevel,
                _levelData = Levels(TablePrefabs.ModelKey(1, 0), TableIncome, TableUseDuration),
            }
        );
    }

    private static BuildingScript WineBar(Entity building, string id, bool bought) =>
        building.Add(
            new WineBarBuilding
            {
                _type = BuildingType.WineBar,
                _buildingObject = WineBarPrefabs.Build(building),
                _savingID = id,
                _upgradeType = UpgradeType.WineBar,
                _displayName = "Wine bar",
                InitialLevel = bought ? 0 : OpeningLevel,
                _levelData = Levels(WineBarPrefabs.ModelKey(1), WineBarIncome, WineBarUseDuration),
            }
        );

    private static BuildingScript WineStore(Entity building, string id, bool bought) =>
        building.Add(
            new BuildingScript
            {
                _type = BuildingType.Warehouse,
                _buildingObject = WineStorePrefabs.Build(building),
                _savingID = id,
                _upgradeType = UpgradeType.Warehouse,
                _displayName = "Wine store",
                InitialLevel = bought ? 0 : OpeningLevel,
                _levelData = Levels(WineStorePrefabs.ModelKey(1)),
            }
        );

    private static BuildingScript RoomVip(Entity building, string id, bool bought) =>
        building.Add(
            new BuildingScript
            {
                _type = BuildingType.RoomVip,
                _buildingObject = VipRoomPrefabs.Build(building),
                _savingID = id,
                _upgradeType = UpgradeType.RoomVip,
                _displayName = "VIP room",
                InitialLevel = bought ? 0 : OpeningLevel,
                _levelData = Levels(VipRoomPrefabs.ModelKey(1), VipRoomIncome, TableUseDuration),
            }
        );

    // One per restaurant, beside the guests' spawner, also where no VIP comes: the restore waits for its signal.
    private static void VipSpawner(
        Entity root,
        RestaurantPlan plan,
        IReadOnlyDictionary<string, BuildingScript> buildings
    )
    {
        var spawner = plan.Buildings.Find(b => b.Kind == PlanBuilding.Spawner);
        // VIPs come once the first VIP room stands; a restaurant without one gets none.
        var firstRoom = plan.Buildings.Find(b => b.Kind == PlanBuilding.RoomVip);
        if (spawner is null)
            return;
        var entity = new Entity("VIP spawner", root);
        entity.Transform.LocalPosition = new Vector3(spawner.X - VipSpawnerShift, 0f, spawner.Z);
        var start =
            firstRoom is not null && buildings.TryGetValue(firstRoom.Id, out var room)
                ? new BuildingRequireData { building = room, level = OpeningLevel }
                : null;
        RoomVipObject[] rooms =
        [
            .. plan
                .Buildings.Where(b => b.Kind == PlanBuilding.RoomVip)
                .Select(b => buildings[b.Id]._buildingObject)
                .OfType<RoomVipObject>(),
        ];
        entity.Add(
            new CustomerVipSpawner
            {
                RoomRegions = rooms.Length > 0 ? [new RoomVipRegion { rooms = rooms }] : [],
                SpecialConfigMap = new SpecialConfigMap
                {
                    StartSpawner = start,
                    HaveSpecialOrder = start is not null,
                    StartSpecialOrder = start,
                    BaseSpecialOrder = SpecialOrderItems,
                },
            }
        );
    }

    private static void Spawner(Entity entity)
    {
        entity.Add(new CustomerSpawner { Cooldown = SpawnCooldown });
        entity.Add(new TableSeatChecker());
        entity.Add(new RestoreContainer());
    }

    /// <summary>Row 0 is the unbuilt state; row 1 shows one model.</summary>
    private static BuildingUpgradeLevelData[] Levels(
        string modelKey,
        float income = TableIncome,
        float useDuration = UpgradableScript.DefaultUseDuration
    ) =>
        [
            new BuildingUpgradeLevelData { income = 0f },
            new BuildingUpgradeLevelData
            {
                income = income,
                assets =
                [
                    new BuildingAssetPrefab
                    {
                        assetRef = new AssetRef(modelKey),
                        useDuration = useDuration,
                    },
                ],
            },
        ];

    // "kitchen_1" is the station of slot 1; the plan admits only the stations' ids.
    private static int SlotOf(string id) =>
        int.Parse(id[(id.LastIndexOf('_') + 1)..], CultureInfo.InvariantCulture);
}
