using System.Numerics;
using Corvane.Content.Models.Furniture;
using Corvane.Engine.Assets;
using Corvane.Engine.Navigation;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Prefabs.Service;

/// <summary>A VIP room's service object (two seats, like a table) and the models of its levels.</summary>
public static class VipRoomPrefabs
{
    /// <summary>The highest level with its own model.</summary>
    public const int MaxLevel = 3;

    /// <summary>Distance from the table's centre to each sofa.</summary>
    public const float SofaOffset = 1.08f;

    // Only the table blocks: the guests walk up to the sofas to sit, as they walk up to a table's chairs.
    private static readonly Vector3 Footprint = new(1.2f, 1f, 1.2f);

    /// <summary>The asset key of the room's model of a level.</summary>
    public static string ModelKey(int level) => $"RoomVip_{level}";

    /// <summary>Registers the models of every level with a world's assets.</summary>
    public static void Register(AssetRegistry registry)
    {
        ServiceParts.RegisterLevels(registry, MaxLevel, ModelKey, BuildModel);
    }

    /// <summary>The room's round table between two booth sofas, with its rug and sign.</summary>
    public static Entity BuildModel(Entity? parent, int level)
    {
        var root = new Entity(ModelKey(level), parent);
        ServiceParts.Model(root, "Rug", VipRoom.Rug(level), Vector3.Zero);
        ServiceParts.Model(root, "Table", VipRoom.Table(level), Vector3.Zero);
        for (var side = 0; side < 2; side++)
        {
            var place = TablePrefabs.SeatPoint(side, SofaOffset);
            var yaw = TablePrefabs.SeatYaw(side);
            ServiceParts.Model(root, $"Sofa {side}", VipRoom.Sofa(level), place, yaw);
        }

        ServiceParts.Model(root, "Sign", VipRoom.Sign(), new Vector3(0f, 0f, 1.2f));
        root.Add(new ModelAppearScript());
        root.Add(new NavObstacle { Size = Footprint });
        root.Add(
            new BoxCollider { Size = Footprint, Center = new Vector3(0f, Footprint.Y / 2f, 0f) }
        );
        return root;
    }

    /// <summary>Builds a VIP room's service object under its building.</summary>
    public static RoomVipObject Build(Entity building, bool allowSpecialOrder = true) =>
        (RoomVipObject)
            TablePrefabs.BuildService(
                building,
                "RoomVip",
                BuildingType.RoomVip,
                UpgradeType.RoomVip,
                vip: true,
                allowSpecialOrder,
                SofaOffset
            );
}
