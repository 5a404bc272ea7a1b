namespace Corvane.Iap;

/// <summary>The saved record of a raised offer: which window it is in and when that window began.</summary>
public sealed class RecurringTimeSave
{
    public TriggerType Trigger;

    public ProductId Id;

    /// <summary>Start of the current window, in date-time ticks.</summary>
    public long StartTime;

    /// <summary>Index of the current window.</summary>
    public int Index;
}
