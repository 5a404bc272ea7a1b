/*
 * Sends load, show, hide and destroy calls to one ad service and routes its callbacks by format:
 * interstitial and rewarded to the manager, banner and medium rectangle to AdsEvents. Init keeps
 * the manager and the service; when the service reports itself initialised, OnServiceInitialised
 * subscribes the handlers and starts the first loads. The manager's switches gate the banner and
 * medium-rectangle calls. Showing a full-screen ad turns app-open ads off, and its closing or
 * failure to display turns them on again.
 */
using Corvane.Services.Ads;

namespace Corvane;

/// <summary>
/// The mediation provider on the game's ad service: interstitial, rewarded, banner and medium-rectangle house ads. It
/// forwards the full-screen callbacks to the manager, raises the banner and medium-rectangle events on the hub, reports
/// every paid impression, and holds app-open ads back while a full-screen ad is up and after a banner click.
/// </summary>
public sealed class HouseMediationAds : AdNetwork
{
    /// <summary>The interstitial unit.</summary>
    public string InterstitialAdUnitId = "house-interstitial";

    /// <summary>The rewarded unit.</summary>
    public string RewardedAdUnitId = "house-rewarded";

    /// <summary>The banner unit.</summary>
    public string BannerAdUnitId = "house-banner";

    /// <summary>The medium-rectangle unit.</summary>
    public string MRecAdUnitId = "house-mrec";

    /// <summary>
    /// Read once in Init. While it is null, BannerOn and MRecOn are false and the full-screen
    /// callbacks go nowhere.
    /// </summary>
    private AdsManager? _adsManager;
    private IAdService? _service;

    /// <summary>
    /// AdsManager.Instance has to be set before this runs, because the manager is not looked up
    /// again.
    /// </summary>
    public override void Init()
    {
        _adsManager = AdsManager.Instance;
        _service = GameServices.Current?.Ads;
        if (_service is null)
            return;
        _service.Start();
        // Handlers are subscribed in the callback, not here, so that the first loads start with
        // the handlers already in place.
        _service.WhenInitialised(OnServiceInitialised);
    }

    /// <summary>
    /// Asks GameServices directly instead of using _service, so a user id can be set before Init.
    /// </summary>
    public override void SetUserId(string userId) => (GameServices.Current?.Ads)?.SetUserId(userId);

    /// <summary>
    /// Passes on the first entry only; an empty list is ignored, and a null key or value becomes an
    /// empty text.
    /// </summary>
    public override void SetSegmentCustomData(List<SegmentCustomData> segmentData)
    {
        if (segmentData.Count == 0)
            return;
        OnSetCustomSegmentDataEvent(segmentData[0].Key ?? "", segmentData[0].Value ?? "");
    }

    public override bool IsRewardedVideoAvailable() =>
        _service?.IsReady(AdFormat.Rewarded) ?? false;

    /// <summary>
    /// The placement is not used: rewarded ads share one unit, whatever place asks for them.
    /// </summary>
    public override void LoadRewardedVideo(string placement) =>
        Load(AdFormat.Rewarded, RewardedAdUnitId);

    public override void ShowRewardedVideo(string placement)
    {
        _service?.Show(AdFormat.Rewarded);
        _adsManager?.SetCanShowAppOpenAdd(false);
    }

    public override bool IsInterstitialReady() => _service?.IsReady(AdFormat.Interstitial) ?? false;

    public override void LoadInterstitial() => Load(AdFormat.Interstitial, InterstitialAdUnitId);

    public override void ShowInterstitial(AdInfo adInfo)
    {
        // App-open ads are held before the show call, so a display failure raised during that call
        // can still lift the hold afterwards.
        _adsManager?.SetCanShowAppOpenAdd(false);
        _service?.Show(AdFormat.Interstitial);
    }

    /// <summary>
    /// Size and position are not passed on; the request carries only the unit.
    /// </summary>
    public override void LoadBanner(BannerSize size, BannerPosition position)
    {
        if (BannerOn)
            Load(AdFormat.Banner, BannerAdUnitId);
    }

    public override void ShowBanner()
    {
        if (BannerOn)
            _service?.Show(AdFormat.Banner);
    }

    /// <summary>
    /// Does nothing once the banner switch is off, and the same goes for DestroyBanner. Hide or
    /// destroy a visible banner before turning the switch off.
    /// </summary>
    public override void HideBanner()
    {
        if (BannerOn)
            _service?.Hide(AdFormat.Banner);
    }

    public override void DestroyBanner()
    {
        if (BannerOn)
            _service?.Destroy(AdFormat.Banner);
    }

    /// <summary>
    /// Creating is just a load request; the ad appears through ShowMRecAd. The four
    /// medium-rectangle calls depend on MRecOn as the banner ones do on BannerOn.
    /// </summary>
    public override void CreateMRecAd()
    {
        if (MRecOn)
            Load(AdFormat.MediumRectangle, MRecAdUnitId);
    }

    public override void ShowMRecAd()
    {
        if (MRecOn)
            _service?.Show(AdFormat.MediumRectangle);
    }

    public override void HideMRecAd()
    {
        if (MRecOn)
            _service?.Hide(AdFormat.MediumRectangle);
    }

    public override void DestroyMRecAd()
    {
        if (MRecOn)
            _service?.Destroy(AdFormat.MediumRectangle);
    }

    /// <summary>
    /// Keep this list equal to the one in OnServiceInitialised, or the service goes on calling a
    /// destroyed object. If initialisation never came, the removals have no effect.
    /// </summary>
    protected override void OnDestroyed()
    {
        if (_service is null)
            return;
        _service.Loaded -= OnLoaded;
        _service.LoadFailed -= OnLoadFailed;
        _service.Displayed -= OnDisplayed;
        _service.DisplayFailed -= OnDisplayFailed;
        _service.Hidden -= OnHidden;
        _service.Clicked -= OnClicked;
        _service.Rewarded -= OnRewarded;
        _service.RevenuePaid -= OnRevenuePaid;
        _service.Expanded -= OnExpanded;
        _service.Collapsed -= OnCollapsed;
    }

    /// <summary>
    /// Read from the manager at each call, so a change of the switch applies to the next call. No
    /// manager means off.
    /// </summary>
    private bool BannerOn => _adsManager?.EnableBanner ?? false;

    private bool MRecOn => _adsManager?.EnableMRecAd ?? false;

    private void OnServiceInitialised()
    {
        if (_service is null)
            return;
        _service.Loaded += OnLoaded;
        _service.LoadFailed += OnLoadFailed;
        _service.Displayed += OnDisplayed;
        _service.DisplayFailed += OnDisplayFailed;
        _service.Hidden += OnHidden;
        _service.Clicked += OnClicked;
        _service.Rewarded += OnRewarded;
        _service.RevenuePaid += OnRevenuePaid;
        _service.Expanded += OnExpanded;
        _service.Collapsed += OnCollapsed;
        // Rewarded is loaded at once, and the other two if switched on. No interstitial is
        // requested here; that waits for LoadInterstitial. The loads come after the subscriptions
        // so that their results are heard.
        Load(AdFormat.Rewarded, RewardedAdUnitId);
        if (BannerOn)
            Load(AdFormat.Banner, BannerAdUnitId);
        if (MRecOn)
            Load(AdFormat.MediumRectangle, MRecAdUnitId);
    }

    private void Load(AdFormat format, string unitId) =>
        _service?.Load(format, new AdRequest(unitId));

    /// <summary>
    /// Gives the unit for an error record. Formats without an arm of their own get the
    /// medium-rectangle unit, which does no harm in OnLoadFailed: a failed app-open load gets such
    /// a record, but no case there matches and it is dropped.
    /// </summary>
    private string UnitOf(AdFormat format) =>
        format switch
        {
            AdFormat.Interstitial => InterstitialAdUnitId,
            AdFormat.Rewarded => RewardedAdUnitId,
            AdFormat.Banner => BannerAdUnitId,
            _ => MRecAdUnitId,
        };

    /// <summary>
    /// A switch without a default: formats that other providers handle, such as app-open, fall
    /// through and raise nothing here.
    /// </summary>
    private void OnLoaded(AdFormat format, Services.Ads.AdInfo info)
    {
        var record = AdRecords.ToAdInfo(info);
        switch (format)
        {
            case AdFormat.Interstitial:
                _adsManager?.InterstitialAdReadyEvent(record);
                break;
            case AdFormat.Rewarded:
                // A loaded rewarded ad is reported as availability turning true; a failed load
                // goes through its own event.
                _adsManager?.RewardedVideoAvailabilityChangedEvent(true, record);
                break;
            case AdFormat.Banner:
                AdsEvents.Banner.OnAdLoadedEvent(record);
                break;
            case AdFormat.MediumRectangle:
                AdsEvents.MRec.OnAdLoadedEvent(record);
                break;
        }
    }

    private void OnLoadFailed(AdFormat format, Services.Ads.AdError error)
    {
        var record = AdRecords.ToAdError(UnitOf(format), error);
        switch (format)
        {
            case AdFormat.Interstitial:
                _adsManager?.InterstitialAdLoadFailedEvent(record);
                break;
            case AdFormat.Rewarded:
                _adsManager?.RewardedVideoAdLoadFailedEvent(record);
                break;
            case AdFormat.Banner:
                AdsEvents.Banner.OnAdLoadFailedEvent(record);
                break;
            case AdFormat.MediumRectangle:
                AdsEvents.MRec.OnAdLoadFailedEvent(record);
                break;
        }
    }

    /// <summary>
    /// Banner and medium rectangle have no event here; a banner's presentation is raised from
    /// OnRevenuePaid and OnExpanded.
    /// </summary>
    private void OnDisplayed(AdFormat format, Services.Ads.AdInfo info)
    {
        if (format == AdFormat.Interstitial)
            _adsManager?.InterstitialAdShowSucceededEvent(AdRecords.ToAdInfo(info));
        else if (format == AdFormat.Rewarded)
            _adsManager?.RewardedVideoAdOpenedEvent(AdRecords.ToAdInfo(info));
    }

    /// <summary>
    /// Lifts the hold on app-open ads, since no OnHidden can be counted on for an ad that never
    /// appeared.
    /// </summary>
    private void OnDisplayFailed(
        AdFormat format,
        Services.Ads.AdInfo info,
        Services.Ads.AdError error
    )
    {
        var record = AdRecords.ToAdInfo(info);
        var failure = AdRecords.ToAdError(UnitOf(format), error);
        if (format == AdFormat.Interstitial)
        {
            // For an interstitial the hold is lifted before the manager hears of the failure; for
            // a rewarded ad it is lifted after. The manager's handling of a rewarded failure
            // therefore still runs under the hold.
            _adsManager?.SetCanShowAppOpenAdd(true);
            _adsManager?.InterstitialAdShowFailedEvent(record, failure);
        }
        else if (format == AdFormat.Rewarded)
        {
            _adsManager?.RewardedVideoAdShowFailedEvent(record, failure);
            _adsManager?.SetCanShowAppOpenAdd(true);
        }
    }

    /// <summary>
    /// Uses the same order as OnDisplayFailed: interstitial lifts the hold and then reports the
    /// close, rewarded reports the close and then lifts it.
    /// </summary>
    private void OnHidden(AdFormat format, Services.Ads.AdInfo info)
    {
        if (format == AdFormat.Interstitial)
        {
            _adsManager?.SetCanShowAppOpenAdd(true);
            _adsManager?.InterstitialAdClosedEvent(AdRecords.ToAdInfo(info));
        }
        else if (format == AdFormat.Rewarded)
        {
            _adsManager?.RewardedVideoAdClosedEvent(AdRecords.ToAdInfo(info));
            _adsManager?.SetCanShowAppOpenAdd(true);
        }
    }

    private void OnClicked(AdFormat format, Services.Ads.AdInfo info)
    {
        var record = AdRecords.ToAdInfo(info);
        switch (format)
        {
            case AdFormat.Interstitial:
                _adsManager?.InterstitialAdClickedCTAEvent(record);
                break;
            case AdFormat.Rewarded:
                _adsManager?.RewardedVideoClickedEvent(record);
                break;
            case AdFormat.Banner:
                AdsEvents.Banner.OnAdClickedEvent(record);
                // A banner click also holds app-open ads back. In this class the hold is lifted
                // when an interstitial or rewarded ad closes or fails to display.
                _adsManager?.SetCanShowAppOpenAdd(false);
                break;
            case AdFormat.MediumRectangle:
                AdsEvents.MRec.OnAdClickedEvent(record);
                break;
        }
    }

    /// <summary>
    /// The reward is reported apart from the close, so the manager learns of it only through this
    /// event and not from OnHidden.
    /// </summary>
    private void OnRewarded(AdFormat format, Services.Ads.AdInfo info)
    {
        if (format == AdFormat.Rewarded)
            _adsManager?.RewardedVideoAdRewardedEvent(AdRecords.ToAdInfo(info));
    }

    private void OnRevenuePaid(AdFormat format, AdImpression impression)
    {
        // The service's paid event also covers formats that other providers report. Letting only
        // these four through keeps an app-open or collapsible-banner payment from being reported
        // twice.
        if (
            format
            is not (
                AdFormat.Interstitial
                or AdFormat.Rewarded
                or AdFormat.Banner
                or AdFormat.MediumRectangle
            )
        )
            return;
        AdsEvents.OnAdImpressionSuccessEvent(AdRecords.ToImpression(impression));
        // A paid banner also counts as presented, provided the impression's own format label is
        // the banner's. The record is built by hand because an impression has no AdInfo: its
        // source fills the mediation field and the placement is empty.
        if (format == AdFormat.Banner && impression.Format == AdsValues.AD_FORMAT_BANNER)
            AdsEvents.Banner.OnAdScreenPresentedEvent(
                new AdInfo(
                    AdsValues.AD_PLATFORM_MEDIATION,
                    impression.Format,
                    impression.Source,
                    impression.Revenue,
                    "",
                    impression.UnitName
                )
            );
    }

    /// <summary>
    /// For a banner this raises the same presented event as a paid impression does, so a listener
    /// can get it from either path and should not count the two as one.
    /// </summary>
    private void OnExpanded(AdFormat format, Services.Ads.AdInfo info)
    {
        if (format == AdFormat.Banner)
            AdsEvents.Banner.OnAdScreenPresentedEvent(AdRecords.ToAdInfo(info));
        else if (format == AdFormat.MediumRectangle)
            AdsEvents.MRec.OnAdExpandedEvent(AdRecords.ToAdInfo(info));
    }

    private void OnCollapsed(AdFormat format, Services.Ads.AdInfo info)
    {
        if (format == AdFormat.Banner)
            AdsEvents.Banner.OnAdScreenDismissedEvent(AdRecords.ToAdInfo(info));
        else if (format == AdFormat.MediumRectangle)
            AdsEvents.MRec.OnAdCollapsedEvent(AdRecords.ToAdInfo(info));
    }
}
