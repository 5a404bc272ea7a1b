using System.Numerics;
using Corvane.Content.Prefabs.Progression;
using Corvane.Content.Prefabs.Service;
using Corvane.Content.Restaurants;
using Corvane.Content.Screens.Staff;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Serving;

namespace Corvane.Content.Prefabs.Staff;

/// <summary>
/// The staff posts of a restaurant and their pay-in spots: waiter and worker posts with the objectives their staff
/// serve, the bartender post that comes with the wine bar, the receptionists' hires at the desk, and the HR desk from
/// which waiters and workers are also hired and upgraded.
/// </summary>
public static class StaffPosts
{
    /// <summary>The cash of each receptionist hire at the desk's spot; the first comes with the reception.</summary>
    public static readonly float[] ReceptionHireCosts = [900f, 1800f, 3600f];

    /// <summary>Where a post's spot stands, from the post: toward the room, clear of the staff member.</summary>
    public static readonly Vector3 SpotOffset = new(-1.4f, 0f, 0f);

    /// <summary>Where the receptionists' hire spot stands, from the reception building: behind the desk, to the right.</summary>
    public static readonly Vector3 ReceptionSpotOffset = new(2.5f, 0f, 1.7f);

    /// <summary>Registers the staff characters, their looks, the HR desk's models, its popup and the look selector.</summary>
    public static void Register(AssetRegistry registry)
    {
        StaffPrefabs.Register(registry);
        HrDeskPrefabs.Register(registry);
        ReceptionistPrefabs.Register(registry);
        StaffSelectorScreen.Register(registry);
        StaffPopupScreen.Register(registry);
    }

    /// <summary>A waiter post: its waiter serves the shelf, every seat and every dirty seat of the restaurant.</summary>
    public static WaiterManagerNew Waiter(Entity entity, string id, Entity restaurant) =>
        entity.Add(
            new WaiterManagerNew
            {
                SavingId = id,
                StaffName = "waiter",
                _displayName = "Waiter",
                _upgradeType = UpgradeType.Waitress,
                _offerType = UpgradeOfferType.Staff,
                UnlockDescription = "Brings the dishes and cleans the tables",
                StaffRotation = new Vector3(0f, entity.Transform.LocalEulerAngles.Y, 0f),
                ObjectiveGroups = [WaiterObjectives(entity, restaurant)],
            }
        );

    /// <summary>A worker post: its worker refills the stands from the warehouses.</summary>
    public static WorkerManager Worker(Entity entity, string id, Entity restaurant) =>
        entity.Add(
            new WorkerManager
            {
                SavingId = id,
                StaffName = "worker",
                _displayName = "Worker",
                _upgradeType = UpgradeType.WareStaff,
                _offerType = UpgradeOfferType.Staff,
                UnlockDescription = "Carries the supplies to the stands",
                Types = [ItemType.Drink, ItemType.Paper],
                StaffRotation = new Vector3(0f, entity.Transform.LocalEulerAngles.Y, 0f),
                ObjectiveGroups = [Group(entity, "Refills", RefillObjectives(restaurant))],
            }
        );

    /// <summary>
    /// The bartender post of a wine bar: hire it from the bar's first level (the bar's builder calls the post's
    /// <see cref="UpgradeStateScript.OnUpgradeCompleted"/> there), and give it the bar's goblet objectives.
    /// </summary>
    public static BartenderManager Bartender(
        Entity entity,
        string id,
        IReadOnlyList<ServingObjective> goblets,
        UpgradeStateScript? wineBarState
    ) =>
        entity.Add(
            new BartenderManager
            {
                SavingId = id,
                StaffName = "bartender",
                _displayName = "Bartender",
                _upgradeType = UpgradeType.Bartender,
                _offerType = UpgradeOfferType.Staff,
                UnlockDescription = "Brings goblets to the wine bar",
                StaffRotation = new Vector3(0f, entity.Transform.LocalEulerAngles.Y, 0f),
                WineBarUpgradeStateScript = wineBarState,
                ObjectiveGroups = [Group(entity, "Goblets", goblets)],
            }
        );

    /// <summary>
    /// The staff of a plan, once its other buildings stand: the waiter and worker posts with their spots, the HR desk
    /// over them, and the receptionists' hire spot at each reception desk.
    /// </summary>
    public static void Build(
        Entity root,
        RestaurantPlan plan,
        IReadOnlyDictionary<string, Entity> entities,
        Dictionary<string, BuildingScript> buildings
    )
    {
        var posts = new List<StaffManager>();
        foreach (var placed in plan.Buildings.Where(b => PlanBuilding.StaffPosts.Contains(b.Kind)))
        {
            var entity = entities[placed.Id];
            StaffManager post =
                placed.Kind == PlanBuilding.WaiterPost
                    ? Waiter(entity, placed.Id, root)
                    : Worker(entity, placed.Id, root);
            Spot(
                root,
                post,
                entity.Transform.LocalPosition + SpotOffset,
                RestaurantBuildings.Rows(placed, buildings)
            );
            posts.Add(post);
        }

        foreach (var placed in plan.Buildings.Where(b => b.Kind == PlanBuilding.HrDesk))
            buildings[placed.Id] = HrDesk(
                entities[placed.Id],
                placed.Id,
                placed.LevelsOrShorthand().Count > 0,
                posts
            );

        foreach (var placed in plan.Buildings.Where(b => b.Kind == PlanBuilding.Reception))
        {
            if (buildings[placed.Id].Entity.GetInChildren<ReceptionManager>(true) is not { } desk)
                continue;
            ReceptionHires(
                root,
                desk,
                buildings[placed.Id],
                entities[placed.Id].Transform.LocalPosition + ReceptionSpotOffset
            );
        }
    }

    /// <summary>The pay-in spot and requirement state of a post, its rows those of the plan.</summary>
    public static UpgradeStateScript Spot(
        Entity root,
        UpgradableAssetData post,
        Vector3 at,
        UpgradeRequiresByLevel[] rows
    )
    {
        var spot = UpgradeSpotPrefab.Build(root);
        spot.Name = $"{post.SavingID} spot";
        spot.Transform.LocalPosition = at;
        return new Entity($"{post.SavingID} state", post.Entity).Add(
            new UpgradeStateScript
            {
                Building = post,
                UpgradeObject = spot.Get<UpgradeObject>(),
                _requires = rows,
            }
        );
    }

    /// <summary>
    /// The HR desk: a building whose zone opens the staff popup over the listed posts. It opens built when
    /// <paramref name="bought"/> is false, else its spot offers it.
    /// </summary>
    public static BuildingScript HrDesk(
        Entity building,
        string id,
        bool bought,
        IReadOnlyList<StaffManager> posts
    )
    {
        var keeper = new Entity("HR keeper", building);
        HRStaffManager? manager = null;
        var desk = HrDeskPrefabs.Build(building, () => manager?.OnMCTrigger());
        var script = building.Add(
            new BuildingScript
            {
                _type = BuildingType.HR,
                _buildingObject = desk,
                _savingID = id,
                _upgradeType = UpgradeType.HR,
                _displayName = "HR Desk",
                InitialLevel = bought ? 0 : 1,
                _levelData =
                [
                    new BuildingUpgradeLevelData { income = 0f },
                    new BuildingUpgradeLevelData
                    {
                        assets =
                        [
                            new BuildingAssetPrefab
                            {
                                assetRef = new AssetRef(HrDeskPrefabs.ModelKey(1)),
                            },
                        ],
                    },
                ],
            }
        );
        manager = keeper.Add(
            new HRStaffManager
            {
                BuildingHR = script,
                StaffData = [.. posts.Select(post => new HRStaffData { staffScript = post })],
            }
        );
        return script;
    }

    /// <summary>
    /// The receptionists' hire spot beside the desk. The first receptionist comes with the reception's second level;
    /// the spot offers the later ones, each dearer and at a higher restaurant level.
    /// </summary>
    public static UpgradeStateScript ReceptionHires(
        Entity root,
        ReceptionManager desk,
        BuildingScript reception,
        Vector3 at
    )
    {
        var spot = UpgradeSpotPrefab.Build(root);
        spot.Name = $"{desk.SavingID} spot";
        spot.Transform.LocalPosition = at;
        // Hidden until the desk is woken and its state decides.
        spot.SetActive(false);
        var afterFirst = new BuildingRequireData { building = reception, level = 2 };
        UpgradeRequiresByLevel[] rows =
        [
            new(),
            // Met only once the reception's second level has hired the first receptionist: never offered here.
            new() { cashRequire = ReceptionHireCosts[0], buildingRequires = [afterFirst] },
            new()
            {
                cashRequire = ReceptionHireCosts[1],
                restaurantLevelRequire = 3,
                buildingRequires = [afterFirst],
            },
            new()
            {
                cashRequire = ReceptionHireCosts[2],
                restaurantLevelRequire = 5,
                buildingRequires = [afterFirst],
            },
        ];
        // On the building, which is active while the desk waits to be woken.
        return new Entity($"{desk.SavingID} state", reception.Entity).Add(
            new UpgradeStateScript
            {
                Building = desk,
                UpgradeObject = spot.Get<UpgradeObject>(),
                _requires = rows,
            }
        );
    }

    private static ObjectiveGroup WaiterObjectives(Entity post, Entity restaurant)
    {
        var objectives = new List<ServingObjective>();
        foreach (var carry in restaurant.GetAllInChildren<CarryObjective>(true))
        {
            if (carry.TableFood is not null)
                objectives.Add(carry);
        }

        foreach (var zone in restaurant.GetAllInChildren<ServingObjective>(true))
        {
            if (zone.JobType == JobType.Clean)
                objectives.Add(zone);
        }

        return Group(post, "Service", objectives);
    }

    private static IReadOnlyList<ServingObjective> RefillObjectives(Entity restaurant) =>
        [
            .. restaurant
                .GetAllInChildren<CarryObjective>(true)
                .Where(carry => carry.TableItem is not null && carry.TableFood is null),
        ];

    private static ObjectiveGroup Group(
        Entity post,
        string name,
        IReadOnlyList<ServingObjective> objectives
    ) => new Entity(name, post).Add(new ObjectiveGroup { objectives = [.. objectives] });
}
