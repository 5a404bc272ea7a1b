namespace Corvane.Serving;

/// <summary>The staff member of a carrying post: it hands its post's producers to its carry jobs.</summary>
public sealed class CarrierObject : StaffObject
{
    /// <summary>Starts each carry job's producers afresh from a list.</summary>
    public void InitProducers(IReadOnlyList<Producer> producers)
    {
        foreach (var job in Jobs)
        {
            if (job is CarryJob carry)
                carry.InitProducers(producers);
        }
    }

    /// <summary>Gives each carry job one more producer.</summary>
    public void AddProducer(Producer producer)
    {
        foreach (var job in Jobs)
        {
            if (job is CarryJob carry)
                carry.AddProducer(producer);
        }
    }
}
