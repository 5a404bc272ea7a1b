/*
 * Adds the configured StackIncrease to the shared mcBonusStack on apply, subtracts it on removal
 * and announces both through onStackBoosterActive.
 */
namespace Corvane;

/// <summary>The gloves: the player carries more items at once.</summary>
public sealed class StackBooster : BoosterTimer
{
    /// <inheritdoc/>
    public override SupplyDropType Kind => SupplyDropType.Stack;

    /// <inheritdoc/>
    public override void ApplyEffect()
    {
        GlobalValues.mcBonusStack += RemoteConfig.Current.SupplyDropConfig.StackIncrease;
        base.ApplyEffect();
        GameEvents.onStackBoosterActive.Raise(BoosterData, Duration);
    }

    /// <inheritdoc/>
    public override void RemoveEffect()
    {
        GlobalValues.mcBonusStack -= RemoteConfig.Current.SupplyDropConfig.StackIncrease;
        // GlovesLoader ignores the duration passed here; it leaves the hands bare when the
        // record's CurrentTimer is 0 or less.
        GameEvents.onStackBoosterActive.Raise(BoosterData, Duration);
    }
}
