using Corvane.Engine.Scenes;
using Corvane.Services.Analytics;

namespace Corvane.Services.Attribution;

/// <summary>
/// Attribution kept on this machine as lines of <c>attribution.jsonl</c> in the data folder. There is no advertising id
/// here; the install id is the device's own local id. Told to fail, it drops what it is given.
/// </summary>
public sealed class LocalAttribution : IAttributionService
{
    /// <summary>The file name in the data folder.</summary>
    public const string FileName = "attribution.jsonl";

    private readonly ServiceFaults _faults;

    /// <summary>Makes the stand-in for a world, writing into a data folder, with the device's id as its own.</summary>
    public LocalAttribution(
        World world,
        string dataFolder,
        ServiceFaults faults,
        string? attributionId,
        long maxBytes = JsonLinesLog.DefaultMaxBytes
    )
    {
        _faults = faults;
        AttributionId = attributionId;
        File = new JsonLinesLog(world, Path.Combine(dataFolder, FileName), maxBytes);
    }

    /// <summary>The file the records go to.</summary>
    public JsonLinesLog File { get; }

    public string? AttributionId { get; }

    public string? AdvertisingId => null;

    public void TrackAdRevenue(AdRevenue revenue) =>
        Record(
            "ad_revenue",
            [
                AnalyticsParameter.Text("source", revenue.Source),
                AnalyticsParameter.Float("revenue", revenue.Revenue),
                AnalyticsParameter.Text("currency", revenue.Currency),
                AnalyticsParameter.Text("network", revenue.Network),
                AnalyticsParameter.Text("unit", revenue.Unit),
                AnalyticsParameter.Text("placement", revenue.Placement),
            ]
        );

    public void TrackEvent(string name, IReadOnlyList<AnalyticsParameter> partnerParameters) =>
        Record(name, partnerParameters);

    public void SetThirdPartySharing(bool enabled) =>
        Record("third_party_sharing", [AnalyticsParameter.Integer("enabled", enabled ? 1 : 0)]);

    private void Record(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        if (_faults[ServiceName.Attribution].Fails || string.IsNullOrEmpty(name))
            return;
        try
        {
            File.Write(name, parameters);
        }
        catch (Exception ex)
        {
            Log.Warning($"An attribution record '{name}' was lost: {ex.Message}");
        }
    }
}
