using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Tweens;

namespace Corvane;

/// <summary>The "MAX" label over the player: it faces the camera and pops in when shown.</summary>
public sealed class CarrierMaxScript : Component, IPopLabel
{
    /// <summary>Seconds of the pop-in.</summary>
    public const float PopSeconds = 0.5f;

    /// <summary>Shows the label with an elastic pop from nothing, or hides it.</summary>
    public void OnShow(bool value)
    {
        if (!value)
        {
            Entity.SetActive(false);
            return;
        }

        if (Entity.ActiveSelf)
            return;
        Entity.SetActive(true);
        Tween.Kill(Transform);
        Transform.LocalScale = System.Numerics.Vector3.Zero;
        Tween.Scale(Transform, 1f, PopSeconds).Ease(Ease.OutElastic);
    }

    /// <summary>The label carries no amount: it only shows.</summary>
    public void OnInit(float value) => OnShow(true);

    protected override void OnFirstFrame()
    {
        var camera = Camera.Main;
        if (camera is not null)
            Transform.Rotation = camera.Transform.Rotation;
    }

    protected override void OnDestroyed() => Tween.Kill(Transform);
}
