namespace Corvane.Iap;

/// <summary>Whether an offer counts down.</summary>
public enum RecurringType
{
    None = 0,
    Time = 1,
}
