using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>A one-shot hint at a floor spot, done when the spot completes or, by default, takes its first cash.</summary>
public sealed class TutLineBubble : LineBubbleHint
{
    private bool _listening;

    /// <summary>The spot pointed at.</summary>
    public required UpgradeObject _target { get; init; }

    /// <summary>Whether the first payment into the spot ends the hint.</summary>
    public bool _canFinishByFillCash { get; init; } = true;

    /// <inheritdoc/>
    protected override Transform? HintTarget => _target.Transform;

    protected override void OnCreate()
    {
        _target.onCompleted += Finish;
        _listening = true;
    }

    protected override void OnUpdate()
    {
        if (_canFinishByFillCash && IsShowing && _target.HasFillCash)
            Finish();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (_listening)
            _target.onCompleted -= Finish;
        _listening = false;
    }
}
