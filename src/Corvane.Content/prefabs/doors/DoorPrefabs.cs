using System.Numerics;
using Corvane.Content.Models.Building;
using Corvane.Content.Models.Furniture;
using Corvane.Engine.Graphics;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Prefabs.Doors;

/// <summary>
/// A pair of swing doors across an opening, with the zone that opens them for customers. Made at the opening's
/// centre, the passage along its local z: each leaf hangs from one jamb, its right axis along the passage, and
/// swings away from whoever comes through. The doors are no obstacle to paths; they only answer customers.
/// </summary>
public static class DoorPrefabs
{
    /// <summary>Depth of the zone along the passage.</summary>
    public const float ZoneDepth = 2.6f;

    /// <summary>Builds the doors of an opening of a width under a parent.</summary>
    public static IReadOnlyList<DoorObject> Build(
        Entity parent,
        float width = Entrance.OpeningWidth
    )
    {
        var root = new Entity("Swing doors", parent);
        var half = width / 2f;
        var doors = new List<DoorObject>
        {
            // Hung on the right jamb, reaching left; its right axis points into the room.
            Leaf(root, "Left leaf", new Vector3(half, 0f, 0f), 270f, half),
            // Hung on the left jamb, reaching right; its right axis points out to the street.
            Leaf(root, "Right leaf", new Vector3(-half, 0f, 0f), 90f, half),
        };
        foreach (var door in doors)
        {
            var zone = new Entity($"{door.Entity.Name} zone", root);
            // A trigger on a body meets the customers, who carry no body of their own.
            zone.Add(new Body { PushedOut = false });
            zone.Add(
                new BoxCollider
                {
                    IsTrigger = true,
                    Size = new Vector3(width, 2f, ZoneDepth),
                    Center = new Vector3(0f, 1f, 0f),
                }
            );
            zone.Add(new DoorTrigger { Door = door });
        }

        return doors;
    }

    private static DoorObject Leaf(Entity root, string name, Vector3 hinge, float yaw, float length)
    {
        var leaf = new Entity(name, root);
        leaf.Transform.LocalPosition = hinge;
        leaf.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        new Entity("Panel", leaf).Add(new MeshRenderer { Mesh = SwingDoor.Leaf(length - 0.03f) });
        var box = leaf.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Size = new Vector3(0.1f, SwingDoor.Height, length),
                Center = new Vector3(0f, SwingDoor.FloorGap + SwingDoor.Height / 2f, length / 2f),
            }
        );
        return leaf.Add(new DoorObject { BoxCollider = box });
    }
}
