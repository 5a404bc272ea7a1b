using System.Numerics;
using Corvane.Content.Models.Characters;
using Corvane.Content.Models.Furniture;
using Corvane.Engine.Assets;
using Corvane.Engine.Graphics;
using Corvane.Engine.Navigation;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Serving;

namespace Corvane.Content.Prefabs.Service;

/// <summary>
/// A dining table's service object and the models of its levels. The seats, food slots, cleaning zones and tip pile
/// live outside the swapped model, in equal number and order; all start inactive.
/// </summary>
public static class TablePrefabs
{
    /// <summary>Food a slot holds; guests order a few dishes and leftovers stay.</summary>
    public const int SlotCapacity = 8;

    private static readonly Vector3 SlotSize = new(1.3f, 1.6f, 1.8f);
    private static readonly Vector3 ZoneSize = new(1.3f, 1.6f, 1.6f);
    private static readonly Vector3 TableFootprint = new(1.1f, 1f, 0.9f);
    private static readonly Vector3 PileOffset = new(0f, 0f, -1.25f);

    // A dirty seat's leftovers lie this far from the table's centre, toward the seat; its crumbs this far out from
    // the chair.
    private const float MessFromCentre = 0.3f;
    private const float CrumbsBesideChair = 0.3f;

    /// <summary>The asset key of a table model of a level (1 to 3) and model choice.</summary>
    public static string ModelKey(int level, int option) => $"Table_{level}_{option}";

    /// <summary>Registers the models of every level and choice with a world's assets.</summary>
    public static void Register(AssetRegistry registry)
    {
        for (var level = 1; level <= Tables.MaxLevel; level++)
        {
            for (var option = 0; option < Tables.Options; option++)
            {
                var (l, o) = (level, option);
                registry.RegisterPrefab(ModelKey(l, o), parent => BuildModel(parent, l, o));
            }
        }
    }

    /// <summary>The table with its chairs for a level and choice; it pops up when shown, and guests walk round it.</summary>
    public static Entity BuildModel(Entity? parent, int level, int option)
    {
        var root = new Entity(ModelKey(level, option), parent);
        ServiceParts.Model(root, "Table", Tables.Table(level, option), Vector3.Zero);
        var chairs = new List<Transform>();
        for (var side = 0; side < 2; side++)
            chairs.Add(
                ServiceParts
                    .Model(
                        root,
                        $"Chair {side}",
                        Tables.Chair(level, option),
                        SeatPoint(side),
                        SeatYaw(side)
                    )
                    .Transform
            );
        root.Add(new TableModel { Chairs = chairs });
        root.Add(new ModelAppearScript());
        root.Add(new NavObstacle { Size = TableFootprint });
        root.Add(
            new BoxCollider
            {
                Size = TableFootprint,
                Center = new Vector3(0f, TableFootprint.Y / 2f, 0f),
            }
        );
        return root;
    }

    /// <summary>Builds a table's service object for two under its building.</summary>
    public static TableObject Build(Entity building, bool allowSpecialOrder = false) =>
        BuildService(
            building,
            "Table",
            BuildingType.Table,
            UpgradeType.Table,
            vip: false,
            allowSpecialOrder
        );

    /// <summary>Builds a table or VIP room service object with a seat on each side along x.</summary>
    internal static TableObject BuildService(
        Entity building,
        string name,
        BuildingType type,
        UpgradeType owner,
        bool vip,
        bool allowSpecialOrder,
        float seatOffset = Tables.SeatOffset
    )
    {
        var root = new Entity(name, building, active: false);
        var seats = new List<Transform>();
        var slots = new List<TableContainerScript>();
        var zones = new List<Entity>();
        for (var side = 0; side < 2; side++)
        {
            var seat = ServiceParts.Marker(
                root,
                $"Seat {side}",
                SeatMarker(side, seatOffset),
                SeatYaw(side),
                active: false
            );
            seats.Add(seat.Transform);
            slots.Add(Slot(root, side));
            zones.Add(Zone(root, side, seat, seatOffset));
        }

        var pile = ServicePiles.Build(root, PileOffset, owner);
        TableObject table = vip
            ? new RoomVipObject
            {
                BuildingType = type,
                Seats = seats,
                DropSlots = slots,
                CleaningTriggers = zones,
                MoneyArea = pile,
                AllowSpecialOrder = allowSpecialOrder,
            }
            : new TableObject
            {
                BuildingType = type,
                Seats = seats,
                DropSlots = slots,
                CleaningTriggers = zones,
                MoneyArea = pile,
                AllowSpecialOrder = allowSpecialOrder,
            };
        root.Add(table);
        root.SetActive(true);
        return table;
    }

    /// <summary>Where the chair or sofa of a side stands.</summary>
    internal static Vector3 SeatPoint(int side, float offset = Tables.SeatOffset) =>
        new(side == 0 ? -offset : offset, 0f, 0f);

    /// <summary>The heading of a side's seat: facing the table.</summary>
    internal static float SeatYaw(int side) => side == 0 ? 90f : 270f;

    private static Vector3 SeatMarker(int side, float offset) =>
        SeatPoint(side, offset)
        + new Vector3(
            0f,
            Tables.SeatTop(1) + CharacterJoints.HipsAboveSeat - CharacterJoints.HipHeight,
            0f
        );

    private static TableContainerScript Slot(Entity root, int side)
    {
        var x = side == 0 ? -0.35f : 0.35f;
        var entity = ServiceParts.Marker(
            root,
            $"Slot {side}",
            new Vector3(x, Tables.TopHeight, 0f)
        );
        entity.Tag = MCCarrierScript.FoodReceptacleTag;
        var box = entity.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Size = SlotSize,
                Center = new Vector3(side == 0 ? -0.4f : 0.4f, -0.2f, 0f),
            }
        );
        var stack = entity.Add(
            new ContainerItem
            {
                LimitedCapacity = SlotCapacity,
                Capacity = SlotCapacity,
                CanPushAll = true,
            }
        );
        var group = entity.Add(new ContainerGroup { Containers = [stack] });
        var slot = entity.Add(new TableContainerScript { BoxCollider = box });
        var objective = entity.Add(new CarryObjective { Container = group, TableFood = slot });
        slot.CarryObjective = objective;
        return slot;
    }

    private static Entity Zone(Entity root, int side, Entity seat, float seatOffset)
    {
        var reach = seatOffset + 0.63f;
        var x = side == 0 ? -reach : reach;
        var zone = ServiceParts.Marker(
            root,
            $"Clean {side}",
            new Vector3(x, 0f, 0f),
            active: false
        );
        zone.Tag = MCActionScript.CleanTag;
        ServiceParts.TriggerBox(zone, ZoneSize);
        var ring = ServiceRings.Attach(zone, new Vector3(0f, 0.05f, 0f));
        // The zone is open only while its seat is dirty: what the guest left shows with it, on the table before the
        // seat and on the floor beside the chair.
        var towardTable = side == 0 ? 1f : -1f;
        var leftovers = ServiceParts.Model(
            zone,
            "Leftovers",
            TableMess.OnTable(),
            new Vector3(towardTable * (reach - MessFromCentre), Tables.TopHeight, 0f),
            side == 0 ? 0f : 180f
        );
        leftovers.Get<MeshRenderer>()!.CastsShadow = false;
        ServiceParts.Model(
            zone,
            "Crumbs",
            TableMess.OnFloor(),
            new Vector3(towardTable * (reach - seatOffset - CrumbsBesideChair), 0f, 0f)
        );
        zone.Add(new ServingObjective { JobType = JobType.Clean, ServePoint = zone.Transform });
        zone.Add(new CleaningTrigger { Seats = [seat], DrawArc = ring });
        return zone;
    }
}
