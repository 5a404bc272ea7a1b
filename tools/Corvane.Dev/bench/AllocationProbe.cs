using System.Diagnostics.Tracing;

namespace Corvane.Dev.Bench;

/// <summary>
/// Listens to the runtime's allocation samples (one about every 100 KB allocated) and tallies them by type, so that
/// what a frame allocates can be traced to its source without an outside profiler.
/// </summary>
internal sealed class AllocationProbe : EventListener
{
    private const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private const int AllocationTickEvent = 10;

    private readonly Dictionary<string, long> _bytesByType = [];
    private readonly Lock _gate = new();

    /// <summary>Sampled bytes by type name, the largest first.</summary>
    public List<KeyValuePair<string, long>> Largest(int count)
    {
        lock (_gate)
            return [.. _bytesByType.OrderByDescending(kv => kv.Value).Take(count)];
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeSource)
            EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs data)
    {
        if (
            data.EventId != AllocationTickEvent
            || data.Payload is null
            || data.PayloadNames is null
        )
            return;
        var type = data.PayloadNames.IndexOf("TypeName");
        var amount = data.PayloadNames.IndexOf("AllocationAmount64");
        if (type < 0 || amount < 0)
            return;
        var name = data.Payload[type] as string ?? "?";
        var bytes = Convert.ToInt64(data.Payload[amount]);
        lock (_gate)
            _bytesByType[name] = _bytesByType.GetValueOrDefault(name) + bytes;
    }
}
