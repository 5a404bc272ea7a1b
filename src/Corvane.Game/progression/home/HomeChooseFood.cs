using Corvane.Engine.Scenes;
using Corvane.Engine.Tweens;

namespace Corvane;

/// <summary>The food step's entrance: after a second the dialog, then the panel, the first card, the description and the second card.</summary>
public sealed class HomeChooseFood : Component
{
    private const float Pop = 0.2f;
    private const float FirstWait = 1f;

    public required Transform _dialogTransform;
    public required Transform _popupTransform;
    public required Transform _descriptionTransform;
    public required Transform _firstTransform;
    public required Transform _secondTransform;

    private Sequence? _tween;

    protected override void OnFirstFrame()
    {
        var all = new[]
        {
            _dialogTransform,
            _popupTransform,
            _firstTransform,
            _descriptionTransform,
            _secondTransform,
        };
        foreach (var t in all)
            t.LocalScale = System.Numerics.Vector3.Zero;
        _tween = new Sequence()
            .AppendInterval(FirstWait)
            .Append(Tween.Scale(_dialogTransform, 1f, Pop).Ease(Ease.Flash))
            .AppendInterval(Pop)
            .Append(Tween.Scale(_popupTransform, 1f, Pop))
            .Append(Tween.Scale(_firstTransform, 1f, Pop))
            .Append(Tween.Scale(_descriptionTransform, 1f, Pop))
            .Append(Tween.Scale(_secondTransform, 1f, Pop))
            .SetTarget(this);
    }

    protected override void OnDestroyed() => _tween?.Kill();
}
