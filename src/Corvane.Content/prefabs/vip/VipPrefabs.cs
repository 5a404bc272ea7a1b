using System.Numerics;
using Corvane.Content.Models;
using Corvane.Content.Models.Characters;
using Corvane.Content.Models.Food;
using Corvane.Content.Prefabs.Customers;
using Corvane.Content.Prefabs.Floor;
using Corvane.Engine.Animation;
using Corvane.Engine.Assets;
using Corvane.Engine.Graphics;
using Corvane.Engine.Graphics.Kit;
using Corvane.Engine.Navigation;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Serving;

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

    private const float ColliderRadius = 0.3f;
    private const float ColliderHeight = 1.8f;
    private const float BubbleHeight = 2.6f;
    private const int HandsCapacity = 8;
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
        root.Add(new NavAgent { Speed = CustomerPrefabs.AgentSpeed, Radius = ColliderRadius });
        root.Add(new AgentMover());
        root.Add(
            new CapsuleCollider
            {
                Radius = ColliderRadius,
                Height = ColliderHeight,
                Center = new Vector3(0f, ColliderHeight / 2f, 0f),
                IsTrigger = true,
            }
        );

        var model = new Entity("Model", root);
        var body = CharacterBody.Build(model, Looks[0]);
        var animator = model.Add(new Animator(CustomerAnimator.Build()));
        var skin = root.Add(new CustomerSkin { Body = body, Looks = Looks });

        var hands = new Entity("Hands", root);
        hands.Transform.LocalPosition = new Vector3(0f, 1.0f, 0.35f);
        var stack = hands.Add(
            new ContainerItem
            {
                LimitedCapacity = HandsCapacity,
                Capacity = HandsCapacity,
                CanPushAll = true,
            }
        );
        var container = hands.Add(new ContainerGroup { Containers = [stack] });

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

        var orders = OrderBubble(root, "OrderBubble", BubbleHeight, out _);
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
        var bubble = OrderBubble(spot, "Special bubble", 0f, out var panel, special: true);
        return spot.Add(
            new OrderSpecialController
            {
                OrderScript = (OrdersSpecialScript)bubble,
                BoxCollider = box,
            }
        );
    }

    private static OrdersScript OrderBubble(
        Entity root,
        string name,
        float height,
        out Entity background,
        bool special = false
    )
    {
        var bubble = new Entity(name, root, active: special);
        bubble.Transform.LocalPosition = new Vector3(0f, height, 0f);
        background = new Entity("Background", bubble);
        var size = special ? new Vector3(1.3f, 1.0f, 0.08f) : new Vector3(0.9f, 0.75f, 0.08f);
        var colour = special ? Palette.Gold : Palette.White;
        background.Add(
            new MeshRenderer
            {
                Mesh = ModelCache.Get(
                    $"vip bubble {special}",
                    () => Shapes.RoundedBox(size, 0.16f, colour, 2)
                ),
            }
        );
        var row = Row(bubble, special);
        var back = background;
        if (!special)
            return bubble.Add(
                new OrdersScript
                {
                    Background = back.Transform,
                    OrderViews = [row],
                    NewRow = parent => Row(parent, false),
                    FlipBackground = flip =>
                        back.Transform.LocalScale = back.Transform.LocalScale with
                        {
                            X = flip ? -1f : 1f,
                        },
                }
            );
        // The reward sits on the bubble's top edge and the countdown under it, both read from across the room.
        return bubble.Add(
            new OrdersSpecialScript
            {
                Background = back.Transform,
                OrderViews = [row],
                NewRow = parent => Row(parent, true),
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
        return value => renderer.Mesh = BlockText.Make(value, color);
    }

    private static OrderView Row(Entity bubble, bool special)
    {
        var row = new Entity("Order", bubble);
        row.Transform.LocalPosition = new Vector3(0f, -0.2f, -0.06f);
        if (!special)
        {
            row.Transform.LocalScale = new Vector3(1.9f);
            return row.Add(new OrderView { ShowIcon = ShowDish(row) });
        }

        // A special order counts up to its size ("2/5") beside the dish.
        var dish = new Entity("Dish", row);
        dish.Transform.LocalPosition = new Vector3(-0.3f, 0f, 0f);
        dish.Transform.LocalScale = new Vector3(1.9f);
        var count = Label(row, new Vector3(0.3f, 0.08f, -0.04f), Palette.Ink);
        return row.Add(new OrderSpecialView { ShowIcon = ShowDish(dish), ShowCount = count });
    }

    private static Action<string> ShowDish(Entity holder)
    {
        var icon = holder.Add(new MeshRenderer { Mesh = Foods.Get("burger") });
        return name =>
        {
            var key = name.ToLowerInvariant();
            icon.Mesh = Foods.Get(Foods.Has(key) ? key : "burger");
        };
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
