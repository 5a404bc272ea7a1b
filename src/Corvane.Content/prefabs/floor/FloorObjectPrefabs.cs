using System.Numerics;
using Corvane.Content.Models;
using Corvane.Engine.Assets;
using Corvane.Engine.Graphics;
using Corvane.Engine.Graphics.Kit;
using Corvane.Engine.Particles;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Serving;

namespace Corvane.Content.Prefabs.Floor;

/// <summary>
/// The floor objects a restaurant places: a cash pile (inactive until its owner names it), a trash box, and item
/// sources with their staff pick point. Each stands with its trigger on the object that carries its tag.
/// </summary>
public static class FloorObjectPrefabs
{
    /// <summary>Seconds between two items a trash box takes.</summary>
    public const float TrashCooldown = 0.15f;

    private static readonly Vector3 PileZone = new(1.6f, 2f, 1.6f);

    // Bills lie long side along z: three columns, three rows, then the next layer a bill's thickness up.
    private static readonly Vector3 BillSpacing = new(0.21f, 0.04f, 0.37f);
    private static readonly Vector3 SourceZone = new(1.2f, 2f, 1.2f);
    private static readonly Vector3 TrashZone = new(1.1f, 2f, 1.1f);
    private static readonly Vector3 StoreSourceAt = new(0f, 0f, -0.9f);

    private static readonly ParticleSettings CashBurst = ParticlePresets.Confetti with
    {
        Colors = [Palette.Cash, Palette.CashLight, Palette.CashDark],
        Bursts = [],
        Rate = 0f,
        Looping = false,
    };

    /// <summary>An inactive cash pile under its owner; the owner sets its id and then switches it on.</summary>
    public static MoneyArea CashPile(
        Entity owner,
        Vector3 localPosition,
        UpgradeType ownerType,
        string sceneId = ""
    )
    {
        var entity = new Entity("Cash pile", owner, active: false);
        entity.Transform.LocalPosition = localPosition;
        entity.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Size = PileZone,
                Center = new Vector3(0f, 1f, 0f),
            }
        );
        // The grid starts at the pile's back-left corner so that the bills sit around the pile's centre.
        var start = new Entity("Grid origin", entity);
        start.Transform.LocalPosition = new Vector3(-BillSpacing.X, 0.02f, BillSpacing.Z);
        var burst = new Entity("Burst", entity).Add(new ParticleEmitter(CashBurst));
        burst.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        return entity.Add(
            new MoneyArea
            {
                OwnerType = ownerType,
                StartingTransform = start.Transform,
                MoneyAsset = new AssetRef(FloorItemPrefabs.BillKey),
                AssetMoneyView = new AssetRef(FloorItemPrefabs.MoneyViewKey),
                MoneyParticle = burst,
                MoneyScale = BillSpacing,
                SceneId = sceneId,
            }
        );
    }

    /// <summary>A trash bin; it lists itself among the restaurant's trash boxes once it starts.</summary>
    public static TrashBoxScript TrashBox(
        Entity? parent,
        Vector3 localPosition,
        string id = "trash_0"
    )
    {
        var entity = new Entity("Trash box", parent) { Tag = MCCarrierScript.TrashBoxTag };
        entity.Transform.LocalPosition = localPosition;
        entity.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Size = TrashZone,
                Center = new Vector3(0f, 1f, 0f),
            }
        );
        new Entity("Model", entity).Add(new MeshRenderer { Mesh = Bin() });
        var drop = new Entity("Drop point", entity);
        drop.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        return entity.Add(
            new TrashBoxScript
            {
                Id = id,
                DropPoint = drop.Transform,
                Cooldown = TrashCooldown,
            }
        );
    }

    /// <summary>
    /// A store's service object under its building, inactive until built: the source its stands' refills are fetched
    /// from, behind the building's middle.
    /// </summary>
    public static WarehouseObject Store(
        Entity building,
        string name,
        SubItemType product,
        ItemType kind
    )
    {
        var root = new Entity(name, building, active: false);
        var source = ItemSource(root, StoreSourceAt, product);
        return root.Add(
            new WarehouseObject
            {
                BuildingType = BuildingType.Warehouse,
                ItemType = kind,
                PickPoint = source.Transform,
            }
        );
    }

    /// <summary>The wine or the paper supply.</summary>
    public static ItemNormalSpawner ItemSource(
        Entity? parent,
        Vector3 localPosition,
        SubItemType product
    )
    {
        var tag =
            product == SubItemType.Wine
                ? MCCarrierScript.WineSpawnerTag
                : MCCarrierScript.PaperSpawnerTag;
        var entity = Source(parent, localPosition, tag);
        var source = entity.Add(
            new ItemNormalSpawner
            {
                Id = product.ToString().ToLowerInvariant(),
                PrefabItem = FloorItemPrefabs.Template(product),
            }
        );
        PickPoint(entity);
        return source;
    }

    private static Entity Source(Entity? parent, Vector3 localPosition, string tag)
    {
        var entity = new Entity(tag, parent) { Tag = tag };
        entity.Transform.LocalPosition = localPosition;
        entity.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Size = SourceZone,
                Center = new Vector3(0f, 1f, 0f),
            }
        );
        return entity;
    }

    private static void PickPoint(Entity source)
    {
        var point = new Entity("Pick point", source);
        point.Add(new Producer { ItemPoint = source.Transform });
    }

    private static Mesh Bin() =>
        ModelCache.Get(
            "Trash bin",
            () =>
            {
                var bin = Shapes.Cylinder(0.32f, 0.8f, Palette.MetalDark, 16, 0.03f, 0.36f);
                bin.Add(
                    Shapes.Cylinder(0.39f, 0.06f, Palette.Metal, 16, 0.02f).Translate(0f, 0.8f, 0f)
                );
                bin.Add(
                    Shapes.Cylinder(0.34f, 0.05f, Palette.Leaf, 16, 0.02f).Translate(0f, 0.45f, 0f)
                );
                return bin;
            }
        );
}
