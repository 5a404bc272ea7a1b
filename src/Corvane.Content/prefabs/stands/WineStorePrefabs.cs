using System.Numerics;
using Corvane.Content.Models.Furniture;
using Corvane.Content.Prefabs.Floor;
using Corvane.Content.Prefabs.Service;
using Corvane.Engine.Assets;
using Corvane.Engine.Navigation;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Prefabs.Stands;

/// <summary>
/// The wine store: a rack of bottles spanning x from 0 to its width, its face to -z, with the wine source in front
/// (tagged for the player, with the staff's pick point). It is a warehouse of kind <c>Drink</c>.
/// </summary>
public static class WineStorePrefabs
{
    private const float RackWidth = 1.5f;
    private static readonly Vector3 Footprint = new(RackWidth + 0.2f, 1f, 0.6f);

    /// <summary>The asset key of the store's model of a level.</summary>
    public static string ModelKey(int level) => $"WineStore_{level}";

    /// <summary>Registers the store's models.</summary>
    public static void Register(AssetRegistry registry)
    {
        ServiceParts.RegisterLevels(registry, 2, ModelKey, BuildModel);
    }

    /// <summary>The rack of a level.</summary>
    public static Entity BuildModel(Entity? parent, int level)
    {
        var root = new Entity(ModelKey(level), parent);
        ServiceParts.Model(root, "Rack", WineBar.Rack(level), new Vector3(-RackWidth / 2f, 0f, 0f));
        root.Add(new ModelAppearScript());
        var center = new Vector3(0f, 0f, 0.2f);
        root.Add(new NavObstacle { Size = Footprint, Center = center });
        root.Add(
            new BoxCollider { Size = Footprint, Center = center with { Y = Footprint.Y / 2f } }
        );
        return root;
    }

    /// <summary>Builds the store's service object with its wine source under its building, inactive until built.</summary>
    public static WarehouseObject Build(Entity building) =>
        FloorObjectPrefabs.Store(building, "Wine store", SubItemType.Wine, ItemType.Drink);
}
