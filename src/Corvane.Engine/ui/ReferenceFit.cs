using Corvane.Engine.Scenes;

namespace Corvane.Engine.Ui;

/// <summary>
/// Scales an element made for the 1080 x 1920 reference screen so that it still fits on a wider screen, where the canvas
/// is less than 1920 units high: scale 1 on 9:16 and taller, 0.5625 / aspect on wider ones.
/// </summary>
public sealed class ReferenceFit : Component
{
    protected internal override void OnEnabled() => Apply();

    protected internal override void OnLateUpdate() => Apply();

    private void Apply()
    {
        var fit = CanvasScaling.PopupFit(World.Screen);
        var scale = Transform.LocalScale;
        if (scale.X != fit || scale.Y != fit)
            Transform.LocalScale = new(fit, fit, 1f);
    }
}
