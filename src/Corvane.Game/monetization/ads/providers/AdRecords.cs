using Corvane.Services.Ads;

namespace Corvane;

/// <summary>Turns the ad service's records into the ad layer's, with the layer's platform labels.</summary>
public static class AdRecords
{
    /// <summary>The layer's record of a loaded, shown or clicked ad.</summary>
    public static AdNetwork.AdInfo ToAdInfo(AdInfo info) =>
        new(
            AdsValues.AD_PLATFORM_MEDIATION,
            info.Format,
            info.Mediation,
            info.Revenue,
            info.Placement,
            info.UnitId
        );

    /// <summary>The layer's record of a failure, for the unit that failed.</summary>
    public static AdNetwork.AdError ToAdError(string unitId, AdError error) =>
        new(unitId, error.Code, error.Message);

    /// <summary>The layer's record of a paid impression, in currency units.</summary>
    public static AdNetwork.AdImpressionData ToImpression(AdImpression impression) =>
        new(
            impression.Revenue,
            AdsValues.AD_PLATFORM_MEDIATION,
            impression.Source,
            impression.UnitName,
            impression.Format,
            AdsValues.AD_REVENUE_CURRENCY,
            ""
        );
}
