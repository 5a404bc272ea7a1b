using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>
/// Lowers elements on screens taller than 16:9 by half the extra height a 1080-wide reference screen would have, once,
/// when created. Screens of 9:16 or wider move nothing.
/// </summary>
public sealed class MovePositionByScreenSize : Component
{
    private const float TallestReference = 1.7777778f;
    private const float ReferenceAspect = 0.5625f;
    private const float ReferenceHeight = 1920f;

    public required UiRect[] _rectTrans { get; init; }

    protected override void OnCreate()
    {
        var screen = World.Screen;
        if (screen.Height <= 0)
            return;
        var r = (float)screen.Width / screen.Height;
        if (r >= ReferenceAspect)
            return;
        var shift = (1f / r - TallestReference) * ReferenceAspect * ReferenceHeight * 0.5f;
        foreach (var rect in _rectTrans)
            rect.AnchoredPosition += new System.Numerics.Vector2(0f, shift);
    }
}
