using System.Numerics;
using Corvane.Content.Models;
using Corvane.Content.Models.Food;
using Corvane.Content.Models.Furniture;
using Corvane.Engine.Graphics;
using Corvane.Engine.Navigation;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Serving;

namespace Corvane.Content.Prefabs.Floor;

/// <summary>
/// The food shelf beside the reception: three shelves side by side, each with its tray stack for its own food, a
/// picture of the food above, a "MAX" sign and an empty notice. Its front, with the pictures, faces the guests; it is
/// stocked through one slot behind it, on the side of the kitchen and the desk's serving zone, so that the player's
/// round never crosses the queue. Nobody walks through its counters.
/// </summary>
public static class ShelfPrefab
{
    /// <summary>Dishes one shelf holds; above the refill threshold of 5.</summary>
    public const int ShelfCapacity = 10;

    /// <summary>Distance between two shelves: one tray's counter each.</summary>
    public const float Spacing = Kitchen.ShelfTrayWidth + 0.1f;

    // The counter's model starts at its left end; its tray's centre is half a counter in.
    private const float ModelOffset = -Spacing / 2f;

    // The stack stands on the front half of the tray, before the glass guard.
    private const float StackFront = -0.12f;

    // The "MAX" sign floats over a full stack of the tallest dish; the empty notice over the bare tray.
    private const float MaxSignHeight = 4f;
    private const float NoticeHeight = 1.6f;
    private const float SignScale = 0.32f;
    private static readonly Vector3 SlotSize = new(3f, 2f, 1.4f);

    // Where the player stands to stock it: behind the counters, which are 0.6 m deep about the shelf's centre.
    private const float SlotBehind = 0.9f;
    private static readonly Vector3 Footprint = new(3f * Spacing, 1f, 0.66f);

    /// <summary>Builds the shelf under a parent at a local position, its front toward -z and its slot toward +z.</summary>
    public static FoodShelfScript Build(
        Entity? parent,
        Vector3 position,
        string ownerId = "foodshelf"
    )
    {
        var root = new Entity("Food shelf", parent);
        root.Transform.LocalPosition = position;
        var singles = new FoodShelfSingle[3];
        var stacks = new ContainerItem[3];
        for (var i = 0; i < 3; i++)
        {
            var product = FoodShelfScript.ProductOf(i);
            var shelf = new Entity($"Shelf {i}", root);
            shelf.Transform.LocalPosition = new Vector3((i - 1) * Spacing, 0f, 0f);
            var model = new Entity("Model", shelf);
            model.Transform.LocalPosition = new Vector3(ModelOffset, 0f, 0f);
            model.Add(new MeshRenderer { Mesh = Kitchen.FoodShelf(1) });
            var stackEntity = new Entity("Stack", shelf);
            stackEntity.Transform.LocalPosition = new Vector3(
                0f,
                Kitchen.ShelfTrayHeight + 0.03f,
                StackFront
            );
            stacks[i] = stackEntity.Add(
                new ContainerItem { Capacity = ShelfCapacity, ItemSubTypes = [product] }
            );
            // The food's picture sits on the label at the counter's front.
            var picture = new Entity("Picture", model);
            picture.Transform.LocalPosition = new Vector3(-ModelOffset, 0.47f, -0.36f);
            picture.Transform.LocalScale = new Vector3(0.7f);
            var pictureRenderer = picture.Add(new MeshRenderer());
            singles[i] = shelf.Add(
                new FoodShelfSingle
                {
                    Container = stacks[i],
                    Model = model,
                    MaxText = Sign(shelf, "MAX", Palette.Gold, MaxSignHeight),
                    Notice = Sign(shelf, "!", Palette.Red, NoticeHeight),
                    ShowPicture = name => ShowFood(pictureRenderer, name),
                }
            );
        }

        root.Add(new NavObstacle { Size = Footprint });
        root.Add(
            new BoxCollider { Size = Footprint, Center = new Vector3(0f, Footprint.Y / 2f, 0f) }
        );
        var slot = new Entity("Shelf slot", root) { Tag = MCCarrierScript.FoodReceptacleTag };
        slot.Transform.LocalPosition = new Vector3(0f, 0f, SlotBehind);
        var trigger = slot.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Size = SlotSize,
                Center = new Vector3(0f, SlotSize.Y / 2f, 0f),
            }
        );
        var group = slot.Add(new ContainerGroup { Containers = stacks });
        var objective = slot.Add(
            new CarryObjective { Container = group, RemoveCompletedOrder = false }
        );
        var container = slot.Add(
            new TableContainerScript { BoxCollider = trigger, CarryObjective = objective }
        );
        objective.TableFood = container;
        return root.Add(
            new FoodShelfScript
            {
                TableContainer = container,
                Shelfs = singles,
                PrefabItems =
                [
                    FloorItemPrefabs.Template(SubItemType.Food_0),
                    FloorItemPrefabs.Template(SubItemType.Food_1),
                    FloorItemPrefabs.Template(SubItemType.Food_2),
                ],
                OwnerId = ownerId,
            }
        );
    }

    private static Entity Sign(Entity shelf, string text, Rgba color, float height)
    {
        var sign = new Entity(text, shelf, active: false);
        sign.Transform.LocalPosition = new Vector3(0f, height, StackFront);
        sign.Transform.LocalScale = new Vector3(SignScale);
        sign.Add(new MeshRenderer { Mesh = BlockText.Get(text, color), CastsShadow = false });
        return sign;
    }

    private static void ShowFood(MeshRenderer renderer, string recipeName)
    {
        var model = FloorItemPrefabs.ModelOf(recipeName);
        renderer.Mesh = model is null ? null : Foods.Get(model);
    }
}
