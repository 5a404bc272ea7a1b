/*
 * Hides five transforms at zero scale on the first frame, then grows them back through one
 * sequence that lives no longer than the component.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.Tweens;

namespace Corvane;

/// <summary>The character step's entrance: the dialog, then each character with its card, popping up in turn.</summary>
public sealed class HomeChooseCharacter : Component
{
    private const float Pop = 0.2f;

    public required Transform _dialogTransform;
    public required Transform _firstTransform;
    public required Transform _secondTransform;
    public required Transform _firstCharacter;
    public required Transform _secondCharacter;

    private Sequence? _tween;

    protected override void OnFirstFrame()
    {
        // Must come before the sequence, whose tweens name only the end scale of 1.
        foreach (
            var t in new[]
            {
                _dialogTransform,
                _firstTransform,
                _secondTransform,
                _firstCharacter,
                _secondCharacter,
            }
        )
            t.LocalScale = System.Numerics.Vector3.Zero;
        // Append waits for what precedes it and Join runs beside it: dialog at 0.2–0.4 s, first
        // pair at 0.6–0.8 s, second pair at 0.8–1.0 s.
        _tween = new Sequence()
            .AppendInterval(Pop)
            .Append(Tween.Scale(_dialogTransform, 1f, Pop).Ease(Ease.Flash))
            .AppendInterval(Pop)
            .Append(Tween.Scale(_firstTransform, 1f, Pop))
            .Join(Tween.Scale(_firstCharacter, 1f, Pop))
            .Append(Tween.Scale(_secondTransform, 1f, Pop))
            .Join(Tween.Scale(_secondCharacter, 1f, Pop))
            .SetTarget(this);
    }

    /// <summary>
    /// Null when destroyed before the first frame, hence the conditional call.
    /// </summary>
    protected override void OnDestroyed() => _tween?.Kill();
}
