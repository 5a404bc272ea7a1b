namespace Corvane;

/// <summary>Tuning of offline income.</summary>
public sealed class IdleRewardConfigData
{
    /// <summary>Gem price of a world-map claim.</summary>
    public int ClaimByGemCost = 3;

    /// <summary>Divisor from the income sum to income per minute.</summary>
    public int IncomeRatio = 5;

    /// <summary>Minutes after which the income stops growing.</summary>
    public float maxTime = 120;

    /// <summary>The popup opens only for a reward above this.</summary>
    public float threshHoldShow = 100;
}
