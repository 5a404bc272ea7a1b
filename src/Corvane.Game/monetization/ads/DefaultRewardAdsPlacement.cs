namespace Corvane;

/// <summary>The placement is the name of the manager's current reward kind, exactly as written.</summary>
public sealed class DefaultRewardAdsPlacement : IPlacement
{
    /// <summary>The current reward kind's name, such as "cash_x2" or "preload".</summary>
    public string GetValue(AdsManager manager) => manager.RewardedType.ToString();
}
