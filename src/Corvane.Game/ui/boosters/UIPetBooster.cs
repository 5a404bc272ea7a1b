namespace Corvane;

/// <summary>The HUD badge of the pet booster.</summary>
public sealed class UIPetBooster : UIBoosterBase
{
    protected override void OnCreate() => GameEvents.onPetBoosterActive += OnBoosterActive;

    protected override void OnDestroyed() => GameEvents.onPetBoosterActive -= OnBoosterActive;
}
