using System.Numerics;
using Corvane.Content.Models.Furniture;
using Corvane.Content.Prefabs.Floor;
using Corvane.Content.Prefabs.Service;
using Corvane.Engine.Assets;
using Corvane.Engine.Navigation;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Prefabs.Stands;

/// <summary>
/// A restroom: stalls along x from 0, their open side on -z. Each stall is a stand with a paper refill zone in front
/// of it (tagged for paper), and the signs of a used-up stand: a roll with a red badge and a gold ring on the floor.
/// </summary>
public static class RestroomPrefabs
{
    /// <summary>Stalls, and stands, of a restroom.</summary>
    public const int StandCount = 2;

    private const float ZoneZ = -0.7f;
    private static readonly Vector3 ZoneSize = new(1.0f, 1.6f, 1.0f);
    private static readonly Vector3 Footprint = new(StandCount * Restroom.StallWidth, 1f, 0.3f);

    /// <summary>The asset key of the restroom's model of a level.</summary>
    public static string ModelKey(int level) => $"Restroom_{level}";

    /// <summary>The asset key of the paper store's model of a level.</summary>
    public static string StoreModelKey(int level) => $"PaperStore_{level}";

    /// <summary>Registers the restroom's and the paper store's models.</summary>
    public static void Register(AssetRegistry registry)
    {
        registry.RegisterPrefab(ModelKey(1), BuildModel);
        registry.RegisterPrefab(StoreModelKey(1), BuildStoreModel);
    }

    /// <summary>The stalls.</summary>
    public static Entity BuildModel(Entity? parent)
    {
        var root = new Entity(ModelKey(1), parent);
        ServiceParts.Model(root, "Stalls", Restroom.Stalls(StandCount), Vector3.Zero);
        root.Add(new ModelAppearScript());
        var back = new Vector3(Footprint.X / 2f, 0f, Restroom.StallDepth);
        root.Add(new NavObstacle { Size = Footprint, Center = back });
        return root;
    }

    /// <summary>The paper shelf, its face to -z, centred on x.</summary>
    public static Entity BuildStoreModel(Entity? parent)
    {
        var root = new Entity(StoreModelKey(1), parent);
        ServiceParts.Model(root, "Shelf", Restroom.PaperShelf(), new Vector3(-0.7f, 0f, 0f));
        root.Add(new ModelAppearScript());
        root.Add(
            new NavObstacle
            {
                Size = new Vector3(1.6f, 1f, 0.6f),
                Center = new Vector3(0f, 0f, 0.15f),
            }
        );
        return root;
    }

    /// <summary>Builds the restroom's service object under its building; the building's heading must already be set.</summary>
    public static RestroomObject Build(Entity building)
    {
        var root = new Entity("Restroom", building, active: false);
        var stands = new List<RestroomStandObject>();
        for (var i = 0; i < StandCount; i++)
            stands.Add(Stand(root, i));
        var lineStart = ServiceParts.Marker(
            root,
            "Line start",
            new Vector3(-0.8f, 0f, ZoneZ - 0.6f)
        );
        var pile = FloorObjectPrefabs.CashPile(
            root,
            new Vector3(StandCount * Restroom.StallWidth + 0.9f, 0f, -0.6f),
            UpgradeType.Restroom
        );
        var restroom = root.Add(
            new RestroomObject
            {
                BuildingType = BuildingType.Restroom,
                WaitingLine = new WaitingLine
                {
                    OriginPoint = lineStart.Transform,
                    Step = Vector3.Transform(
                        new Vector3(-0.9f, 0f, 0f),
                        building.Transform.Rotation
                    ),
                    StandAngles = new Vector3(0f, building.Transform.LocalEulerAngles.Y, 0f),
                },
                MoneyArea = pile,
                StandObjs = stands,
                TutorialPoint = lineStart.Transform,
            }
        );
        root.SetActive(true);
        return restroom;
    }

    /// <summary>Builds the paper store's service object with its paper source under its building, inactive until built.</summary>
    public static WarehouseObject BuildStore(Entity building) =>
        FloorObjectPrefabs.Store(building, "Paper store", SubItemType.Paper, ItemType.Paper);

    private static RestroomStandObject Stand(Entity root, int index)
    {
        var entity = ServiceParts.Marker(
            root,
            $"Stand {index}",
            new Vector3((index + 0.5f) * Restroom.StallWidth, 0f, 0.6f)
        );
        var icon = StandRefillParts.UsedUpSign(entity, "No paper", "paper", 2.3f);
        var zone = StandRefillParts.RefillZone(
            entity,
            new Vector3(0f, 0f, ZoneZ - 0.6f),
            ZoneSize,
            MCCarrierScript.PaperReceptacleTag,
            ItemType.Paper,
            SubItemType.Paper,
            new Vector3(0.42f, 0.75f, 0.6f)
        );
        return entity.Add(
            new RestroomStandObject
            {
                NoPaperIcon = icon,
                PlaceHolder = zone.PlaceHolder,
                RefillArea = zone.Area,
            }
        );
    }
}
