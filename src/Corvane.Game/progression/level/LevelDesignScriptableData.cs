namespace Corvane;

/// <summary>The level design of one restaurant: experience per level, level caps per rebuild and unlocks per level.</summary>
public sealed class LevelDesignScriptableData
{
    private const int ExpRequireBelowZero = 100;

    private int[]? _sumsOf;
    private int[] _sums = [];

    /// <summary>Entry L is the experience needed to leave level L.</summary>
    public int[] expRequires = [];

    /// <summary>Entry r is the highest level after r rebuilds.</summary>
    public int[] maxLevels = [];

    /// <summary>Features unlocked at each level, entry level - 1.</summary>
    public List<LevelUpProgress> Progresses = [];

    /// <summary>The starting cash-booster amount of the restaurant.</summary>
    public int CashDefault = 100;

    /// <summary>Running sums of <see cref="expRequires"/>: entry 0 is 0, entry i adds expRequires[i].</summary>
    public int[] expByLevels
    {
        get
        {
            if (!ReferenceEquals(_sumsOf, expRequires))
            {
                _sumsOf = expRequires;
                _sums = new int[expRequires.Length];
                for (var i = 1; i < _sums.Length; i++)
                    _sums[i] = _sums[i - 1] + expRequires[i];
            }

            return _sums;
        }
    }

    /// <summary>Experience needed to leave <paramref name="level"/>; 100 below 0, the last entry beyond the table.</summary>
    public int GetExpRequire(int level)
    {
        if (level < 0 || expRequires.Length == 0)
            return ExpRequireBelowZero;
        return expRequires[Math.Min(level, expRequires.Length - 1)];
    }
}
