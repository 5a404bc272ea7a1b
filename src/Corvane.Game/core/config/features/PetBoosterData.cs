namespace Corvane;

/// <summary>Tuning of the pet booster.</summary>
public sealed class PetBoosterData
{
    public float Duration = 120;

    public float MoveSpeed = 6;

    /// <summary>Free pet claims.</summary>
    public int FreeTimeStack;
}
