using Corvane.Engine.Scenes;
using Corvane.Engine.Tweens;

namespace Corvane;

/// <summary>
/// The food step's entrance: after a second the dialog, then the panel, the first card, the description and the second
/// card pop in turn. All are on show from the first frame (a player must never face an empty panel): each pop grows
/// from a smaller size, not from nothing.
/// </summary>
public sealed class HomeChooseFood : Component
{
    private const float Pop = 0.2f;
    private const float FirstWait = 1f;

    // The size the cards pop from: visible at once, yet the pop still reads.
    private const float CardStart = 0.85f;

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
            t.LocalScale = new System.Numerics.Vector3(CardStart);
        _tween = new Sequence()
            .AppendInterval(FirstWait)
            .Append(Tween.Scale(_dialogTransform, 1f, Pop).Ease(Ease.OutBack))
            .AppendInterval(Pop)
            .Append(Tween.Scale(_popupTransform, 1f, Pop).Ease(Ease.OutBack))
            .Append(Tween.Scale(_firstTransform, 1f, Pop).Ease(Ease.OutBack))
            .Append(Tween.Scale(_descriptionTransform, 1f, Pop).Ease(Ease.OutBack))
            .Append(Tween.Scale(_secondTransform, 1f, Pop).Ease(Ease.OutBack))
            .SetTarget(this);
    }

    protected override void OnDestroyed() => _tween?.Kill();
}
