using System.Numerics;
using Corvane.Content.Models;
using Corvane.Engine.Graphics;
using Corvane.Engine.Graphics.Kit;
using Corvane.Engine.Scenes;
using Corvane.Serving;

namespace Corvane.Content.Prefabs.Floor;

/// <summary>
/// The player's hands: the three stacks that follow his hands, the action ring over his head, the "MAX" label, and
/// the carrying and action components on his trigger.
/// </summary>
public static class CarryingPrefab
{
    /// <summary>Wine or paper carried at most: stack 4, booster 5 and the best skin's bonus fit.</summary>
    public const int ItemStackCapacity = 15;

    /// <summary>Seconds between two drops.</summary>
    public const float DropCooldown = 0.15f;

    private const float RingHeight = 2.5f;
    private const float RingOuter = 0.42f;
    private const float RingInner = 0.3f;
    private const int ArcStep = 10;

    /// <summary>
    /// A character's hands that others serve into (a guest, a chef, staff, the benefactor): one stack that takes any
    /// item, at a point before the chest. <paramref name="limit"/> is how many it holds, <paramref name="capacity"/>
    /// the stack's own capacity.
    /// </summary>
    public static (Entity Hands, ContainerGroup Container) Hands(
        Entity root,
        Vector3 at,
        int limit,
        int capacity
    )
    {
        var hands = new Entity("Hands", root);
        hands.Transform.LocalPosition = at;
        var stack = hands.Add(
            new ContainerItem
            {
                LimitedCapacity = limit,
                Capacity = capacity,
                CanPushAll = true,
            }
        );
        return (hands, hands.Add(new ContainerGroup { Containers = [stack] }));
    }

    /// <summary>The food, wine and paper stacks under the player, each following a hand once he carries.</summary>
    public static (
        ContainerFoodScript Food,
        ContainerItemScript Wine,
        ContainerItemScript Paper
    ) Stacks(Entity player, Transform facing)
    {
        var food = Stack(player, "Food stack", facing)
            .Add(new ContainerFoodScript { ItemType = ItemType.Food });
        var wine = Stack(player, "Wine stack", facing)
            .Add(
                new ContainerItemScript { ItemType = ItemType.Drink, MaxCount = ItemStackCapacity }
            );
        var paper = Stack(player, "Paper stack", facing)
            .Add(
                new ContainerItemScript { ItemType = ItemType.Paper, MaxCount = ItemStackCapacity }
            );
        return (food, wine, paper);
    }

    /// <summary>The followers of the stacks: food first (left hand), then wine (right hand), then paper.</summary>
    public static IStackFollower[] Followers(
        (ContainerFoodScript Food, ContainerItemScript Wine, ContainerItemScript Paper) stacks
    ) =>
        [
            stacks.Food.Entity.Get<StackFollower>()!,
            stacks.Wine.Entity.Get<StackFollower>()!,
            stacks.Paper.Entity.Get<StackFollower>()!,
        ];

    /// <summary>Gives the player his ring, label, carrying and actions; they listen on his trigger.</summary>
    public static MCCarrierScript Attach(
        MainCharacterController player,
        Entity trigger,
        (ContainerFoodScript Food, ContainerItemScript Wine, ContainerItemScript Paper) stacks
    )
    {
        var ring = Ring(player.Entity);
        var max = new Entity("Max label", player.Entity, active: false);
        max.Transform.LocalPosition = new Vector3(0f, RingHeight + 0.45f, 0f);
        new Entity("Text", max) { Transform = { LocalScale = new Vector3(0.3f) } }.Add(
            new MeshRenderer { Mesh = BlockText.Get("MAX", Palette.Gold), CastsShadow = false }
        );
        var label = max.Add(new CarrierMaxScript());
        var carrier = trigger.Add(
            new MCCarrierScript
            {
                MainCharacterController = player,
                FoodContainer = stacks.Food,
                WineContainer = stacks.Wine,
                PaperContainer = stacks.Paper,
                ActionScript = ring,
                DropCooldown = DropCooldown,
                MaxLabel = label,
            }
        );
        trigger.Add(new MCActionScript { Player = player, ActionTimer = ring });
        player.ActionTimer = ring;
        player.MaxLabel = label;
        player.MCCarrierScript = carrier;
        return carrier;
    }

    /// <summary>The ring over a worker's head, drawn as a filling arc.</summary>
    public static ActionTimerScript Ring(Entity worker)
    {
        var ring = new Entity("Action ring", worker, active: false);
        ring.Transform.LocalPosition = new Vector3(0f, RingHeight, 0f);
        var holder = new Entity("Holder", ring);
        new Entity("Track", holder).Add(
            new MeshRenderer
            {
                Mesh = Arc(360, Palette.Ink.WithAlpha(0.35f), -0.01f),
                CastsShadow = false,
            }
        );
        var fill = new Entity("Fill", holder).Add(new MeshRenderer { CastsShadow = false });
        return ring.Add(
            new ActionTimerScript
            {
                ProgressionHolder = holder,
                DrawArc = degrees =>
                    fill.Mesh = degrees <= 0f ? null : Arc(Step(degrees), Palette.Gold, -0.03f),
            }
        );
    }

    private static Entity Stack(Entity player, string name, Transform facing)
    {
        var stack = new Entity(name, player);
        stack.Add(new StackFollower { Facing = facing });
        return stack;
    }

    private static int Step(float degrees) =>
        Math.Clamp((int)MathF.Ceiling(degrees / ArcStep) * ArcStep, ArcStep, 360);

    private static Mesh Arc(int degrees, Rgba color, float z) =>
        ModelCache.Get(
            $"Action ring {degrees} {color}",
            () =>
            {
                // Clockwise from the top, as a clock's hand goes; a full circle leaves a hair's gap so the outline is simple.
                var sweep = MathF.Min(degrees, 359.5f) * MathF.PI / 180f;
                var points = new List<Vector2>();
                const int Segments = 48;
                var count = Math.Max(2, (int)MathF.Ceiling(Segments * degrees / 360f) + 1);
                for (var i = 0; i < count; i++)
                {
                    var a = sweep * i / (count - 1);
                    points.Add(new Vector2(MathF.Sin(a), MathF.Cos(a)) * RingOuter);
                }

                for (var i = count - 1; i >= 0; i--)
                {
                    var a = sweep * i / (count - 1);
                    points.Add(new Vector2(MathF.Sin(a), MathF.Cos(a)) * RingInner);
                }

                return Shapes.Extrude(points, 0.04f, color).Translate(0f, 0f, z);
            },
            shade: false
        );
}
