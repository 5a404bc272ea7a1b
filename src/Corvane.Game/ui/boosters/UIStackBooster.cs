namespace Corvane;

/// <summary>The HUD badge of the gloves booster.</summary>
public sealed class UIStackBooster : UIBoosterBase
{
    protected override void OnCreate() => GameEvents.onStackBoosterActive += OnBoosterActive;

    protected override void OnDestroyed() => GameEvents.onStackBoosterActive -= OnBoosterActive;
}
