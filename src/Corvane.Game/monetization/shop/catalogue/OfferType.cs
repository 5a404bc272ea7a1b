namespace Corvane.Iap;

/// <summary>How a catalogue row is offered.</summary>
public enum OfferType
{
    /// <summary>Always offered; in the pack list it is the no-ads card.</summary>
    Permanent = 0,
    RecurringTimeLimited = 1,
    TimeLimited = 2,
    Repeated = 3,
}
