using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>On screens narrower than 9:16, moves the listed rectangles' vertical positions in by the screen ratio.</summary>
public sealed class ScalePositionByScreenSize : Component
{
    public UiRect[] _rectTrans = [];

    protected override void OnCreate()
    {
        var ratio = ScreenRatio.Current;
        if (ratio >= 1f)
            return;
        foreach (var rect in _rectTrans)
            rect.AnchoredPosition = new Vector2(
                rect.AnchoredPosition.X,
                rect.AnchoredPosition.Y * ratio
            );
    }
}
