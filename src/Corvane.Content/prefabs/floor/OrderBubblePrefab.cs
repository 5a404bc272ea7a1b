using System.Numerics;
using Corvane.Content.Models;
using Corvane.Content.Models.Food;
using Corvane.Content.Prefabs.Progression;
using Corvane.Engine.Graphics;
using Corvane.Engine.Graphics.Kit;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Prefabs.Floor;

/// <summary>
/// The order bubble over a customer: a cream speech bubble with one row per open order, each the dish and how many
/// are still missing. It starts hidden; the eating step shows it.
/// </summary>
public static class OrderBubblePrefab
{
    /// <summary>Height of the bubble over the customer's feet.</summary>
    public const float Height = 2.9f;

    private const float Width = 1.5f;
    private const float RowHeight = 0.8f;
    private const float CountScale = 0.3f;

    /// <summary>Builds the bubble under a customer; special bubbles show served and required, and a countdown.</summary>
    public static OrdersScript Build(Entity customer, bool special = false)
    {
        var root = new Entity("Order bubble", customer, active: false);
        root.Transform.LocalPosition = new Vector3(0f, Height, 0f);
        var background = new Entity("Background", root);
        background.Transform.LocalPosition = new Vector3(0f, 0f, 0.05f);
        background.Transform.LocalScale = new Vector3(1f, RowHeight + 0.2f, 1f);
        background.Add(new MeshRenderer { Mesh = Panel(), CastsShadow = false });
        var first = Row(root, special);
        OrdersScript bubble = special
            ? new OrdersSpecialScript
            {
                Background = background.Transform,
                OrderViews = [first],
                NewRow = parent => Row(parent, true),
                ShowTimeRemain = Label(root, new Vector3(0f, -0.75f, 0f), Palette.Red),
                ShowReward = Label(root, new Vector3(0f, 0.75f, 0f), Palette.Cash),
            }
            : new OrdersScript
            {
                Background = background.Transform,
                OrderViews = [first],
                NewRow = parent => Row(parent, false),
            };
        root.Add(bubble);
        // A special order's bubble stands still over its table: the floor's labels keep clear of it while it runs.
        if (special)
            root.Add(new WorldObstacle { Size = new Vector3(Width + 0.1f, 1.9f, 0.2f) });
        bubble.Init();
        return bubble;
    }

    private static OrderView Row(Entity bubble, bool special)
    {
        var row = new Entity("Row", bubble);
        var icon = new Entity("Icon", row);
        icon.Transform.LocalPosition = new Vector3(-0.35f, -0.15f, -0.1f);
        icon.Transform.LocalScale = new Vector3(1.3f);
        icon.Transform.LocalEulerAngles = new Vector3(-30f, 0f, 0f);
        var iconRenderer = icon.Add(new MeshRenderer { CastsShadow = false });
        var show = Label(row, new Vector3(0.35f, -0.15f, -0.1f), Palette.Ink);
        Action<string> showIcon = name =>
        {
            var model = FloorItemPrefabs.ModelOf(name);
            iconRenderer.Mesh = model is null ? null : Foods.Get(model);
        };
        return row.Add(
            special
                ? new OrderSpecialView { ShowIcon = showIcon, ShowCount = show }
                : new OrderView { ShowIcon = showIcon, ShowCount = show }
        );
    }

    private static Action<string> Label(Entity parent, Vector3 at, Rgba color)
    {
        var text = new Entity("Text", parent);
        text.Transform.LocalPosition = at;
        text.Transform.LocalScale = new Vector3(CountScale);
        var renderer = text.Add(new MeshRenderer { CastsShadow = false });
        return BlockText.Setter(renderer, color);
    }

    // A unit-high rounded panel: the bubble scales its height with the rows.
    private static Mesh Panel() =>
        ModelCache.Get(
            "Order bubble panel",
            () => Shapes.RoundedBox(new Vector3(Width, 1f, 0.08f), 0.04f, Palette.Cream),
            shade: false
        );
}
