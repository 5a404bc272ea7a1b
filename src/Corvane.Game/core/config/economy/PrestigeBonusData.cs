namespace Corvane;

/// <summary>The bonuses of one rebuild level; fractions except the drop count.</summary>
public sealed class PrestigeBonusData
{
    public float Income;

    public float SupplyDrop;

    public float IdleIncome;

    public int CurrencyDrop;
}
