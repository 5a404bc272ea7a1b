using Corvane.Engine.Scenes;
using Corvane.Services.Attribution;

namespace Corvane;

/// <summary>
/// Forwards the revenue of every paid mediation impression to the attribution service and tells it at start-up that
/// data may be shared with partners. One instance, kept across scenes; a later one removes itself and, having never
/// subscribed, leaves the first one's subscription alone.
/// </summary>
public sealed class AttributionManager : Component
{
    /// <summary>The source of the mediation layer's revenue.</summary>
    public const string MediationSource = "house_mediation_sdk";

    /// <summary>The source of the second mediation variant's revenue.</summary>
    public const string SecondSource = "house_second_sdk";

    private static readonly WorldScoped<Holder> s_instance = new(() => new Holder());

    private sealed class Holder
    {
        public AttributionManager? Value;
    }

    /// <summary>Tell the service at start-up that data may be shared with its partners.</summary>
    public bool _enableTrackThirdPartySharing = true;

    private bool _subscribed;

    /// <summary>The live instance, or none.</summary>
    public static AttributionManager? Instance => s_instance.Value.Value.OrNone();

    protected override void OnCreate()
    {
        var holder = s_instance.Value;
        if (holder.Value.IsAlive())
        {
            World.Destroy(Entity);
            return;
        }

        holder.Value = this;
        Entity.KeepAcrossScenes();
    }

    protected override void OnFirstFrame()
    {
        if (Instance != this)
            return;
        AdsEvents.OnAdImpressionSuccess += TrackRevenue;
        _subscribed = true;
        if (_enableTrackThirdPartySharing)
            Service?.SetThirdPartySharing(true);
    }

    protected override void OnDestroyed()
    {
        if (_subscribed)
            AdsEvents.OnAdImpressionSuccess -= TrackRevenue;
    }

    /// <summary>Sends one paid impression's revenue.</summary>
    public static void TrackRevenue(AdNetwork.AdImpressionData impression)
    {
        try
        {
            Service?.TrackAdRevenue(
                new AdRevenue(
                    AdSourceToAttributionSource(impression.Platform),
                    impression.Revenue,
                    impression.Currency ?? "",
                    impression.Source ?? "",
                    impression.UnitName ?? "",
                    impression.Placement ?? ""
                )
            );
        }
        catch (Exception ex)
        {
            Log.Warning($"An ad revenue record was not sent: {ex.Message}");
        }
    }

    /// <summary>The attribution source of an impression's platform; "Unknown" for any other.</summary>
    public static string AdSourceToAttributionSource(string? platform) =>
        platform switch
        {
            AdsValues.AD_PLATFORM_MEDIATION => MediationSource,
            AdsValues.AD_PLATFORM_SECOND => SecondSource,
            _ => "Unknown",
        };

    private static IAttributionService? Service => GameServices.Current?.Attribution;
}
