namespace Corvane;

/// <summary>
/// The ad layer's event hub. Root, app-open, banner, collapsible-banner and medium-rectangle events are events with a
/// raiser named after them plus "Event"; interstitial and rewarded events are plain fields. Records are copied.
/// </summary>
public static class AdsEvents
{
    /// <summary>The mediation provider applied an audience segment.</summary>
    public static event Action<string, string>? OnSetCustomSegmentData;

    /// <summary>Raises <see cref="OnSetCustomSegmentData"/> when anything listens.</summary>
    public static void OnSetCustomSegmentDataEvent(string key, string value) =>
        OnSetCustomSegmentData?.Invoke(key, value);

    /// <summary>A paid impression of any format.</summary>
    public static event Action<AdNetwork.AdImpressionData>? OnAdImpressionSuccess;

    /// <summary>Raises <see cref="OnAdImpressionSuccess"/> when anything listens.</summary>
    public static void OnAdImpressionSuccessEvent(AdNetwork.AdImpressionData impression) =>
        OnAdImpressionSuccess?.Invoke(impression);

    /// <summary>Events of app-open ads.</summary>
    public static class AppOpen
    {
        /// <summary>The app went to the foreground or the background.</summary>
        public static event Action<AppOpenAdNetwork.AppState>? OnAppStateChanged;

        /// <summary>Raises <see cref="OnAppStateChanged"/> when anything listens.</summary>
        public static void OnAppStateChangedEvent(AppOpenAdNetwork.AppState state) =>
            OnAppStateChanged?.Invoke(state);

        /// <summary>The player tapped an app-open ad.</summary>
        public static event Action<AdNetwork.AdInfo>? OnAdClicked;

        /// <summary>Raises <see cref="OnAdClicked"/> when anything listens.</summary>
        public static void OnAdClickedEvent(AdNetwork.AdInfo info) => OnAdClicked?.Invoke(info);

        /// <summary>An app-open ad was closed.</summary>
        public static event Action<AdNetwork.AdInfo>? OnAdClosed;

        /// <summary>Raises <see cref="OnAdClosed"/> when anything listens.</summary>
        public static void OnAdClosedEvent(AdNetwork.AdInfo info) => OnAdClosed?.Invoke(info);

        /// <summary>An app-open ad finished loading.</summary>
        public static event Action<AdNetwork.AdInfo>? OnAdLoaded;

        /// <summary>Raises <see cref="OnAdLoaded"/> when anything listens.</summary>
        public static void OnAdLoadedEvent(AdNetwork.AdInfo info) => OnAdLoaded?.Invoke(info);

        /// <summary>An app-open ad is on screen.</summary>
        public static event Action<AdNetwork.AdInfo>? OnAdShowed;

        /// <summary>Raises <see cref="OnAdShowed"/> when anything listens.</summary>
        public static void OnAdShowedEvent(AdNetwork.AdInfo info) => OnAdShowed?.Invoke(info);

        /// <summary>An app-open ad failed to display, or none was loaded when due.</summary>
        public static event Action<AdNetwork.AdInfo, AdNetwork.AdError>? OnAdShowFailed;

        /// <summary>Raises <see cref="OnAdShowFailed"/> when anything listens.</summary>
        public static void OnAdShowFailedEvent(AdNetwork.AdInfo info, AdNetwork.AdError error) =>
            OnAdShowFailed?.Invoke(info, error);
    }

    /// <summary>Events of the banner.</summary>
    public static class Banner
    {
        /// <summary>A banner finished loading.</summary>
        public static event Action<AdNetwork.AdInfo>? OnAdLoaded;

        /// <summary>Raises <see cref="OnAdLoaded"/> when anything listens.</summary>
        public static void OnAdLoadedEvent(AdNetwork.AdInfo info) => OnAdLoaded?.Invoke(info);

        /// <summary>A banner load failed.</summary>
        public static event Action<AdNetwork.AdError>? OnAdLoadFailed;

        /// <summary>Raises <see cref="OnAdLoadFailed"/> when anything listens.</summary>
        public static void OnAdLoadFailedEvent(AdNetwork.AdError error) =>
            OnAdLoadFailed?.Invoke(error);

        /// <summary>The player tapped the banner.</summary>
        public static event Action<AdNetwork.AdInfo>? OnAdClicked;

        /// <summary>Raises <see cref="OnAdClicked"/> when anything listens.</summary>
        public static void OnAdClickedEvent(AdNetwork.AdInfo info) => OnAdClicked?.Invoke(info);

        /// <summary>The banner expanded, or a paid banner impression.</summary>
        public static event Action<AdNetwork.AdInfo>? OnAdScreenPresented;

        /// <summary>Raises <see cref="OnAdScreenPresented"/> when anything listens.</summary>
        public static void OnAdScreenPresentedEvent(AdNetwork.AdInfo info) =>
            OnAdScreenPresented?.Invoke(info);

        /// <summary>The banner collapsed.</summary>
        public static event Action<AdNetwork.AdInfo>? OnAdScreenDismissed;

        /// <summary>Raises <see cref="OnAdScreenDismissed"/> when anything listens.</summary>
        public static void OnAdScreenDismissedEvent(AdNetwork.AdInfo info) =>
            OnAdScreenDismissed?.Invoke(info);
    }

    /// <summary>Events of the medium rectangle.</summary>
    public static class MRec
    {
        /// <summary>A medium rectangle finished loading.</summary>
        public static event Action<AdNetwork.AdInfo>? OnAdLoaded;

        /// <summary>Raises <see cref="OnAdLoaded"/> when anything listens.</summary>
        public static void OnAdLoadedEvent(AdNetwork.AdInfo info) => OnAdLoaded?.Invoke(info);

        /// <summary>A medium rectangle load failed.</summary>
        public static event Action<AdNetwork.AdError>? OnAdLoadFailed;

        /// <summary>Raises <see cref="OnAdLoadFailed"/> when anything listens.</summary>
        public static void OnAdLoadFailedEvent(AdNetwork.AdError error) =>
            OnAdLoadFailed?.Invoke(error);

        /// <summary>The player tapped the medium rectangle.</summary>
        public static event Action<AdNetwork.AdInfo>? OnAdClicked;

        /// <summary>Raises <see cref="OnAdClicked"/> when anything listens.</summary>
        public static void OnAdClickedEvent(AdNetwork.AdInfo info) => OnAdClicked?.Invoke(info);

        /// <summary>The medium rectangle expanded.</summary>
        public static event Action<AdNetwork.AdInfo>? OnAdExpanded;

        /// <summary>Raises <see cref="OnAdExpanded"/> when anything listens.</summary>
        public static void OnAdExpandedEvent(AdNetwork.AdInfo info) => OnAdExpanded?.Invoke(info);

        /// <summary>The medium rectangle collapsed.</summary>
        public static event Action<AdNetwork.AdInfo>? OnAdCollapsed;

        /// <summary>Raises <see cref="OnAdCollapsed"/> when anything listens.</summary>
        public static void OnAdCollapsedEvent(AdNetwork.AdInfo info) => OnAdCollapsed?.Invoke(info);
    }

    /// <summary>Events of the collapsible banner.</summary>
    public static class BannerCollapsible
    {
        /// <summary>A load request is about to be sent.</summary>
        public static event Action? OnRequestLoadAd;

        /// <summary>Raises <see cref="OnRequestLoadAd"/> when anything listens.</summary>
        public static void OnRequestLoadAdEvent() => OnRequestLoadAd?.Invoke();

        /// <summary>A banner finished loading.</summary>
        public static event Action<AdNetwork.AdInfo>? OnAdLoaded;

        /// <summary>Raises <see cref="OnAdLoaded"/> when anything listens.</summary>
        public static void OnAdLoadedEvent(AdNetwork.AdInfo info) => OnAdLoaded?.Invoke(info);

        /// <summary>The load failed.</summary>
        public static event Action<AdNetwork.AdError>? OnAdLoadFailed;

        /// <summary>Raises <see cref="OnAdLoadFailed"/> when anything listens.</summary>
        public static void OnAdLoadFailedEvent(AdNetwork.AdError error) =>
            OnAdLoadFailed?.Invoke(error);

        /// <summary>The banner opened a full-screen overlay.</summary>
        public static event Action<AdNetwork.AdInfo, bool>? OnAdScreenPresented;

        /// <summary>Raises <see cref="OnAdScreenPresented"/> when anything listens.</summary>
        public static void OnAdScreenPresentedEvent(AdNetwork.AdInfo info, bool isCollapsible) =>
            OnAdScreenPresented?.Invoke(info, isCollapsible);

        /// <summary>A collapsible overlay was closed.</summary>
        public static event Action<AdNetwork.AdInfo>? OnAdScreenDismissed;

        /// <summary>Raises <see cref="OnAdScreenDismissed"/> when anything listens.</summary>
        public static void OnAdScreenDismissedEvent(AdNetwork.AdInfo info) =>
            OnAdScreenDismissed?.Invoke(info);

        /// <summary>The player tapped the banner.</summary>
        public static event Action<AdNetwork.AdInfo, bool>? OnAdClicked;

        /// <summary>Raises <see cref="OnAdClicked"/> when anything listens.</summary>
        public static void OnAdClickedEvent(AdNetwork.AdInfo info, bool isCollapsible) =>
            OnAdClicked?.Invoke(info, isCollapsible);

        /// <summary>An impression was recorded.</summary>
        public static event Action<AdNetwork.AdInfo, bool>? OnAdImpressionRecorded;

        /// <summary>Raises <see cref="OnAdImpressionRecorded"/> when anything listens.</summary>
        public static void OnAdImpressionRecordedEvent(AdNetwork.AdInfo info, bool isCollapsible) =>
            OnAdImpressionRecorded?.Invoke(info, isCollapsible);

        /// <summary>Revenue was reported.</summary>
        public static event Action<AdNetwork.AdImpressionData, bool>? OnAdPaid;

        /// <summary>Raises <see cref="OnAdPaid"/> when anything listens.</summary>
        public static void OnAdPaidEvent(
            AdNetwork.AdImpressionData impression,
            bool isCollapsible
        ) => OnAdPaid?.Invoke(impression, isCollapsible);

        /// <summary>A show was asked for after the last load had failed.</summary>
        public static event Action<BannerCollapsibleNetwork.BannerCollapsiblePosition>? OnNeedReplacement;

        /// <summary>Raises <see cref="OnNeedReplacement"/> when anything listens.</summary>
        public static void OnNeedReplacementEvent(
            BannerCollapsibleNetwork.BannerCollapsiblePosition position
        ) => OnNeedReplacement?.Invoke(position);

        /// <summary>A show was carried out or a load for showing was started.</summary>
        public static event Action? OnStartShowCollapseBanner;

        /// <summary>Raises <see cref="OnStartShowCollapseBanner"/> when anything listens.</summary>
        public static void OnStartShowCollapseBannerEvent() => OnStartShowCollapseBanner?.Invoke();
    }

    /// <summary>Interstitial events; the first argument is the location of the request.</summary>
    public static class Interstitial
    {
        /// <summary>A load request goes to the provider.</summary>
        public static Action<string>? OnRequest;

        /// <summary>The load failed.</summary>
        public static Action<string, AdNetwork.AdError>? OnRequestFailed;

        /// <summary>An interstitial finished loading.</summary>
        public static Action<string, AdNetwork.AdInfo>? OnRequestSuccess;

        /// <summary>A show was asked for.</summary>
        public static Action<string, AdNetwork.AdInfo>? OnClick;

        /// <summary>A show was asked for and an ad is loaded.</summary>
        public static Action<string, AdNetwork.AdInfo>? OnShowReady;

        /// <summary>A show was asked for and nothing is loaded.</summary>
        public static Action<string>? OnShowNotReady;

        /// <summary>The ad is on screen.</summary>
        public static Action<string, AdNetwork.AdInfo>? OnShow;

        /// <summary>The ad failed to display.</summary>
        public static Action<string, AdNetwork.AdInfo, AdNetwork.AdError>? OnShowFailed;

        /// <summary>The ad was closed.</summary>
        public static Action<string, AdNetwork.AdInfo>? OnFinish;

        /// <summary>The player tapped the ad.</summary>
        public static Action<string, AdNetwork.AdInfo>? OnClickCTA;
    }

    /// <summary>Rewarded events; the arguments start with the location and the reward kind.</summary>
    public static class Rewarded
    {
        /// <summary>A load request goes to the provider.</summary>
        public static Action<string, VIDEOREWARD>? OnRequest;

        /// <summary>The load failed.</summary>
        public static Action<string, VIDEOREWARD, AdNetwork.AdError>? OnRequestFailed;

        /// <summary>A rewarded ad finished loading.</summary>
        public static Action<string, VIDEOREWARD, AdNetwork.AdInfo>? OnRequestSuccess;

        /// <summary>A feature asked to show one.</summary>
        public static Action<string, VIDEOREWARD, AdNetwork.AdInfo>? OnClick;

        /// <summary>A show starts on a loaded ad.</summary>
        public static Action<string, VIDEOREWARD, AdNetwork.AdInfo>? OnShowReady;

        /// <summary>A show was asked for and nothing is loaded.</summary>
        public static Action<string, VIDEOREWARD>? OnShowNotReady;

        /// <summary>The ad is on screen.</summary>
        public static Action<string, VIDEOREWARD, AdNetwork.AdInfo>? OnShow;

        /// <summary>The ad failed to display.</summary>
        public static Action<
            string,
            VIDEOREWARD,
            AdNetwork.AdInfo,
            AdNetwork.AdError
        >? OnShowFailed;

        /// <summary>The player earned the reward.</summary>
        public static Action<string, VIDEOREWARD, AdNetwork.AdInfo>? OnFinish;

        /// <summary>The player tapped the ad.</summary>
        public static Action<string, VIDEOREWARD, AdNetwork.AdInfo>? OnClickCTA;

        /// <summary>The ad was closed, with or without reward.</summary>
        public static Action<string, VIDEOREWARD, AdNetwork.AdInfo>? OnClosed;
    }
}
