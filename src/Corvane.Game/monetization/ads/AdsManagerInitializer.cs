/*
 * Gives game code one place to react to ad activity: a component that, at its first frame,
 * attaches its own methods to the static events of AdsEvents. Control runs from a provider or
 * AdsManager, through a raising method of AdsEvents, to the handler here; nothing flows back, as
 * handlers return nothing. Init does the attaching, and the rest of the class is empty handlers
 * grouped by ad format. The class keeps no state of its own, so a derived class that must relate a
 * request to its outcome has to store what it needs itself. Events raised before Init has run are
 * missed.
 */
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// Hears every event of the ad hub through one overridable handler each; the base handlers do nothing. A derived
/// observer overrides what it needs. It subscribes at its first frame and never unsubscribes, so there is one in the
/// game, living for the whole run (a second would hear every event twice).
/// </summary>
public class AdsManagerInitializer : Component
{
    /// <summary>
    /// An override of this hook must reach Init exactly once, through the base call or directly.
    /// With neither, no handler is attached and the observer stays silent; with both, each handler
    /// is added twice and runs twice per event.
    /// </summary>
    protected override void OnFirstFrame() => Init();

    /// <summary>Subscribes every handler; a derived class that replaces the first-frame hook calls it itself.</summary>
    protected void Init()
    {
        // Each handler is attached as a method of this instance, and for a virtual one the
        // delegate calls the most derived override. A derived class therefore only overrides;
        // adding its own subscription for the same event would make it run twice. An exception
        // that escapes a handler stops a plain C# event from reaching the handlers added after it,
        // so overrides should handle their own failures.
        AdsEvents.Banner.OnAdScreenPresented += OnBannerAdScreenPresented;
        AdsEvents.Banner.OnAdClicked += OnBannerAdClicked;
        AdsEvents.Banner.OnAdScreenDismissed += OnBannerAdScreenDismissed;
        AdsEvents.Banner.OnAdLoadFailed += OnBannerAdLoadFailed;
        AdsEvents.Banner.OnAdLoaded += OnBannerAdLoaded;
        // Rewarded handlers get the location and the reward kind first. The request and not-ready
        // events carry nothing more, while the others add the ad's info, an error, or both, so a
        // handler's parameters must match its own event or the subscription does not compile.
        AdsEvents.Rewarded.OnRequest += OnRewardRequest;
        // A derived class must override this handler under the exact spelling used here, with a
        // single c in Sucess; the interstitial counterpart is spelled differently.
        AdsEvents.Rewarded.OnRequestSuccess += OnRewardRequestSucess;
        AdsEvents.Rewarded.OnRequestFailed += OnRewardRequestFailed;
        AdsEvents.Rewarded.OnClick += OnRewardClick;
        AdsEvents.Rewarded.OnShowReady += OnRewardShowReady;
        AdsEvents.Rewarded.OnShowNotReady += OnRewardShowNotReady;
        AdsEvents.Rewarded.OnShow += OnRewardShow;
        AdsEvents.Rewarded.OnShowFailed += OnRewardShowFailed;
        AdsEvents.Rewarded.OnFinish += OnRewardFinish;
        AdsEvents.Rewarded.OnClickCTA += OnRewardClickCTA;
        // Interstitial events follow the same stages as the rewarded ones but carry no reward
        // kind, so the location is the only request detail a handler gets.
        AdsEvents.Interstitial.OnRequest += OnInterstitialRequest;
        AdsEvents.Interstitial.OnRequestSuccess += OnInterstitialRequestSuccess;
        AdsEvents.Interstitial.OnRequestFailed += OnInterstitialRequestFailed;
        AdsEvents.Interstitial.OnShowReady += OnInterstitialShowReady;
        AdsEvents.Interstitial.OnShowNotReady += OnInterstitialShowNotReady;
        AdsEvents.Interstitial.OnClick += OnInterstitialClick;
        AdsEvents.Interstitial.OnShow += OnInterstitialShow;
        AdsEvents.Interstitial.OnShowFailed += OnInterstitialShowFailed;
        AdsEvents.Interstitial.OnFinish += OnInterstitialFinish;
        AdsEvents.Interstitial.OnClickCTA += OnInterstitialAdClickCTA;
        // AdsManager links the app-open provider to these events in its start-up routine, after a
        // one-frame wait and only if app-open ads are enabled and a provider is set. Without that
        // link the provider's own events do not arrive here.
        AdsEvents.AppOpen.OnAdClicked += OnAppOpenAdClicked;
        AdsEvents.AppOpen.OnAdClosed += OnAppOpenAdClosed;
        AdsEvents.AppOpen.OnAdLoaded += OnAppOpenAdLoaded;
        // Also raised when AdsManager.Show finds no ad loaded. The info is then that of the last
        // ad loaded, or the default value if none has been, and the error carries
        // AD_ERROR_TWO_SLOW, so the info does not identify an ad that failed on screen.
        AdsEvents.AppOpen.OnAdShowFailed += OnAppOpenAdShowFailed;
        AdsEvents.AppOpen.OnAdShowed += OnAppOpenAdShowed;
        // AdsManager relays a state change only while app-open ads are enabled and allowed and the
        // player has not bought no-ads, so a handler may miss changes. The relay comes before the
        // interval check, so Foreground does not mean an ad follows. With the default interval of
        // 30, changes 12 and 32 seconds after start-up bring the timer to 12, then 32, and only
        // the second can show an ad; exactly 30 is not enough.
        AdsEvents.AppOpen.OnAppStateChanged += OnAppOpenAdStateChanged;
        // The medium-rectangle handlers are private, unlike the others, so a derived class cannot
        // override them and has to subscribe to these events itself to react.
        AdsEvents.MRec.OnAdClicked += OnMRecClicked;
        AdsEvents.MRec.OnAdLoaded += OnMRecLoaded;
        AdsEvents.MRec.OnAdLoadFailed += OnMRecLoadFailed;
        AdsEvents.MRec.OnAdExpanded += OnMRecExpanded;
        AdsEvents.MRec.OnAdCollapsed += OnMRecCollapsed;
        // The flag passed with a click or a presentation is the provider's IsCollapsible at the
        // moment of raising; false means the banner did not open as an overlay.
        AdsEvents.BannerCollapsible.OnAdClicked += OnBannerCollapsibleAdClicked;
        AdsEvents.BannerCollapsible.OnAdScreenDismissed += OnBannerCollapsibleAdScreenDismissed;
        AdsEvents.BannerCollapsible.OnAdScreenPresented += OnBannerCollapsibleAdScreenPresented;
        // After a failed load the provider can ask for the normal banner through
        // OnNeedReplacement. That event goes to AdsManager and has no handler here, so an observer
        // sees the failure but not the hand-over.
        AdsEvents.BannerCollapsible.OnAdLoadFailed += OnBannerCollapsibleAdLoadFailed;
        AdsEvents.BannerCollapsible.OnAdLoaded += OnBannerCollapsibleAdLoaded;
        // AdsManager uses this same event to time the swap to the normal banner: it waits for the
        // overlay to close, then for its switch delay. With the default 10 seconds, an overlay
        // closed 4 seconds after the impression is replaced at about 14.
        AdsEvents.BannerCollapsible.OnAdImpressionRecorded +=
            OnBannerCollapsibleAdImpressionRecorded;
        AdsEvents.BannerCollapsible.OnAdPaid += OnBannerCollapsibleAdPaid;
        AdsEvents.BannerCollapsible.OnRequestLoadAd += OnBannerCollapsibleRequestLoadAd;
        AdsEvents.BannerCollapsible.OnStartShowCollapseBanner += OnBannerCollapsibleStartShow;
        // Paid app-open impressions arrive here, because AdsManager forwards the provider's
        // OnAdPaid to this event and not to one of the app-open group.
        AdsEvents.OnAdImpressionSuccess += OnImpressionSuccessEvent;
    }

    /// <summary>Hears <c>OnAdImpressionSuccess</c>.</summary>
    protected virtual void OnImpressionSuccessEvent(AdNetwork.AdImpressionData impression) { }

    /// <summary>Hears <c>Banner.OnAdScreenPresented</c>.</summary>
    protected virtual void OnBannerAdScreenPresented(AdNetwork.AdInfo info) { }

    /// <summary>Hears <c>Banner.OnAdClicked</c>.</summary>
    protected virtual void OnBannerAdClicked(AdNetwork.AdInfo info) { }

    /// <summary>Hears <c>Banner.OnAdScreenDismissed</c>.</summary>
    protected virtual void OnBannerAdScreenDismissed(AdNetwork.AdInfo info) { }

    /// <summary>Hears <c>Banner.OnAdLoadFailed</c>.</summary>
    protected virtual void OnBannerAdLoadFailed(AdNetwork.AdError error) { }

    /// <summary>Hears <c>Banner.OnAdLoaded</c>.</summary>
    protected virtual void OnBannerAdLoaded(AdNetwork.AdInfo info) { }

    /// <summary>Hears <c>Rewarded.OnRequest</c>.</summary>
    protected virtual void OnRewardRequest(string location, VIDEOREWARD reward) { }

    /// <summary>Hears <c>Rewarded.OnRequestSuccess</c>.</summary>
    protected virtual void OnRewardRequestSucess(
        string location,
        VIDEOREWARD reward,
        AdNetwork.AdInfo info
    ) { }

    /// <summary>Hears <c>Rewarded.OnRequestFailed</c>.</summary>
    protected virtual void OnRewardRequestFailed(
        string location,
        VIDEOREWARD reward,
        AdNetwork.AdError error
    ) { }

    /// <summary>Hears <c>Rewarded.OnClick</c>.</summary>
    protected virtual void OnRewardClick(
        string location,
        VIDEOREWARD reward,
        AdNetwork.AdInfo info
    ) { }

    /// <summary>Hears <c>Rewarded.OnShowReady</c>.</summary>
    protected virtual void OnRewardShowReady(
        string location,
        VIDEOREWARD reward,
        AdNetwork.AdInfo info
    ) { }

    /// <summary>Hears <c>Rewarded.OnShowNotReady</c>.</summary>
    protected virtual void OnRewardShowNotReady(string location, VIDEOREWARD reward) { }

    /// <summary>Hears <c>Rewarded.OnShow</c>.</summary>
    protected virtual void OnRewardShow(
        string location,
        VIDEOREWARD reward,
        AdNetwork.AdInfo info
    ) { }

    /// <summary>Hears <c>Rewarded.OnShowFailed</c>.</summary>
    protected virtual void OnRewardShowFailed(
        string location,
        VIDEOREWARD reward,
        AdNetwork.AdInfo info,
        AdNetwork.AdError error
    ) { }

    /// <summary>Hears <c>Rewarded.OnFinish</c>.</summary>
    protected virtual void OnRewardFinish(
        string location,
        VIDEOREWARD reward,
        AdNetwork.AdInfo info
    ) { }

    /// <summary>Hears <c>Rewarded.OnClickCTA</c>.</summary>
    protected virtual void OnRewardClickCTA(
        string location,
        VIDEOREWARD reward,
        AdNetwork.AdInfo info
    ) { }

    /// <summary>Hears <c>Interstitial.OnRequest</c>.</summary>
    protected virtual void OnInterstitialRequest(string location) { }

    /// <summary>Hears <c>Interstitial.OnRequestSuccess</c>.</summary>
    protected virtual void OnInterstitialRequestSuccess(string location, AdNetwork.AdInfo info) { }

    /// <summary>Hears <c>Interstitial.OnRequestFailed</c>.</summary>
    protected virtual void OnInterstitialRequestFailed(string location, AdNetwork.AdError error) { }

    /// <summary>Hears <c>Interstitial.OnShowReady</c>.</summary>
    protected virtual void OnInterstitialShowReady(string location, AdNetwork.AdInfo info) { }

    /// <summary>Hears <c>Interstitial.OnShowNotReady</c>.</summary>
    protected virtual void OnInterstitialShowNotReady(string location) { }

    /// <summary>Hears <c>Interstitial.OnClick</c>.</summary>
    protected virtual void OnInterstitialClick(string location, AdNetwork.AdInfo info) { }

    /// <summary>Hears <c>Interstitial.OnShow</c>.</summary>
    protected virtual void OnInterstitialShow(string location, AdNetwork.AdInfo info) { }

    /// <summary>Hears <c>Interstitial.OnShowFailed</c>.</summary>
    protected virtual void OnInterstitialShowFailed(
        string location,
        AdNetwork.AdInfo info,
        AdNetwork.AdError error
    ) { }

    /// <summary>Hears <c>Interstitial.OnFinish</c>.</summary>
    protected virtual void OnInterstitialFinish(string location, AdNetwork.AdInfo info) { }

    /// <summary>Hears <c>Interstitial.OnClickCTA</c>.</summary>
    protected virtual void OnInterstitialAdClickCTA(string location, AdNetwork.AdInfo info) { }

    /// <summary>Hears <c>AppOpen.OnAdClicked</c>.</summary>
    protected virtual void OnAppOpenAdClicked(AdNetwork.AdInfo info) { }

    /// <summary>Hears <c>AppOpen.OnAdClosed</c>.</summary>
    protected virtual void OnAppOpenAdClosed(AdNetwork.AdInfo info) { }

    /// <summary>Hears <c>AppOpen.OnAdLoaded</c>.</summary>
    protected virtual void OnAppOpenAdLoaded(AdNetwork.AdInfo info) { }

    /// <summary>Hears <c>AppOpen.OnAdShowFailed</c>.</summary>
    protected virtual void OnAppOpenAdShowFailed(AdNetwork.AdInfo info, AdNetwork.AdError error) { }

    /// <summary>Hears <c>AppOpen.OnAdShowed</c>.</summary>
    protected virtual void OnAppOpenAdShowed(AdNetwork.AdInfo info) { }

    /// <summary>Hears <c>AppOpen.OnAppStateChanged</c>.</summary>
    protected virtual void OnAppOpenAdStateChanged(AppOpenAdNetwork.AppState state) { }

    private void OnMRecClicked(AdNetwork.AdInfo info) { }

    private void OnMRecLoaded(AdNetwork.AdInfo info) { }

    /// <summary>
    /// Receives only the error, with no ad info, since no ad was loaded.
    /// </summary>
    private void OnMRecLoadFailed(AdNetwork.AdError error) { }

    private void OnMRecExpanded(AdNetwork.AdInfo info) { }

    private void OnMRecCollapsed(AdNetwork.AdInfo info) { }

    /// <summary>Hears <c>BannerCollapsible.OnAdClicked</c>.</summary>
    protected virtual void OnBannerCollapsibleAdClicked(
        AdNetwork.AdInfo info,
        bool isCollapsible
    ) { }

    /// <summary>Hears <c>BannerCollapsible.OnAdScreenDismissed</c>.</summary>
    protected virtual void OnBannerCollapsibleAdScreenDismissed(AdNetwork.AdInfo info) { }

    /// <summary>Hears <c>BannerCollapsible.OnAdScreenPresented</c>.</summary>
    protected virtual void OnBannerCollapsibleAdScreenPresented(
        AdNetwork.AdInfo info,
        bool isCollapsible
    ) { }

    /// <summary>Hears <c>BannerCollapsible.OnAdLoadFailed</c>.</summary>
    protected virtual void OnBannerCollapsibleAdLoadFailed(AdNetwork.AdError error) { }

    /// <summary>Hears <c>BannerCollapsible.OnAdLoaded</c>.</summary>
    protected virtual void OnBannerCollapsibleAdLoaded(AdNetwork.AdInfo info) { }

    /// <summary>Hears <c>BannerCollapsible.OnAdImpressionRecorded</c>.</summary>
    protected virtual void OnBannerCollapsibleAdImpressionRecorded(
        AdNetwork.AdInfo info,
        bool isCollapsible
    ) { }

    /// <summary>Hears <c>BannerCollapsible.OnAdPaid</c>.</summary>
    protected virtual void OnBannerCollapsibleAdPaid(
        AdNetwork.AdImpressionData impression,
        bool isCollapsible
    ) { }

    /// <summary>Hears <c>BannerCollapsible.OnRequestLoadAd</c>.</summary>
    protected virtual void OnBannerCollapsibleRequestLoadAd() { }

    /// <summary>Hears <c>BannerCollapsible.OnStartShowCollapseBanner</c>.</summary>
    protected virtual void OnBannerCollapsibleStartShow() { }
}
