namespace Corvane;

/// <summary>The pet's hunt: announced with its duration at the start and with 0 at the end.</summary>
public sealed class PetBooster : BoosterTimer
{
    /// <inheritdoc/>
    public override SupplyDropType Kind => SupplyDropType.Pet;

    /// <inheritdoc/>
    public override void ApplyEffect()
    {
        base.ApplyEffect();
        GameEvents.onPetBoosterActive.Raise(BoosterData, Duration);
    }

    /// <inheritdoc/>
    public override void RemoveEffect() => GameEvents.onPetBoosterActive.Raise(BoosterData, 0f);
}
