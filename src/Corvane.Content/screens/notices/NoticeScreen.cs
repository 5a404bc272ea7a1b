using System.Numerics;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Notices;

/// <summary>The strip near the bottom of the screen where the game tells the player about itself.</summary>
public static class NoticeScreen
{
    private const int SortOrder = 900;
    private const float Width = 980f;
    private const float Height = 220f;

    /// <summary>Builds the strip on its own canvas, kept across scenes.</summary>
    public static NoticeStrip Build()
    {
        var canvas = UiElements.Canvas("Notices", SortOrder);
        var panel = UiKit.Panel(canvas, Width, Height, "Notice");
        panel.Rect.PinTo(UiPlace.Bottom, new(0f, 180f), new(Width, Height));
        panel.RaycastTarget = false;
        var label = UiKit.PanelText(panel.Rect, "", UiKit.BodyTextSize, Width - 80f, Height - 50f);
        label.Rect.AnchoredPosition = Vector2.Zero;
        return canvas.Entity.Add(new NoticeStrip { Panel = panel.Entity, Label = label });
    }
}
