using Corvane.Services.Analytics;

namespace Corvane.Services.Attribution;

/// <summary>The attribution service: ad revenue, install events and the partner-sharing setting. Calls never throw.</summary>
public interface IAttributionService
{
    /// <summary>The service's id of this install, or null when it has none.</summary>
    string? AttributionId { get; }

    /// <summary>The advertising id, or null when there is none (the game then leaves the parameter out).</summary>
    string? AdvertisingId { get; }

    /// <summary>Records the revenue of a paid impression.</summary>
    void TrackAdRevenue(AdRevenue revenue);

    /// <summary>Records an event with partner parameters.</summary>
    void TrackEvent(string name, IReadOnlyList<AnalyticsParameter> partnerParameters);

    /// <summary>Records whether data may be shared with partners.</summary>
    void SetThirdPartySharing(bool enabled);
}
