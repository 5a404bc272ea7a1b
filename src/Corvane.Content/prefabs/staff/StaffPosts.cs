using System.Numerics;
using Corvane.Content.Prefabs.Progression;
using Corvane.Content.Prefabs.Service;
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
    /// <summary>Each level of a post costs this many times the one before.</summary>
    public const float CostGrowth = 2.5f;

    /// <summary>Where a post's spot stands, from the post: in front, clear of the staff member.</summary>
    public static readonly Vector3 SpotOffset = new(0f, 0f, -1.3f);

    /// <summary>Where the receptionists' hire spot stands, from the reception building: behind the desk, to the right.</summary>
    public static readonly Vector3 ReceptionSpotOffset = new(2.5f, 0f, 1.7f);

    /// <summary>Registers the staff characters, their looks and the HR desk's models.</summary>
    public static void Register(AssetRegistry registry)
    {
        StaffPrefabs.Register(registry);
        HrDeskPrefabs.Register(registry);
        ReceptionistPrefabs.Register(registry);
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
                WineBarUpgradeStateScript = wineBarState,
                ObjectiveGroups = [Group(entity, "Goblets", goblets)],
            }
        );

    /// <summary>
    /// The pay-in spot of a post: level 1 costs <paramref name="firstCost"/>, each later level more and one restaurant
    /// level higher, up to the post's stats table, read when the post is created.
    /// </summary>
    public static UpgradeObject Spot(
        Entity root,
        UpgradableAssetData post,
        Vector3 at,
        float firstCost
    )
    {
        var spot = UpgradeSpotPrefab.Build(root);
        spot.Name = $"{post.SavingID} spot";
        spot.Transform.LocalPosition = at;
        var upgradeObject = spot.Get<UpgradeObject>()!;
        new Entity($"{post.SavingID} costs", post.Entity).Add(
            new StaffPostCosts
            {
                Post = post,
                Spot = upgradeObject,
                FirstCost = firstCost,
            }
        );
        return upgradeObject;
    }

    /// <summary>The requirement rows of a post's levels: row 0 empty, then one per level with its cost and restaurant level.</summary>
    public static UpgradeRequiresByLevel[] Rows(float firstCost, int levels)
    {
        var rows = new List<UpgradeRequiresByLevel> { new() };
        var cost = firstCost;
        for (var level = 1; level <= levels; level++)
        {
            rows.Add(
                new UpgradeRequiresByLevel
                {
                    cashRequire = MathF.Round(cost),
                    restaurantLevelRequire = level,
                }
            );
            cost *= CostGrowth;
        }

        return [.. rows];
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

    /// <summary>The receptionists' hire spot beside the desk: each hire costs more and needs a higher restaurant level.</summary>
    public static UpgradeStateScript ReceptionHires(
        Entity root,
        ReceptionManager desk,
        Vector3 at,
        float firstCost
    )
    {
        var spot = UpgradeSpotPrefab.Build(root);
        spot.Name = $"{desk.SavingID} spot";
        spot.Transform.LocalPosition = at;
        // On the building, which is active while the desk waits to be woken.
        return new Entity($"{desk.SavingID} state", desk.Entity.Transform.Parent?.Entity).Add(
            new UpgradeStateScript
            {
                Building = desk,
                UpgradeObject = spot.Get<UpgradeObject>(),
                _requires = Rows(firstCost, ReceptionPrefabs.Rows),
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
