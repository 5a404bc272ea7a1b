using System.Numerics;
using Corvane.Content.Models;
using Corvane.Content.Models.Food;
using Corvane.Content.Prefabs.Service;
using Corvane.Engine.Graphics;
using Corvane.Engine.Graphics.Kit;
using Corvane.Engine.Scenes;
using Corvane.Serving;

namespace Corvane.Content.Prefabs.Stands;

/// <summary>
/// What every stand that guests use up has: the used-up sign over it (the missing item with a red badge) and, in
/// front of it, the refill zone with its gold ring where the player or a worker brings the item back.
/// </summary>
internal static class StandRefillParts
{
    /// <summary>The refill zone of a stand and the pieces its stand object is handed.</summary>
    public readonly record struct Zone(Entity Entity, Entity PlaceHolder, StandRefillArea Area);

    /// <summary>The hidden sign of a used-up stand: the missing item, a red badge, turned to the camera.</summary>
    public static Entity UsedUpSign(Entity stand, string name, string food, float height)
    {
        var icon = ServiceParts.Marker(stand, name, new Vector3(0f, height, 0f), active: false);
        ServiceParts.Model(icon, "Item", Foods.Get(food), new Vector3(0f, -0.2f, 0f));
        ServiceParts.Model(icon, "Badge", Badge(), new Vector3(0f, 0.3f, 0f));
        // The camera keeps its angle, so the sign is turned to it once, when first shown.
        icon.Add(new SpriteBillboard());
        return icon;
    }

    /// <summary>
    /// The refill zone at a stand's local point, tagged for its item: a ring shown when the stand is used up, a
    /// trigger closed until then, and one item's place that a carrier fills at the drop point.
    /// </summary>
    public static Zone RefillZone(
        Entity stand,
        Vector3 at,
        Vector3 size,
        string tag,
        ItemType item,
        SubItemType subItem,
        Vector3 dropAt
    )
    {
        var zone = ServiceParts.Marker(stand, "Refill area", at);
        zone.Tag = tag;
        var placeHolder = ServiceParts.Model(zone, "Marker", Ring(), new Vector3(0f, 0.02f, 0f));
        placeHolder.SetActive(false);
        var box = ServiceParts.TriggerBox(zone, size);
        // Closed until the building stands and the stand is found used up.
        box.Enabled = false;
        var drop = ServiceParts.Marker(stand, "Drop point", dropAt);
        var area = zone.Add(
            new StandRefillArea
            {
                ItemType = item,
                SubItemType = subItem,
                BoxCollider = box,
                DropPoint = drop.Transform,
                MaxCount = 1,
            }
        );
        var stack = zone.Add(
            new ContainerItem
            {
                LimitedCapacity = 2,
                Capacity = 2,
                CanPushAll = true,
            }
        );
        var refill = zone.Add(
            new CarryObjective
            {
                Container = zone.Add(new ContainerGroup { Containers = [stack] }),
                ServePoint = zone.Transform,
            }
        );
        refill.TableItem = area;
        return new Zone(zone, placeHolder, area);
    }

    private static Mesh Badge() =>
        ModelCache.Get(
            "Used-up badge",
            () =>
                Shapes
                    .Cylinder(0.16f, 0.05f, Palette.Red, 16, 0.02f)
                    .Rotate(90f, 0f, 0f)
                    .Add(
                        Shapes
                            .RoundedBox(new Vector3(0.05f, 0.18f, 0.07f), 0.015f, Palette.White, 1)
                            .Translate(0f, 0.02f, -0.02f)
                    )
        );

    private static Mesh Ring() =>
        ModelCache.Get(
            "Refill marker",
            () => Shapes.Torus(0.38f, 0.05f, Palette.Gold, 20, 6).Translate(0f, 0.03f, 0f)
        );
}
