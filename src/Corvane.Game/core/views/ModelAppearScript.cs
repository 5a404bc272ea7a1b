using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Tweens;

namespace Corvane;

/// <summary>
/// The build-in animation of a model: each listed part plays its own; a model with no listed parts pops up from
/// nothing as a whole.
/// </summary>
public sealed class ModelAppearScript : Component
{
    /// <summary>Seconds of the whole-model pop.</summary>
    public const float Duration = 0.45f;

    public ElementAppearAnim[] _anims = [];

    /// <summary>Plays the build-in animation from the start pose.</summary>
    public void Play()
    {
        if (_anims.Length > 0)
        {
            foreach (var anim in _anims)
                anim.Play();
            return;
        }

        Tween.Kill(Transform);
        Transform.LocalScale = Vector3.Zero;
        Tween.Scale(Transform, Vector3.One, Duration).Ease(Ease.OutBack).SetTarget(Transform);
    }

    /// <summary>Shows the final pose at once.</summary>
    public void CompleteAnim()
    {
        if (_anims.Length > 0)
        {
            foreach (var anim in _anims)
                anim.CompleteAnim();
            return;
        }

        Tween.Kill(Transform);
        Transform.LocalScale = Vector3.One;
    }
}
