namespace Corvane;

/// <summary>The HUD badge of the vehicle booster.</summary>
public sealed class UISpeedBooster : UIBoosterBase
{
    protected override void OnCreate() => GameEvents.onSpeedBoosterActive += OnBoosterActive;

    protected override void OnDestroyed() => GameEvents.onSpeedBoosterActive -= OnBoosterActive;
}
