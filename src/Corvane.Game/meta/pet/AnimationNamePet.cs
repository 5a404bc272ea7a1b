namespace Corvane;

/// <summary>The pet's animator states, played directly.</summary>
public static class AnimationNamePet
{
    public const string Idle = "Idle";
    public const string Run = "Run";
    public const string Money = "Money";
}
