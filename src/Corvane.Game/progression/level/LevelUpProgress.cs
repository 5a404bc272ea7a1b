namespace Corvane;

/// <summary>The features unlocked at one restaurant level.</summary>
public sealed class LevelUpProgress
{
    public int Level;

    public List<LevelUpUnlockType> Unlocks = [];
}
