using System.Numerics;
using Corvane.Content.Models;
using Corvane.Content.Models.Characters;
using Corvane.Content.Models.Food;
using Corvane.Content.Models.Furniture;
using Corvane.Engine.Animation;
using Corvane.Engine.Assets;
using Corvane.Engine.Graphics;
using Corvane.Engine.Graphics.Kit;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Prefabs.Customers;

/// <summary>
/// The regular customer templates, one per asset key in <see cref="Keys"/> (the character set lists them in this
/// order). Every template has the same number of looks; the first two guests of the fixed-looks choice wear looks 1
/// and 4, so there are at least five.
/// </summary>
public static class CustomerPrefabs
{
    /// <summary>Templates made.</summary>
    public const int TemplateCount = 5;

    /// <summary>Looks of each template.</summary>
    public const int LooksPerTemplate = 5;

    /// <summary>Walking speed of the navigation agent before the customer sets its own.</summary>
    public const float AgentSpeed = 3f;

    /// <summary>Pause after each item the customer takes or puts down, in seconds.</summary>
    public const float CarryCooldown = 0.2f;
    private const float QueueIdleMin = 3f;
    private const float QueueIdleMax = 7f;

    private const float BubbleHeight = 2.6f;
    private const float RowLift = 0.06f;
    private const float IconDrop = 0.2f;
    private const float RowScale = 1.9f;
    private const string DefaultDish = "burger";

    /// <summary>The asset key of each template, by model id.</summary>
    public static IReadOnlyList<string> Keys { get; } =
    [.. Enumerable.Range(0, TemplateCount).Select(i => $"Customer_{i}")];

    /// <summary>Registers every template with a world's assets.</summary>
    public static void Register(AssetRegistry registry)
    {
        for (var i = 0; i < Keys.Count; i++)
        {
            var modelId = i;
            registry.RegisterPrefab(Keys[i], parent => Build(parent, modelId));
        }
    }

    /// <summary>The looks of a template: guest variants no other template wears.</summary>
    public static IReadOnlyList<CharacterLook> LooksOf(int modelId) =>
        [
            .. Enumerable
                .Range(0, LooksPerTemplate)
                .Select(k =>
                    CharacterLook.For(CharacterRole.Guest, modelId * LooksPerTemplate + k)
                ),
        ];

    /// <summary>Builds one customer of a template under a parent, or at the root.</summary>
    public static Entity Build(Entity? parent, int modelId)
    {
        var looks = LooksOf(modelId);
        var root = new Entity(Keys[modelId], parent) { Layer = GameLayers.Npc };
        var (model, animator, skin, container) = GuestBody.Build(root, looks);

        var orders = OrderBubble(root);
        var noSeat = Bubble(root, "NoSeat");
        NoSeatIcon(noSeat);
        noSeat.Add(new NoSeatScript());

        var movement = root.Add(new MovementScript { Animator = animator });
        var restroom = root.Add(new RestroomScript());
        var carry = root.Add(
            new CustomerCarryScript
            {
                Container = container,
                Animator = animator,
                Cooldown = CarryCooldown,
            }
        );
        var eat = root.Add(
            new EatScript
            {
                Model = model.Transform,
                Animator = animator,
                OrdersScript = orders,
                CarryScript = carry,
                // Off until the guest sits: food a waiter brings early must not be eaten in the queue.
                Enabled = false,
            }
        );
        // Off until the guest joins the line at the desk, which switches it on and off.
        var idle = model.Add(
            new RandomAnimatorStateScript
            {
                _animator = animator,
                _stateName = EatScript.IdleStateParameter,
                _durationMin = QueueIdleMin,
                _durationMax = QueueIdleMax,
                _stateValues = [EatScript.NormalIdleState, (int)CharacterAnimators.LookAroundIdle],
                Enabled = false,
            }
        );
        var customer = root.Add(
            new CustomerObject
            {
                Animator = animator,
                RandomIdle = idle,
                MovementScript = movement,
                RestroomScript = restroom,
                NoSeatView = noSeat,
                EatScript = eat,
                CharacterBaseSkin = skin,
                ModelId = modelId,
            }
        );
        carry.onTakeItemCompleted += customer.NextAction;
        carry.onTakeItem += eat.OnTakeFoodFromShelf;
        return root;
    }

    private static Entity Bubble(Entity root, string name)
    {
        var bubble = new Entity(name, root, active: false);
        bubble.Transform.LocalPosition = new Vector3(0f, BubbleHeight, 0f);
        BubbleBackground(bubble);
        return bubble;
    }

    private static Entity BubbleBackground(Entity bubble)
    {
        var background = new Entity("Background", bubble);
        background.Add(
            new MeshRenderer
            {
                Mesh = ModelCache.Get(
                    "customer bubble",
                    () =>
                        Shapes.RoundedBox(new Vector3(0.9f, 0.75f, 0.08f), 0.16f, Palette.White, 2)
                ),
            }
        );
        return background;
    }

    /// <summary>A chair struck through in red: there is no seat to go to.</summary>
    private static void NoSeatIcon(Entity bubble)
    {
        var chair = new Entity("Chair", bubble);
        chair.Transform.LocalPosition = new Vector3(0f, -0.2f, -RowLift);
        chair.Transform.LocalScale = new Vector3(0.5f);
        chair.Add(new MeshRenderer { Mesh = Tables.Chair(1) });
        var bar = new Entity("Cross", bubble);
        bar.Transform.LocalPosition = new Vector3(0f, 0f, -2f * RowLift);
        bar.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        bar.Add(
            new MeshRenderer
            {
                Mesh = ModelCache.Get(
                    "no seat cross",
                    () => Shapes.RoundedBox(new Vector3(0.7f, 0.08f, 0.04f), 0.02f, Palette.Red, 1)
                ),
            }
        );
    }

    /// <summary>The order bubble: a background and one row per open order, showing the dish's own model.</summary>
    public static OrdersScript OrderBubble(Entity root)
    {
        var bubble = new Entity("OrderBubble", root, active: false);
        bubble.Transform.LocalPosition = new Vector3(0f, BubbleHeight, 0f);
        var background = BubbleBackground(bubble);
        return bubble.Add(
            new OrdersScript
            {
                Background = background.Transform,
                OrderViews = [OrderRow(bubble)],
                NewRow = OrderRow,
                FlipBackground = flip =>
                    background.Transform.LocalScale = background.Transform.LocalScale with
                    {
                        X = flip ? -1f : 1f,
                    },
            }
        );
    }

    private static OrderView OrderRow(Entity bubble)
    {
        var row = new Entity("Order", bubble);
        row.Transform.LocalPosition = new Vector3(0f, -IconDrop, -RowLift);
        row.Transform.LocalScale = new Vector3(RowScale);
        return row.Add(new OrderView { ShowIcon = DishIcon(row) });
    }

    /// <summary>
    /// Gives an order row's holder the dish's own model, and answers how to show a dish on it by name (a dish with no
    /// model of its own shows the default dish).
    /// </summary>
    internal static Action<string> DishIcon(Entity holder)
    {
        var icon = holder.Add(new MeshRenderer { Mesh = Foods.Get(DefaultDish) });
        return name =>
        {
            var key = name.ToLowerInvariant();
            icon.Mesh = Foods.Get(Foods.Has(key) ? key : DefaultDish);
        };
    }
}
