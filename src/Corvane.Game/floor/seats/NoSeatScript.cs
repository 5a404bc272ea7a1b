using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Tweens;

namespace Corvane;

/// <summary>The no-seat bubble: pops in the first time it is shown, facing the screen.</summary>
public sealed class NoSeatScript : Component
{
    private const float PopDelay = 0.5f;
    private const float PopSeconds = 1f;

    protected override void OnFirstFrame()
    {
        Transform.LocalScale = Vector3.Zero;
        Tween
            .Scale(Transform, 1f, PopSeconds)
            .Ease(Ease.OutElastic)
            .Delay(PopDelay)
            .OnStart(FaceCamera);
    }

    private void FaceCamera()
    {
        if (Camera.Main is { } camera)
            Transform.Rotation = camera.Transform.Rotation;
    }
}
