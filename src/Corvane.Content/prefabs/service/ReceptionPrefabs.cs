using System.Numerics;
using Corvane.Content.Models.Building;
using Corvane.Content.Models.Furniture;
using Corvane.Engine.Assets;
using Corvane.Engine.Navigation;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Prefabs.Service;

/// <summary>
/// The reception desk's service object: the desk with its three queue rows (row 0 open), the receptionists' places
/// behind it, the player's desk zone and the desk's cash pile, and the desk models by level. Guests queue from -z
/// facing +z; receptionists and the serving player stand at +z.
/// </summary>
public static class ReceptionPrefabs
{
    /// <summary>Queue rows the desk offers.</summary>
    public const int Rows = 3;

    /// <summary>The highest level with its own desk model.</summary>
    public const int MaxLevel = 3;

    private const float RowSpacing = 1.3f;
    private const float QueueFront = -1.1f;
    private const float StaffSide = 0.95f;
    private static readonly Vector3 DeskFootprint = new(3.6f, 1f, 0.8f);
    private static readonly Vector3 ZoneSize = new(3.6f, 1.8f, 1.3f);
    private static readonly Vector3 PilePlace = new(2.6f, 0f, -0.4f);
    private static readonly Vector2 MarkSize = new(3f, 1f);

    /// <summary>The asset key of the desk model of a level.</summary>
    public static string ModelKey(int level) => $"ReceptionDesk_{level}";

    /// <summary>Registers the desk models with a world's assets.</summary>
    public static void Register(AssetRegistry registry)
    {
        for (var level = 1; level <= MaxLevel; level++)
        {
            var l = level;
            registry.RegisterPrefab(ModelKey(l), parent => BuildModel(parent, l));
        }
    }

    /// <summary>The desk of a level; guests and the player walk round it.</summary>
    public static Entity BuildModel(Entity? parent, int level)
    {
        var root = new Entity(ModelKey(level), parent);
        ServiceParts.Model(root, "Desk", Reception.Desk(level), Vector3.Zero);
        root.Add(new ModelAppearScript());
        root.Add(new NavObstacle { Size = DeskFootprint });
        root.Add(
            new BoxCollider
            {
                Size = DeskFootprint,
                Center = new Vector3(0f, DeskFootprint.Y / 2f, 0f),
            }
        );
        return root;
    }

    /// <summary>
    /// Builds the desk under its building, inactive until the building starts it. The zone is wired to the desk: a
    /// completed receipt serves, entering and leaving tell the desk, and leaving re-checks the waiting indicator.
    /// </summary>
    public static ReceptionManager Build(
        Entity building,
        FoodShelfScript shelf,
        Entity? tutorialArrow = null
    )
    {
        var root = new Entity("Reception", building, active: false);
        var points = new List<Transform>();
        var staff = new List<Vector3>();
        for (var row = 0; row < Rows; row++)
        {
            var x = (row - 1) * RowSpacing;
            points.Add(
                ServiceParts
                    .Marker(root, $"Row {row}", new Vector3(x, 0f, QueueFront), active: row == 0)
                    .Transform
            );
            staff.Add(new Vector3(x, 0f, StaffSide));
        }

        var pile = ServicePiles.Build(root, PilePlace, UpgradeType.Receptionist);
        var zone = ServiceParts.Marker(root, "Receipt zone", new Vector3(0f, 0f, StaffSide + 0.2f));
        ServiceParts.TriggerBox(zone, ZoneSize);
        // The player's place behind the desk is marked on the floor, or nothing tells where to stand to serve.
        ServiceParts.Model(
            zone,
            "Serving mark",
            Plots.Outline(MarkSize.X, MarkSize.Y),
            Vector3.Zero
        );
        root.Add(new ReceiptionObject { BuildingType = BuildingType.Receiption });
        var desk = root.Add(
            new ReceptionManager
            {
                FoodShelf = shelf,
                MoneyArea = pile,
                PointTransforms = points,
                ReceiptionistPositions = staff,
                _displayName = "Receptionist",
                _upgradeType = UpgradeType.Receptionist,
                _offerType = UpgradeOfferType.Staff,
                TutorialArrow = tutorialArrow,
                ReceiptionTrigger = zone,
            }
        );
        var trigger = zone.Add(new ReceiptionTrigger { ReceptionManager = desk });
        trigger.action += desk.ReceiptByMC;
        trigger.enterAction += () => desk.PlayerInside(true);
        trigger.exitAction += () =>
        {
            desk.PlayerInside(false);
            desk.HandleShowIndicator();
        };
        return desk;
    }
}
