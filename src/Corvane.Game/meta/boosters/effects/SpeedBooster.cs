/*
 * Applies and undoes the vehicle's speed effect through shared state in GlobalValues, the player
 * and the trail controller. ApplyEffect stores the bonus it adds and RemoveEffect subtracts that
 * stored figure, so the two calls must come in pairs. Both change the shared bonus before calling
 * BoostSpeed, and raise onSpeedBoosterActive last.
 */
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>The vehicle: the player walks faster, rides the record's vehicle and leaves the speed trail.</summary>
public sealed class SpeedBooster : BoosterTimer
{
    private const int SpeedTrail = 1;
    private const int PlainTrail = 0;

    private float _valueIncrease;

    /// <inheritdoc/>
    public override SupplyDropType Kind => SupplyDropType.Speed;

    /// <summary>The move-speed bonus this booster added.</summary>
    public float ValueIncrease => _valueIncrease;

    /// <inheritdoc/>
    public override void ApplyEffect()
    {
        var controller = GameController.Instance;
        if (controller?.MainCharacter is { } player)
            player.HasSpeedEffect = true;
        // Dividing by 100 turns a configured 50 into a bonus of 0.5.
        _valueIncrease = GlobalValues.GetSpeedBoosterIncrease() / 100f;
        GlobalValues.currentSupplySpeedId = BoosterData.subTypeId;
        GlobalValues.AddMCBonusMoveSpeed(_valueIncrease);
        controller?.CharacterTrailController?.Active(SpeedTrail);
        controller?.MainCharacter.BoostSpeed();
        base.ApplyEffect();
        GameEvents.onSpeedBoosterActive.Raise(BoosterData, Duration);
    }

    /// <inheritdoc/>
    public override void RemoveEffect()
    {
        var controller = GameController.Instance;
        if (controller?.MainCharacter is { } player)
            player.HasSpeedEffect = false;
        GlobalValues.currentSupplySpeedId = -1;
        GlobalValues.AddMCBonusMoveSpeed(-_valueIncrease);
        controller?.CharacterTrailController?.Active(PlainTrail);
        // The character may already be destroyed when the effect ends, so BoostSpeed runs only on
        // a live one.
        if (controller?.MainCharacter is { } character && character.IsAlive())
            character.BoostSpeed();
        GameEvents.onSpeedBoosterActive.Raise(BoosterData, Duration);
    }
}
