namespace Corvane.Iap;

/// <summary>The windows in which an offer is on sale.</summary>
public sealed class RecurringData
{
    public RecurringType Type;

    /// <summary>Not read by the game.</summary>
    public int Map;

    public List<TimeLimited> Times = [];
}
