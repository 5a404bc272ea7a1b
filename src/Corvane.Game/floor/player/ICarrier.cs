namespace Corvane;

/// <summary>The character's item carrying, as far as the character itself drives it.</summary>
public interface ICarrier
{
    /// <summary>Re-reads the action time from the stats and bonuses.</summary>
    void LoadActionTime();

    /// <summary>Re-reads every stat, with the skin's extra stack size.</summary>
    void LoadAllStats(int stackBonus);
}
