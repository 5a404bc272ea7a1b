/*
 * Builds the ad layer over an AnalyticsLife so that ad tests can drive it through service faults
 * and stepped time. The constructor puts the static flags and event hooks into a known state,
 * wires the manager to its providers and takes one step, but leaves the layer uninitialised. A
 * test sets its faults first and then calls Started. Because the hooks are static and shared,
 * Dispose clears them again after ending the life.
 */
using Corvane.Game.Tests.Analytics;

namespace Corvane.Game.Tests.Monetization.Ads;

/// <summary>The boot's ad layer over the local ad service: manager, house providers, observer, policy and attribution.</summary>
public sealed class AdRig : IDisposable
{
    public AdRig()
    {
        Life = new AnalyticsLife();
        // Has to come before the components below are added: it sets the hooks to null, so a
        // handler subscribed earlier would be lost.
        ResetHubs();
        // These flags are static and outlive a test. One that switches ads off leaves isOffAds
        // true, for example, so each new rig sets them itself.
        GlobalValues.isOffAds = false;
        AdsController.RewardedShow = null;
        GlobalValues.isTutorial = false;
        GlobalValues.isInterPause = false;
        GlobalValues.isMCWorking = false;
        var layer = new Engine.Scenes.Entity("ad layer");
        Mediation = new HouseMediationAds();
        AppOpen = new HouseAppOpenAds();
        Collapsible = new HouseCollapsibleBanner();
        Manager = layer.Add(
            new AdsManager
            {
                adn = Mediation,
                _appOpenAdNetwork = AppOpen,
                _bannerCollapsible = Collapsible,
            }
        );
        // The manager already holds these same instances through its fields; adding them to the
        // entity makes them components of the running world as well.
        layer.Add(Mediation);
        layer.Add(AppOpen);
        layer.Add(Collapsible);
        Controller = new Engine.Scenes.Entity("policy").Add(new AdsController());
        new Engine.Scenes.Entity("attribution").Add(new AttributionManager());
        Life.Step();
    }

    public AnalyticsLife Life { get; }
    public AdsManager Manager { get; }
    public AdsController Controller { get; }
    public HouseMediationAds Mediation { get; }
    public HouseAppOpenAds AppOpen { get; }
    public HouseCollapsibleBanner Collapsible { get; }
    public Services.ServiceFaults Faults => Life.Faults;
    public Services.Ads.LocalAds Ads => (Services.Ads.LocalAds)Life.Services.Ads;

    /// <summary>Starts the layer as the end of configuration loading does.</summary>
    public AdRig Started()
    {
        Manager.Initialize();
        return this;
    }

    /// <summary>Lines of the attribution file.</summary>
    public string[] AttributionLines()
    {
        // Takes a step first so that pending work can reach the file. A file that was never
        // written reads as no lines rather than an error.
        Life.Step();
        var path = Path.Combine(Life.Folder, Services.Attribution.LocalAttribution.FileName);
        return File.Exists(path) ? File.ReadAllLines(path) : [];
    }

    public void Dispose()
    {
        Life.Dispose();
        ResetHubs();
    }

    /// <summary>
    /// Assigning null drops all subscribers at once, whoever added them. A hook that tests or
    /// components subscribe to but that is absent here would carry its handlers into the next test.
    /// </summary>
    private static void ResetHubs()
    {
        AdsEvents.Interstitial.OnRequest = null;
        AdsEvents.Interstitial.OnRequestFailed = null;
        AdsEvents.Interstitial.OnRequestSuccess = null;
        AdsEvents.Interstitial.OnClick = null;
        AdsEvents.Interstitial.OnShowReady = null;
        AdsEvents.Interstitial.OnShowNotReady = null;
        AdsEvents.Interstitial.OnShow = null;
        AdsEvents.Interstitial.OnShowFailed = null;
        AdsEvents.Interstitial.OnFinish = null;
        AdsEvents.Interstitial.OnClickCTA = null;
        AdsEvents.Rewarded.OnRequest = null;
        AdsEvents.Rewarded.OnRequestFailed = null;
        AdsEvents.Rewarded.OnRequestSuccess = null;
        AdsEvents.Rewarded.OnClick = null;
        AdsEvents.Rewarded.OnShowReady = null;
        AdsEvents.Rewarded.OnShowNotReady = null;
        AdsEvents.Rewarded.OnShow = null;
        AdsEvents.Rewarded.OnShowFailed = null;
        AdsEvents.Rewarded.OnFinish = null;
        AdsEvents.Rewarded.OnClickCTA = null;
        AdsEvents.Rewarded.OnClosed = null;
        GameEvents.callLoadingPopup = null;
        GameEvents.onNoRewardAdsAvailable = null;
        GameEvents.onLogin = null;
        GameEvents.onGameplayReady = null;
        GameEvents.onRestaurantLevelUpdated = null;
        GameEvents.RemoveAdsComplete = null;
        GameEvents.showPopup = null;
        GameEvents.onRemoteConfigLoaded = null;
    }
}
