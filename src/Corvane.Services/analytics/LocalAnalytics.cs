using Corvane.Engine.Scenes;
using Corvane.Services.Device;

namespace Corvane.Services.Analytics;

/// <summary>
/// Analytics kept on this machine: every event, changed user property and handled fault is a line of
/// <c>analytics.jsonl</c> in the data folder. Nothing is sent anywhere. Told to fail, it reports itself unavailable
/// and drops what it is given, quietly.
/// </summary>
public sealed class LocalAnalytics : IAnalyticsService
{
    /// <summary>The file name in the data folder.</summary>
    public const string FileName = "analytics.jsonl";

    /// <summary>The record name of a changed user property.</summary>
    public const string UserPropertyRecord = "user_property";

    /// <summary>The record name of a handled fault.</summary>
    public const string FaultRecord = "non_fatal";

    private const string IdFile = "analytics-id";

    private readonly ServiceFaults _faults;
    private readonly ServiceDelivery _delivery;
    private readonly string _dataFolder;
    private readonly Dictionary<string, string?> _properties = [];
    private string? _instanceId;

    /// <summary>Makes the stand-in for a world, writing into a data folder.</summary>
    public LocalAnalytics(
        World world,
        string dataFolder,
        ServiceFaults faults,
        long maxBytes = JsonLinesLog.DefaultMaxBytes
    )
    {
        _faults = faults;
        _dataFolder = dataFolder;
        _delivery = ServiceDelivery.Of(world);
        File = new JsonLinesLog(world, Path.Combine(dataFolder, FileName), maxBytes);
    }

    /// <summary>The file the records go to.</summary>
    public JsonLinesLog File { get; }

    private ServiceFault Fault => _faults[ServiceName.Analytics];

    public void CheckAvailability(Action<bool> done)
    {
        var available = !Fault.Fails;
        _delivery.Later(() => done(available), Fault.Delay);
    }

    public void RequestInstanceId(Action<string?> done)
    {
        if (Fault.Fails)
        {
            _delivery.Later(() => done(null), Fault.Delay);
            return;
        }

        _instanceId ??= StoredId.LoadOrCreate(Path.Combine(_dataFolder, IdFile));
        var id = _instanceId;
        _delivery.Later(() => done(id), Fault.Delay);
    }

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) =>
        Record(name, parameters);

    public void SetUserProperty(string name, string? value)
    {
        // Not remembered while failing, so that the value is written once the service works again.
        if (Fault.Fails || string.IsNullOrEmpty(name))
            return;
        if (_properties.TryGetValue(name, out var old) && old == value)
            return;
        _properties[name] = value;
        Record(
            UserPropertyRecord,
            [
                AnalyticsParameter.Text("property", name),
                AnalyticsParameter.Text("value", value ?? ""),
            ]
        );
    }

    public void RecordFault(string name, string message) =>
        Record(
            FaultRecord,
            [AnalyticsParameter.Text("fault", name), AnalyticsParameter.Text("message", message)]
        );

    private void Record(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        if (Fault.Fails || string.IsNullOrEmpty(name))
            return;
        try
        {
            File.Write(name, parameters);
        }
        catch (Exception ex)
        {
            // The door resends its whole list after a throw, so a fault here must stay here.
            Log.Warning($"An analytics record '{name}' was lost: {ex.Message}");
        }
    }
}
