using System.Numerics;
using Corvane.Content.Models;
using Corvane.Content.Models.Characters;
using Corvane.Content.Prefabs.Customers;
using Corvane.Content.Prefabs.Floor;
using Corvane.Content.Prefabs.Progression;
using Corvane.Engine.Animation;
using Corvane.Engine.Assets;
using Corvane.Engine.Graphics;
using Corvane.Engine.Graphics.Kit;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Prefabs.Vip;

/// <summary>
/// The VIP guest template (asset key <see cref="Key"/>): a guest in gold with a crown marker over its head, hands
/// that hold a whole order, an order bubble, and the special-order spot with its own bubble, countdown and zone.
/// The talk zone is made inactive: a talk would skip a step of the visit.
/// </summary>
public static class VipPrefabs
{
    /// <summary>The template's asset key.</summary>
    public const string Key = "CustomerVip";

    /// <summary>Looks a VIP may wear.</summary>
    public const int LookCount = 3;

    private const float BubbleHeight = 2.6f;
    private const float SpotHeight = 3.0f;
    private const float SpecialTextScale = 0.26f;

    /// <summary>Registers the template.</summary>
    public static void Register(AssetRegistry registry) => registry.RegisterPrefab(Key, Build);

    /// <summary>The looks of a VIP.</summary>
    public static IReadOnlyList<CharacterLook> Looks { get; } =
    [.. Enumerable.Range(0, LookCount).Select(i => CharacterLook.For(CharacterRole.Vip, i))];

    /// <summary>Builds one VIP under a parent, or at the root.</summary>
    public static Entity Build(Entity? parent)
    {
        var root = new Entity(Key, parent) { Layer = GameLayers.Npc };
        var (model, animator, skin, container) = GuestBody.Build(root, Looks);

        var indicator = new Entity("Indicator", root);
        indicator.Transform.LocalPosition = new Vector3(0f, BubbleHeight + 0.1f, 0f);
        indicator.Add(new MeshRenderer { Mesh = Crown() });
        indicator.Add(new FaceToCamera());

        var talk = new Entity("Talk zone", root, active: false);
        talk.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Size = new Vector3(1.6f, 2f, 1.6f),
                Center = new Vector3(0f, 1f, 0f),
            }
        );

        var orders = CustomerPrefabs.OrderBubble(root);
        var special = SpecialSpot(root);

        var movement = root.Add(new MovementScript { Animator = animator });
        var restroom = root.Add(new RestroomScript { Animator = animator });
        var carry = root.Add(
            new CustomerCarryScript
            {
                Container = container,
                Animator = animator,
                Cooldown = CustomerPrefabs.CarryCooldown,
            }
        );
        var eat = root.Add(
            new EatVipScript
            {
                Model = model.Transform,
                Animator = animator,
                OrdersScript = orders,
                CarryScript = carry,
                OrdersScriptSpecial = special,
                Enabled = false,
            }
        );
        var vip = root.Add(
            new CustomerVipObject
            {
                Animator = animator,
                MovementScript = movement,
                RestroomScript = restroom,
                EatScript = eat,
                CharacterBaseSkin = skin,
                Indicator = indicator,
                ActionTrigger = talk,
            }
        );
        talk.Add(new CustomerVipTalkingScript { CustomerVip = vip });
        carry.onTakeItemCompleted += vip.NextAction;
        carry.onTakeItem += eat.OnTakeFoodFromShelf;
        return root;
    }

    // The special-order spot: hidden, its zone off until the meal begins, and answering the player only.
    private static OrderSpecialController SpecialSpot(Entity root)
    {
        var spot = new Entity("Special order", root, active: false);
        spot.Transform.LocalPosition = new Vector3(0f, SpotHeight, 0f);
        var box = spot.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Size = new Vector3(1.8f, 2f, 1.8f),
                Enabled = false,
            }
        );
        return spot.Add(
            new OrderSpecialController { OrderScript = SpecialBubble(spot), BoxCollider = box }
        );
    }

    // The gold bubble of the special order: the dishes with their counts, the reward on its top edge and the
    // countdown under it, both read from across the room.
    private static OrdersSpecialScript SpecialBubble(Entity spot)
    {
        var bubble = new Entity("Special bubble", spot);
        var background = new Entity("Background", bubble);
        background.Add(
            new MeshRenderer
            {
                Mesh = ModelCache.Get(
                    "vip special bubble",
                    () => Shapes.RoundedBox(new Vector3(1.3f, 1.0f, 0.08f), 0.16f, Palette.Gold, 2)
                ),
            }
        );
        // The floor's labels keep clear of it, reward and countdown included, while the order runs.
        bubble.Add(
            new WorldObstacle
            {
                Size = new Vector3(1.4f, 2.1f, 0.2f),
                Center = new Vector3(0f, -0.15f, 0f),
            }
        );
        return bubble.Add(
            new OrdersSpecialScript
            {
                Background = background.Transform,
                OrderViews = [SpecialRow(bubble)],
                NewRow = SpecialRow,
                ShowReward = Label(bubble, new Vector3(0f, 0.62f, -0.1f), Palette.Cash),
                ShowTimeRemain = Label(bubble, new Vector3(0f, -0.95f, -0.1f), Palette.Red),
            }
        );
    }

    private static Action<string> Label(Entity parent, Vector3 at, Rgba color)
    {
        var text = new Entity("Text", parent);
        text.Transform.LocalPosition = at;
        text.Transform.LocalScale = new Vector3(SpecialTextScale);
        var renderer = text.Add(new MeshRenderer { CastsShadow = false });
        return BlockText.Setter(renderer, color);
    }

    // A special order counts up to its size ("2/5") beside the dish.
    private static OrderView SpecialRow(Entity bubble)
    {
        var row = new Entity("Order", bubble);
        row.Transform.LocalPosition = new Vector3(0f, -0.2f, -0.06f);
        var dish = new Entity("Dish", row);
        dish.Transform.LocalPosition = new Vector3(-0.3f, 0f, 0f);
        dish.Transform.LocalScale = new Vector3(1.9f);
        // Tipped toward the viewer, so that a flat dish (a steak on its plate) does not show edge-on.
        dish.Transform.LocalEulerAngles = new Vector3(-30f, 0f, 0f);
        var count = Label(row, new Vector3(0.3f, 0.08f, -0.04f), Palette.Ink);
        return row.Add(
            new OrderSpecialView { ShowIcon = CustomerPrefabs.DishIcon(dish), ShowCount = count }
        );
    }

    private static Mesh Crown() =>
        ModelCache.Get(
            "VIP crown",
            () =>
            {
                var crown = Shapes.Cylinder(0.22f, 0.14f, Palette.Gold, 16, 0.02f);
                for (var i = 0; i < 5; i++)
                {
                    var angle = i * MathF.Tau / 5f;
                    crown.Add(
                        Shapes
                            .Cone(0.06f, 0.16f, Palette.GoldDark, 6)
                            .Translate(MathF.Cos(angle) * 0.18f, 0.14f, MathF.Sin(angle) * 0.18f)
                    );
                }

                return crown;
            }
        );
}
