namespace Corvane;

/// <summary>The stats of one level of a staff kind, bought with cash (free) or with an ad or gems (pay).</summary>
public sealed class StaffStatLevel
{
    public int Level = 1;

    public string Title = "";

    public string Description = "";

    public CharacterStat StatFree = new();

    public CharacterStat StatPay = new();

    /// <summary>The paid stats when <paramref name="isPay"/>, else the free ones.</summary>
    public CharacterStat StatBonus(bool isPay) => isPay ? StatPay : StatFree;
}
