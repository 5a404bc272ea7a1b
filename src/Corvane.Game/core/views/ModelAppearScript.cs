using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Tweens;

namespace Corvane;

/// <summary>The build-in animation of a model: it pops up from nothing, or shows its final pose at once.</summary>
public sealed class ModelAppearScript : Component
{
    /// <summary>Seconds of the pop.</summary>
    public const float Duration = 0.45f;

    /// <summary>Plays the pop from scale 0 to the model's full size.</summary>
    public void Play()
    {
        Tween.Kill(Transform);
        Transform.LocalScale = Vector3.Zero;
        Tween.Scale(Transform, Vector3.One, Duration).Ease(Ease.OutBack).SetTarget(Transform);
    }

    /// <summary>Stops a running pop and shows the model at full size.</summary>
    public void CompleteAnim()
    {
        Tween.Kill(Transform);
        Transform.LocalScale = Vector3.One;
    }
}
