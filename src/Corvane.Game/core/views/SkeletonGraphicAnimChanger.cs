using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>Plays an entrance once on a screen element's animation, then settles into its follow-up.</summary>
public sealed class SkeletonGraphicAnimChanger : Component
{
    public required UiAnimator _animation;
    public required string _startAnim;
    public required string _endAnim;

    /// <summary>Whether the follow-up repeats.</summary>
    public bool _loop = true;

    protected override void OnFirstFrame()
    {
        var entrance = _animation.SetAnimation(0, _startAnim, false);
        if (entrance is null)
            return;
        entrance.Complete += _ => _animation.SetAnimation(0, _endAnim, _loop);
    }
}
