namespace Corvane;

/// <summary>The level design of one restaurant: experience per level, level caps per rebuild and unlocks per level.</summary>
public sealed class LevelDesignScriptableData
{
    private const int ExpRequireBelowZero = 100;

    /// <summary>Entry L is the experience needed to leave level L.</summary>
    public int[] expRequires = [];

    /// <summary>Entry r is the highest level after r rebuilds.</summary>
    public int[] maxLevels = [];

    /// <summary>Features unlocked at each level, entry level - 1.</summary>
    public List<LevelUpProgress> Progresses = [];

    /// <summary>The starting cash-booster amount of the restaurant.</summary>
    public int CashDefault = 100;

    /// <summary>Experience needed to leave <paramref name="level"/>; 100 below 0, the last entry beyond the table.</summary>
    public int GetExpRequire(int level)
    {
        if (level < 0 || expRequires.Length == 0)
            return ExpRequireBelowZero;
        return expRequires[Math.Min(level, expRequires.Length - 1)];
    }
}
