using System.Numerics;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Indicators;

/// <summary>
/// The four direction arrows of a restaurant's HUD, each a round badge with its icon whose pointer turns toward its
/// target: the trash box (left), the dirty tables (right), the desk (lower left) and the supply store (lower right).
/// They start hidden; the manager shows them.
/// </summary>
public static class IndicatorScreen
{
    /// <summary>Size of an arrow badge.</summary>
    public const float Size = 170f;

    private const float IconSize = 86f;

    /// <summary>Builds the manager and its arrows under the game UI.</summary>
    public static DirectionIndicatorManager Build(UiRect gameUi)
    {
        var root = UiElements.Stretched("Direction indicators", gameUi);
        var holder = UiElements.Stretched("View holder", root);
        var trash = Arrow(
            holder,
            "Trash arrow",
            "trash",
            new Vector2(0f, 0.56f),
            new Vector2(130f, 0f)
        );
        var clean = Arrow(
            holder,
            "Clean arrow",
            "broom",
            new Vector2(1f, 0.56f),
            new Vector2(-130f, 0f)
        );
        var reception = Arrow(
            holder,
            "Reception arrow",
            "bell",
            new Vector2(0f, 0.36f),
            new Vector2(130f, 0f)
        );
        var paper = Arrow(
            holder,
            "Paper arrow",
            "paper",
            new Vector2(1f, 0.36f),
            new Vector2(-130f, 0f)
        );
        var manager = root.Entity.Add(
            new DirectionIndicatorManager
            {
                TrashIndicator = trash.Indicator,
                CleanIndicator = clean.Indicator,
                ReceptionIndicator = reception.Indicator,
                PaperIndicator = paper.Indicator,
                ViewHolder = holder.Entity,
            }
        );
        // VIP pointers come and go with the VIPs; they sit under the fixed arrows' holder, so they hide with them.
        root.Entity.Add(new VipPointers { Holder = holder });
        trash.Button.Clicked += manager.ClickIconTrash;
        clean.Button.Clicked += manager.ClickIconClean;
        reception.Button.Clicked += manager.ClickIconReception;
        paper.Button.Clicked += manager.ClickIconPaper;
        return manager;
    }

    private static (DirectionIndicator Indicator, Button Button) Arrow(
        UiRect holder,
        string name,
        string icon,
        Vector2 anchor,
        Vector2 offset
    )
    {
        var arrow = UiElements.Rect(name, holder, Size, Size, active: false);
        arrow.Place(anchor, anchor, new Vector2(0.5f, 0.5f), offset, new Vector2(Size, Size));
        var pivot = UiElements.Rect("Pivot", arrow, Size, Size);
        pivot.PinTo(UiPlace.Centre, Vector2.Zero, new(Size, Size));
        var pointer = UiElements.Image("Pointer", pivot, null, Rgba.White, Size, Size);
        pointer.Rect.Place(Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        pointer.RaycastTarget = false;
        arrow.Entity.Add(
            new ArrowTurn
            {
                Pivot = pivot.Transform,
                Image = pointer,
                Units = Size,
            }
        );
        var image = UiKit.Icon(arrow, icon, IconSize);
        image.Rect.PinTo(UiPlace.Centre, Vector2.Zero, new(IconSize, IconSize));
        image.RaycastTarget = true;
        var button = image.Entity.Add(new Button());
        var indicator = arrow.Entity.Add(new DirectionIndicator { ArrowPivot = pivot.Transform });
        return (indicator, button);
    }
}
