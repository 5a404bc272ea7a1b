namespace Corvane;

/// <summary>The HR desk's lifetime counts, saved as JSON under "ANALYTIC_HR_DATA".</summary>
public sealed class AnalyticHRData
{
    public int unlockCount { get; set; }
    public int unlockWaiterCount { get; set; }
    public int upgradeWaiterCount { get; set; }
}
