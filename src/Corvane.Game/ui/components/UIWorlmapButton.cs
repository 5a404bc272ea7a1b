using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>The animated world-map button: its start animation plays once when first shown, then its idle one loops.</summary>
public sealed class UIWorlmapButton : Component
{
    public required UiAnimator _skeletonGraphic { get; init; }
    public required string _animationStart { get; init; }
    public required string _animationIdle { get; init; }

    protected override void OnFirstFrame()
    {
        var start = _skeletonGraphic.SetAnimation(0, _animationStart, loop: false);
        if (start is null)
            return;
        start.Complete += _ => _skeletonGraphic.SetAnimation(0, _animationIdle, loop: true);
    }
}
