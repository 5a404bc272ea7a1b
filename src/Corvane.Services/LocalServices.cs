using Corvane.Engine.Scenes;
using Corvane.Services.Ads;
using Corvane.Services.Analytics;
using Corvane.Services.Attribution;
using Corvane.Services.Consent;
using Corvane.Services.Device;
using Corvane.Services.Purchases;

namespace Corvane.Services;

/// <summary>
/// Every outside service as its local stand-in, sharing one fault knob. Nothing leaves the machine and no money is
/// charged; analytics and attribution are files in the data folder.
/// </summary>
public sealed class LocalServices
{
    private LocalServices(
        World world,
        string dataFolder,
        ServiceFaults faults,
        bool? consentRequired
    )
    {
        Faults = faults;
        Reachability = new LocalReachability(faults);
        Device = new LocalDevice(dataFolder);
        Analytics = new LocalAnalytics(world, dataFolder, faults);
        Attribution = new LocalAttribution(world, dataFolder, faults, Device.DeviceId);
        Ads = new LocalAds(world, faults);
        Consent = new LocalConsent(world, faults, consentRequired ?? ConsentRegions.RequiredHere());
        Purchases = new LocalPurchases(world, faults);
    }

    /// <summary>The knob all stand-ins read.</summary>
    public ServiceFaults Faults { get; }

    public IReachability Reachability { get; }
    public IDeviceInfo Device { get; }
    public IAnalyticsService Analytics { get; }
    public IAttributionService Attribution { get; }
    public IAdService Ads { get; }
    public IConsentService Consent { get; }
    public IPurchaseService Purchases { get; }

    /// <summary>
    /// Makes every stand-in for a world over a data folder. <paramref name="consentRequired"/> says whether the consent
    /// form must be shown to this player; none leaves it to the machine's locale.
    /// </summary>
    public static LocalServices Create(
        World world,
        string dataFolder,
        ServiceFaults? faults = null,
        bool? consentRequired = false
    ) => new(world, dataFolder, faults ?? new ServiceFaults(), consentRequired);
}
