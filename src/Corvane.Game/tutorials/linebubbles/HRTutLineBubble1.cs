using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>A one-shot hint at the HR desk itself, done when a staff upgrade is bought there.</summary>
public sealed class HRTutLineBubble1 : LineBubbleHint
{
    private bool _listening;

    /// <inheritdoc/>
    protected override Transform? HintTarget => Transform;

    protected override void OnCreate()
    {
        GameEvents.onHRStaffUpgradeCompleted += Finish;
        _listening = true;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (_listening)
            GameEvents.onHRStaffUpgradeCompleted -= Finish;
        _listening = false;
    }
}
