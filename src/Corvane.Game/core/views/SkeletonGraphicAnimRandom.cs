using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>Each time its element shows, loops one of several animations chosen at random.</summary>
public sealed class SkeletonGraphicAnimRandom : Component
{
    public required UiAnimator _animation;
    public string[] _anims = [];

    protected override void OnEnabled()
    {
        if (_anims.Length == 0)
            return;
        _animation.SetAnimation(0, _anims[GameRandom.Range(0, _anims.Length)], true);
    }
}
