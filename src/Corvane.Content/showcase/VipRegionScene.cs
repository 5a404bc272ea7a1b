/*
 * Builds a showcase room in which a VIP area can be bought on a floor spot. Build edits the room
 * plan, registers the area's model and has RoomScene build from that plan, then looks up the
 * finished VIP room and hands it to Region. Region adds the area, its link to that room and the
 * spot with the price. The order matters, because the plan is read by the room build and the link
 * needs a building that exists. ModelKey ties the registered Model factory to the asset that the
 * area's second level names.
 */
using System.Numerics;
using Corvane.Content.Models;
using Corvane.Content.Prefabs.Customers;
using Corvane.Content.Prefabs.Player;
using Corvane.Content.Prefabs.Progression;
using Corvane.Content.Prefabs.Vip;
using Corvane.Content.Restaurants;
using Corvane.Engine.Assets;
using Corvane.Engine.Graphics;
using Corvane.Engine.Graphics.Kit;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Showcase;

/// <summary>
/// A VIP area bought on a floor spot: a roped carpet round the second VIP room whose purchase also opens that room, as
/// a building upgraded together with another. No shipped restaurant sells its VIP rooms as one area, so the area lives
/// in this room of its own.
/// </summary>
public static class VipRegionScene
{
    public const string Address = "VipRegion";

    /// <summary>The saving id of the area.</summary>
    public const string RegionId = "region_0";

    /// <summary>The room the area opens with it.</summary>
    public const string LinkedRoom = "roomvip_1";

    /// <summary>The area's price.</summary>
    public const float RegionCost = 150f;

    /// <summary>The model of the bought area, by asset key.</summary>
    public const string ModelKey = "VipRegion_1";

    /// <summary>
    /// Price of the linked room's single level, set in the plan and separate from RegionCost, which
    /// the area's own spot asks.
    /// </summary>
    private const float RoomCost = 100f;
    /// <summary>
    /// Local to the VIP room's parent, as is SpotPlace.
    /// </summary>
    private static readonly Vector3 RegionCentre = new(2.6f, 0f, 3.4f);
    /// <summary>
    /// The spot lies 2.6 along x from the area's centre. Half the carpet's width is 1.9, so the
    /// spot's middle is 0.7 beyond the edge, on the side without a rope.
    /// </summary>
    private static readonly Vector3 SpotPlace = new(5.2f, 0f, 2.2f);
    /// <summary>
    /// X is the width along x and Y the depth along z, not a height.
    /// </summary>
    private static readonly Vector2 CarpetSize = new(3.8f, 2.9f);

    /// <summary>Builds the room in the current world.</summary>
    public static void Build(World world)
    {
        var plan = VipShowcase.Plan(Address);
        // Replaces the room's whole level list with one priced level. Single throws unless exactly
        // one building in the plan has this id.
        plan.Buildings.Single(b => b.Id == LinkedRoom).Levels = [new PlanLevel { Cost = RoomCost }];
        var assets = AssetRegistry.Of(world);
        // Keeps a second build of the scene from registering the same key again in a registry that
        // already holds it.
        if (!assets.Has(ModelKey))
            assets.RegisterPrefab(ModelKey, Model);
        RoomScene.Build(Address, plan);

        // Inactive buildings are included so that the lookup below also finds the room while it is
        // switched off; Single would throw if it were missing.
        var rooms = world.FindAll<BuildingScript>(includeInactive: true);
        var room = rooms.Single(b => b.SavingID == LinkedRoom);
        // The area and its spot become siblings of the room, so their local positions share its
        // frame. A room without a parent gives null here, which Region accepts.
        var root = room.Entity.Transform.Parent?.Entity;
        Region(root, room);
    }

    private static void Region(Entity? root, BuildingScript room)
    {
        var entity = new Entity(RegionId, root);
        entity.Transform.LocalPosition = RegionCentre;
        var service = new Entity("VIP area", entity).Add(
            new VipRegionObject { BuildingType = BuildingType.Region }
        );
        // Holds the built room itself, not its id, which is why Region can only run after
        // RoomScene.Build.
        var links = entity.Add(new LinkedBuilding { LinkedBuildings = [room] });
        // The area starts at level 0, whose data has no title or assets. The second entry brings
        // in the carpet model, and both entries give zero income.
        var region = entity.Add(
            new BuildingScript
            {
                _type = BuildingType.Region,
                _buildingObject = service,
                _savingID = RegionId,
                _upgradeType = UpgradeType.Region,
                _displayName = "VIP area",
                InitialLevel = 0,
                _linkedBuilding = links,
                _levelData =
                [
                    new BuildingUpgradeLevelData { income = 0f },
                    new BuildingUpgradeLevelData
                    {
                        Title = "VIP area",
                        Description = "Opens the VIP room with it",
                        income = 0f,
                        assets = [new BuildingAssetPrefab { assetRef = new AssetRef(ModelKey) }],
                    },
                ],
            }
        );

        // Parented beside the area rather than under it, so SpotPlace is not offset by
        // RegionCentre.
        var spot = UpgradeSpotPrefab.Build(root);
        spot.Name = $"{RegionId} spot";
        spot.Transform.LocalPosition = SpotPlace;
        // The two requirements line up with the two level entries above: the first is left at its
        // defaults, the second asks RegionCost, 150.
        new Entity($"{RegionId} state", entity).Add(
            new UpgradeStateScript
            {
                Building = region,
                UpgradeObject = spot.Get<UpgradeObject>(),
                _requires = [new(), new() { cashRequire = RegionCost }],
            }
        );
    }

    // A red carpet under the room, fenced by gold posts with a velvet rope between them.
    private static Entity Model(Entity? parent)
    {
        var entity = new Entity(ModelKey, parent);
        entity.Add(
            new MeshRenderer
            {
                Mesh = ModelCache.Get(
                    ModelKey,
                    () =>
                    {
                        // Lifted by 0.02, half its 0.04 thickness, to rest on the floor instead of
                        // sinking into it.
                        var builder = new MeshBuilder().Add(
                            Shapes
                                .RoundedBox(
                                    new Vector3(CarpetSize.X, 0.04f, CarpetSize.Y),
                                    0.02f,
                                    Palette.Red,
                                    1
                                )
                                .Translate(0f, 0.02f, 0f)
                        );
                        // Gives 1.9 by 1.45, used for both the corner posts and the rope offsets,
                        // so a change to CarpetSize moves the fence along with the carpet.
                        var half = CarpetSize / 2f;
                        Vector2[] posts =
                        [
                            new(-half.X, -half.Y),
                            new(half.X, -half.Y),
                            new(half.X, half.Y),
                            new(-half.X, half.Y),
                        ];
                        foreach (var post in posts)
                            builder
                                .Add(
                                    Shapes
                                        .Cylinder(0.07f, 0.9f, Palette.Gold, 10)
                                        .Translate(post.X, 0f, post.Y)
                                )
                                .Add(
                                    Shapes
                                        .Sphere(0.1f, Palette.GoldDark)
                                        .Translate(post.X, 0.95f, post.Y)
                                );
                        // The rope runs along the three sides away from the door side of the room.
                        builder
                            .Add(
                                Shapes
                                    .Box(new Vector3(CarpetSize.X, 0.05f, 0.05f), Palette.Red)
                                    .Translate(0f, 0.75f, -half.Y)
                            )
                            .Add(
                                Shapes
                                    .Box(new Vector3(CarpetSize.X, 0.05f, 0.05f), Palette.Red)
                                    .Translate(0f, 0.75f, half.Y)
                            )
                            .Add(
                                Shapes
                                    .Box(new Vector3(0.05f, 0.05f, CarpetSize.Y), Palette.Red)
                                    .Translate(-half.X, 0.75f, 0f)
                            );
                        return builder;
                    }
                ),
            }
        );
        return entity;
    }
}
