namespace Corvane;

/// <summary>The HUD badge of the clockwork booster.</summary>
public sealed class UIClockwork : UIBoosterBase
{
    protected override void OnCreate() => GameEvents.onClockworkBoosterActive += OnBoosterActive;

    protected override void OnDestroyed() => GameEvents.onClockworkBoosterActive -= OnBoosterActive;
}
