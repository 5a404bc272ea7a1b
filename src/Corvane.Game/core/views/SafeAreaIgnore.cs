using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>Stretches a full-screen rectangle past the safe area's bottom inset, half of it at each end.</summary>
public sealed class SafeAreaIgnore : Component
{
    protected override void OnFirstFrame()
    {
        var rect = Get<UiRect>();
        if (rect is null)
            return;
        var inset = World.Screen.EffectiveSafeArea.Y;
        if (inset == 0f)
            return;
        // Bottom offset goes to -d/2 and top offset to +d/2, horizontal offsets unchanged.
        var bottom = rect.AnchoredPosition.Y - rect.SizeDelta.Y * rect.Pivot.Y;
        var top = rect.AnchoredPosition.Y + rect.SizeDelta.Y * (1f - rect.Pivot.Y);
        var newBottom = bottom - inset * 0.5f;
        var newTop = top + inset * 0.5f;
        var height = newTop - newBottom;
        rect.SizeDelta = new Vector2(rect.SizeDelta.X, height);
        rect.AnchoredPosition = new Vector2(
            rect.AnchoredPosition.X,
            newBottom + height * rect.Pivot.Y
        );
    }
}
