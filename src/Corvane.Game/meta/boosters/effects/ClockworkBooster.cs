/*
 * Turns the clockwork on and off through two global fields, which both overrides change before
 * raising the same event, so a listener can read isClockwork to tell start from end.
 */
namespace Corvane;

/// <summary>The clockwork: every character but the player works and walks faster.</summary>
public sealed class ClockworkBooster : BoosterTimer
{
    /// <inheritdoc/>
    public override SupplyDropType Kind => SupplyDropType.Clockwork;

    /// <inheritdoc/>
    public override void ApplyEffect()
    {
        // A fraction, not a percentage: 0.5 is what the clockwork's area reports as 50%.
        GlobalValues.npcBonusWorkSpeed = RemoteConfig.Current.SupplyDropConfig.ClockworkIncrease;
        GlobalValues.isClockwork = true;
        base.ApplyEffect();
        GameEvents.onClockworkBoosterActive.Raise(BoosterData, Duration);
    }

    /// <inheritdoc/>
    public override void RemoveEffect()
    {
        GlobalValues.npcBonusWorkSpeed = 0f;
        GlobalValues.isClockwork = false;
        GameEvents.onClockworkBoosterActive.Raise(BoosterData, Duration);
    }
}
