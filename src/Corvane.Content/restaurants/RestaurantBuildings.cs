using System.Globalization;
using System.Numerics;
using Corvane.Content.Prefabs.Doors;
using Corvane.Content.Prefabs.Floor;
using Corvane.Content.Prefabs.Progression;
using Corvane.Content.Prefabs.Service;
using Corvane.Content.Prefabs.Staff;
using Corvane.Content.Prefabs.Stands;
using Corvane.Content.Prefabs.Tutorials;
using Corvane.Content.Prefabs.Vip;
using Corvane.Content.Screens.Menu;
using Corvane.Content.Screens.SpecialOrders;
using Corvane.Engine.Assets;
using Corvane.Engine.Particles;
using Corvane.Engine.Scenes;
using Corvane.Serving;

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

    /// <summary>Dishes of a special order: with the leftovers of an ordinary order they fit a seat's slot.</summary>
    public const int SpecialOrderItems = 4;

    // VIPs arrive a little beside the other guests.
    private const float VipSpawnerShift = 1.5f;

    // Guests come one after another, not in a crowd.
    private const float SpawnCooldown = 4f;

    // Unless the plan places it, the shelf stands beside the desk, its front toward the guests, with an aisle between
    // them through which the player walks in to serve from the tables on the shelf's side, as he does round the
    // desk's other end.
    private static readonly Vector3 ShelfBesideDesk = new(-4.6f, 0f, 0.1f);

    private static readonly Vector3 CameraLook = new(0f, 0.6f, 0f);

    // The bartender waits behind the middle of the counter, facing it.
    private static readonly Vector3 BehindTheBar = new(WineBarPrefabs.CounterLength / 2f, 0f, 1.1f);

    /// <summary>Where a reception's food shelf stands, from the desk's centre in the desk's own axes.</summary>
    public static Vector3 ShelfPlace(PlanBuilding reception) =>
        reception.Shelf is { } at ? new Vector3(at.X, 0f, at.Z) : ShelfBesideDesk;

    /// <summary>Registers the models the placed buildings load by key.</summary>
    public static void Register(AssetRegistry registry)
    {
        TablePrefabs.Register(registry);
        ReceptionPrefabs.Register(registry);
        KitchenPrefabs.Register(registry);
        ChefPrefabs.Register(registry);
        ProgressionPrefabs.Register(registry);
        VipRoomPrefabs.Register(registry);
        WineBarPrefabs.Register(registry);
        WineStorePrefabs.Register(registry);
        RestroomPrefabs.Register(registry);
        VipPrefabs.Register(registry);
        OrderSpecialScreen.Register(registry);
        StaffPosts.Register(registry);
    }

    /// <summary>Builds every placed building of a plan under a root, and the pay-in spots of those bought.</summary>
    public static void Build(Entity root, RestaurantPlan plan)
    {
        var buildings = new Dictionary<string, BuildingScript>();
        var entities = new Dictionary<string, Entity>();
        foreach (var placed in plan.Buildings)
        {
            var entity = new Entity(placed.Id, root);
            entities[placed.Id] = entity;
            entity.Transform.LocalPosition = new Vector3(placed.X, 0f, placed.Z);
            entity.Transform.LocalEulerAngles = new Vector3(0f, placed.Yaw, 0f);
            var levels = placed.LevelsOrShorthand();
            switch (placed.Kind)
            {
                case PlanBuilding.Reception:
                    buildings[placed.Id] = Reception(entity, placed, levels);
                    break;
                case PlanBuilding.Kitchen:
                    buildings[placed.Id] = Kitchen(entity, placed.Id, levels);
                    break;
                case PlanBuilding.Table:
                    buildings[placed.Id] = Table(entity, placed.Id, levels, placed.SpecialOrders);
                    break;
                case PlanBuilding.RoomVip:
                    buildings[placed.Id] = Bought(
                        entity,
                        placed.Id,
                        levels,
                        BuildingType.RoomVip,
                        UpgradeType.RoomVip,
                        VipRoomPrefabs.Build(entity),
                        BuildingRows.RoomVip(levels)
                    );
                    break;
                case PlanBuilding.WineBar:
                    buildings[placed.Id] = WineBar(entity, placed.Id, levels);
                    entity.Add(new WineBarUpgradeManager { _building = buildings[placed.Id] });
                    break;
                case PlanBuilding.WineStore:
                    buildings[placed.Id] = Bought(
                        entity,
                        placed.Id,
                        levels,
                        BuildingType.Warehouse,
                        UpgradeType.Warehouse,
                        WineStorePrefabs.Build(entity),
                        BuildingRows.WineStore(levels)
                    );
                    break;
                case PlanBuilding.Restroom:
                    buildings[placed.Id] = Bought(
                        entity,
                        placed.Id,
                        levels,
                        BuildingType.Restroom,
                        UpgradeType.Restroom,
                        RestroomPrefabs.Build(entity),
                        BuildingRows.Restroom(levels)
                    );
                    break;
                case PlanBuilding.PaperStore:
                    buildings[placed.Id] = Bought(
                        entity,
                        placed.Id,
                        levels,
                        BuildingType.Warehouse,
                        UpgradeType.Warehouse,
                        RestroomPrefabs.BuildStore(entity),
                        BuildingRows.PaperStore(levels)
                    );
                    break;
                case PlanBuilding.Door:
                    DoorPrefabs.Build(entity);
                    break;
                case PlanBuilding.TrashBox:
                    FloorObjectPrefabs.TrashBox(entity, Vector3.Zero, placed.Id);
                    break;
                case PlanBuilding.Spawner:
                    Spawner(entity);
                    break;
                case PlanBuilding.MenuBoard:
                    MenuBoard.Build(entity);
                    break;
                case PlanBuilding.WaiterPost or PlanBuilding.WorkerPost or PlanBuilding.HrDesk:
                    // Staffed once every other building stands: a post serves what they hold.
                    break;
                default:
                    // The plan's check refuses unknown kinds; a kind checked but not built here is a fault, never a
                    // building of some other kind.
                    throw new InvalidDataException(
                        $"Restaurant '{plan.Scene}': building '{placed.Id}' of kind '{placed.Kind}' has no builder."
                    );
            }
        }

        VipSpawner(root, plan, buildings);
        TableRugs.Attach(root, plan, buildings);
        StaffPosts.Build(root, plan, entities, buildings);
        var states = new Dictionary<string, UpgradeStateScript>();
        foreach (var placed in plan.Buildings)
        {
            if (
                placed.LevelsOrShorthand().Count > 0
                && !PlanBuilding.StaffPosts.Contains(placed.Kind)
            )
                states[placed.Id] = Spot(root, placed, buildings);
            ShowAfterUpgrade(placed, buildings);
        }

        var bars = plan.Buildings.Where(b => b.Kind == PlanBuilding.WineBar).ToList();
        for (var i = 0; i < bars.Count; i++)
            Bartender(
                root,
                $"bartendermanager_{i}",
                buildings[bars[i].Id],
                states.GetValueOrDefault(bars[i].Id)
            );
    }

    // The bartender comes with the wine bar: its first level hires him behind the counter, where he fills the goblets
    // of its stands. His post has no spot of its own; its only row asks for the bar.
    private static void Bartender(
        Entity root,
        string id,
        BuildingScript bar,
        UpgradeStateScript? barState
    )
    {
        if (bar._buildingObject is not WineBarObject service)
            return;
        var entity = new Entity(id, root);
        entity.Transform.LocalPosition = bar.Transform.TransformPoint(BehindTheBar);
        entity.Transform.LocalEulerAngles = new Vector3(
            0f,
            bar.Transform.LocalEulerAngles.Y + 180f,
            0f
        );
        ServingObjective[] goblets =
        [
            .. service
                .StandObjs.OfType<WineBarStandObject>()
                .Select(stand => stand.CarryObjective)
                .OfType<ServingObjective>(),
        ];
        var post = StaffPosts.Bartender(entity, id, goblets, barState);
        var state = new Entity($"{id} state", entity).Add(
            new UpgradeStateScript
            {
                Building = post,
                _requires =
                [
                    new(),
                    new()
                    {
                        // Paid with the bar: the bar's price is his.
                        cashRequire = barState?.CashRequire ?? 0f,
                        buildingRequires =
                        [
                            new BuildingRequireData { building = bar, level = OpeningLevel },
                        ],
                    },
                ],
            }
        );
        bar.onUpgradeCompleted += built =>
        {
            if (built.Level == OpeningLevel && post.Level == 0)
                state.OnUpgradeCompleted();
        };
    }

    // Levels that name a building to show fly the camera there once bought, then back to the player.
    private static void ShowAfterUpgrade(
        PlanBuilding placed,
        IReadOnlyDictionary<string, BuildingScript> buildings
    )
    {
        if (!buildings.TryGetValue(placed.Id, out var building))
            return;
        var levels = placed.LevelsOrShorthand();
        FocusUpgradeData[] data =
        [
            .. levels
                .Select((level, index) => (level, index))
                .Where(entry =>
                    entry.level.Show.Length > 0 && buildings.ContainsKey(entry.level.Show)
                )
                .Select(entry => new FocusUpgradeData
                {
                    level = entry.index + 1,
                    duration = entry.level.ShowFor,
                    target = buildings[entry.level.Show].Transform,
                }),
        ];
        if (data.Length > 0)
            building.Entity.Add(new FocusAfterUpgrade(building, data));
    }

    /// <summary>The requirement rows of a bought building or post: row 0 is the unbuilt state, row L what level L asks.</summary>
    public static UpgradeRequiresByLevel[] Rows(
        PlanBuilding placed,
        IReadOnlyDictionary<string, BuildingScript> buildings
    )
    {
        var rows = new List<UpgradeRequiresByLevel> { new() };
        foreach (var level in placed.LevelsOrShorthand())
            rows.Add(
                new UpgradeRequiresByLevel
                {
                    cashRequire = level.Cost,
                    restaurantLevelRequire = level.Level,
                    focusWhenActive = level.Focus,
                    buildingRequires =
                    [
                        .. level.Requires.Select(text => Requirement(placed.Id, text, buildings)),
                    ],
                }
            );
        return [.. rows];
    }

    // Its spot stands where the building will: the building's model appears on it once paid. Row 0 of the table is
    // the unbuilt state; row L is what level L asks.
    private static UpgradeStateScript Spot(
        Entity root,
        PlanBuilding placed,
        IReadOnlyDictionary<string, BuildingScript> buildings
    )
    {
        var building = buildings[placed.Id];
        var spot = UpgradeSpotPrefab.Build(root);
        spot.Name = $"{placed.Id} spot";
        spot.Transform.LocalPosition = new Vector3(placed.X, 0f, placed.Z);
        var state = new Entity($"{placed.Id} state", building.Entity).Add(
            new UpgradeStateScript
            {
                Building = building,
                UpgradeObject = spot.Get<UpgradeObject>(),
                _requires = Rows(placed, buildings),
            }
        );
        // The level hint is made beside the spot, under the same parent, so that it takes the spot's place.
        var hint = new Entity($"{placed.Id} hint loader", root).Add(
            new PrefabLoader { _assetReference = ProgressionPrefabs.UnlockLevelHint }
        );
        hint.onPrefabLoaded += state.OnUnlockObjectCreated;
        if (placed.Kind == PlanBuilding.WineBar)
            WineBarFunnel(spot, state);
        return state;
    }

    // The wine bar's funnel counts the spot as shown only once its state has shown it: every spot is made visible
    // and hidden on its first frame.
    private static void WineBarFunnel(Entity spot, UpgradeStateScript state)
    {
        if (spot.Get<UpgradeObject>() is not { } upgrade)
            return;
        var funnel = spot.Add(
            new AnalyticFTUEWineBar { _upgradeObject = upgrade, Enabled = false }
        );
        state.onStateUpdated += (_, _) =>
        {
            if (!funnel.Enabled && spot.ActiveSelf)
                funnel.Enabled = true;
        };
    }

    private static BuildingRequireData Requirement(
        string id,
        string text,
        IReadOnlyDictionary<string, BuildingScript> buildings
    )
    {
        if (!PlanRequirement.TryParse(text, out var need))
            throw new InvalidDataException(
                $"'{id}' requires '{text}', which is not a requirement."
            );
        return new BuildingRequireData
        {
            building = buildings.TryGetValue(need.Id, out var other)
                ? other
                : throw new InvalidDataException(
                    $"'{id}' requires '{need.Id}', which is no building with a level."
                ),
            level = need.Level,
        };
    }

    private static BuildingScript Reception(
        Entity building,
        PlanBuilding placed,
        IReadOnlyList<PlanLevel> levels
    )
    {
        var id = placed.Id;
        var shelf = ShelfPrefab.Build(building, ShelfPlace(placed));
        var desk = ReceptionPrefabs.Build(building, shelf, TutorialPrefabs.DeskArrow(building));
        // The shelf stands and takes food only once the desk is built: it wakes with the desk.
        shelf.Transform.SetParent(desk.Transform);
        return building.Add(
            new ReceiptionBuilding
            {
                _receptionManager = desk,
                _type = BuildingType.Receiption,
                _buildingObject = desk.Entity.Get<ReceiptionObject>(),
                _savingID = id,
                _upgradeType = UpgradeType.Receptionist,
                _displayName = "Reception",
                InitialLevel = InitialLevel(levels),
                _levelData = BuildingRows.Reception(levels),
                _transformCamera = CameraPoint(building),
                _analyticObj = AnalyticZones.Zone(building),
                _particles = Particles(levels),
            }
        );
    }

    private static BuildingScript Kitchen(
        Entity building,
        string id,
        IReadOnlyList<PlanLevel> levels
    )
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
                _displayName = "Kitchen",
                InitialLevel = InitialLevel(levels),
                _levelData = BuildingRows.Kitchen(levels),
                _transformCamera = CameraPoint(building),
                _analyticObj = AnalyticZones.Zone(building),
                _particles = Particles(levels),
            }
        );
    }

    private static BuildingScript Table(
        Entity building,
        string id,
        IReadOnlyList<PlanLevel> levels,
        bool specialOrders
    )
    {
        var table = TablePrefabs.Build(building, specialOrders);
        return building.Add(
            new BuildingScript
            {
                _type = BuildingType.Table,
                _buildingObject = table,
                _savingID = id,
                _upgradeType = UpgradeType.Table,
                _displayName = "Table",
                InitialLevel = InitialLevel(levels),
                _levelData = BuildingRows.Table(levels),
                _transformCamera = CameraPoint(building),
                _analyticObj = AnalyticZones.Zone(building),
                _particles = Particles(levels),
            }
        );
    }

    private static BuildingScript WineBar(
        Entity building,
        string id,
        IReadOnlyList<PlanLevel> levels
    ) =>
        building.Add(
            new WineBarBuilding
            {
                _type = BuildingType.WineBar,
                _buildingObject = WineBarPrefabs.Build(building),
                _savingID = id,
                _upgradeType = UpgradeType.WineBar,
                _displayName = "Wine bar",
                InitialLevel = InitialLevel(levels),
                _levelData = BuildingRows.WineBar(levels),
                _transformCamera = CameraPoint(building),
                _analyticObj = AnalyticZones.Zone(building),
                _particles = Particles(levels),
            }
        );

    private static BuildingScript Bought(
        Entity building,
        string id,
        IReadOnlyList<PlanLevel> levels,
        BuildingType type,
        UpgradeType upgrade,
        BuildingObject service,
        BuildingUpgradeLevelData[] rows
    ) =>
        building.Add(
            new BuildingScript
            {
                _type = type,
                _buildingObject = service,
                _savingID = id,
                _upgradeType = upgrade,
                _displayName = rows[^1].Title,
                InitialLevel = InitialLevel(levels),
                _levelData = rows,
                _transformCamera = CameraPoint(building),
                _analyticObj = AnalyticZones.Zone(building),
                _particles = Particles(levels),
            }
        );

    // One per restaurant beside the guests' spawner, also where no VIP comes: the restore waits for its signal. VIPs
    // and their special orders come once the first VIP room stands.
    private static void VipSpawner(
        Entity root,
        RestaurantPlan plan,
        IReadOnlyDictionary<string, BuildingScript> buildings
    )
    {
        var spawner = plan.Buildings.Find(b => b.Kind == PlanBuilding.Spawner);
        if (spawner is null)
            return;
        var firstRoom = plan.Buildings.Find(b => b.Kind == PlanBuilding.RoomVip);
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
        var entity = new Entity("VIP spawner", root);
        entity.Transform.LocalPosition = new Vector3(spawner.X - VipSpawnerShift, 0f, spawner.Z);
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

    // A building bought on a spot starts unbuilt; one the plan does not price opens built.
    private static int InitialLevel(IReadOnlyList<PlanLevel> levels) =>
        levels.Count > 0 ? 0 : OpeningLevel;

    // The selector looks at the building from the front, a little above it.
    private static Transform CameraPoint(Entity building)
    {
        var point = new Entity("Camera point", building);
        point.Transform.LocalPosition = CameraLook;
        return point.Transform;
    }

    // Each level that shows a new model does so with a puff, a bigger one for the better levels.
    private static ParticleSettings[] Particles(IReadOnlyList<PlanLevel> levels) =>
        [
            .. Enumerable
                .Range(1, Math.Max(levels.Count, 1))
                .Select(level => level == 1 ? ParticlePresets.Puff : ParticlePresets.Confetti),
        ];

    // "kitchen_1" is the station of slot 1; the plan admits only the stations' ids.
    private static int SlotOf(string id) =>
        int.Parse(id[(id.LastIndexOf('_') + 1)..], CultureInfo.InvariantCulture);
}
