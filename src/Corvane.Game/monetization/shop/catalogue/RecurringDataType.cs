namespace Corvane.Iap;

/// <summary>The offer rows one kind of trigger raises, in catalogue order.</summary>
public sealed class RecurringDataType
{
    public TriggerType Trigger;

    public List<ProductData> ListData = [];
}
