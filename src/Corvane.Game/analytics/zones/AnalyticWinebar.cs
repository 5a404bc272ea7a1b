namespace Corvane;

/// <summary>The wine bar's own upgrade events, with the day-play set and the spot's price and the balances.</summary>
public static class AnalyticWinebar
{
    /// <summary>Cash first paid into the wine bar's spot, or its ad option first offered.</summary>
    public static void Upgrade(float cashRemain) => Log("wine_bar_upgrade_sellect", cashRemain);

    /// <summary>The wine bar's payment failed.</summary>
    public static void UpgradeFail(float cashRemain) => Log("wine_bar_upgrade_fail", cashRemain);

    /// <summary>The wine bar's spot was paid.</summary>
    public static void UpgradeSuccess(float cashRemain) =>
        Log("wine_bar_upgrade_success", cashRemain);

    private static void Log(string name, float cashRemain)
    {
        var param = AnalyticGameplay.GetParamsDayPlay();
        param["price"] = AnalyticHelper.F0(cashRemain);
        param["gem"] = AnalyticHelper.F0(GlobalValues.Diamond);
        param["value"] = AnalyticHelper.F0(GlobalValues.Cash);
        AnalyticHelper.LogEvent(name, param);
    }
}
