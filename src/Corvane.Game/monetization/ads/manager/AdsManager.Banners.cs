using System.Collections;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using BannerCollapsiblePosition = Corvane.BannerCollapsibleNetwork.BannerCollapsiblePosition;

namespace Corvane;

// Banners, the collapsible banner with its hand-over to the normal banner, app-open ads and medium rectangles.
public sealed partial class AdsManager
{
    /// <summary>The normal banner exists at all.</summary>
    public bool _enableBanner = true;

    /// <summary>Where the provider creates the banner.</summary>
    public AdNetwork.BannerPosition _bannerPosition = AdNetwork.BannerPosition.BOTTOM;

    /// <summary>The collapsible-banner provider.</summary>
    public BannerCollapsibleNetwork? _bannerCollapsible;

    /// <summary>Seconds after a collapsible impression (and its overlay's close) before the normal banner replaces it.</summary>
    public float _timeToSwitchToReplacement = 10;

    /// <summary>App-open ads are switched on.</summary>
    public bool _enableAppOpenAd = true;

    /// <summary>The app-open provider.</summary>
    public AppOpenAdNetwork? _appOpenAdNetwork;

    /// <summary>Seconds of game time that must pass before an app-open ad.</summary>
    public float _appOpenShowingInterval = 30;

    /// <summary>Medium rectangles are switched on (only a test scene shows them).</summary>
    public bool _enableMRecAd;

    /// <summary>Where the medium rectangle sits.</summary>
    public AdNetwork.MRecPosition _mRecPosition = AdNetwork.MRecPosition.BOTTOM_CENTERED;

    private bool _allowBanner = true;
    private bool _enableBannerCollapsible = true;
    private bool _allowBannerCollapsible;
    private BannerCollapsiblePosition _bannerCollapsiblePositionCollapsed =
        BannerCollapsiblePosition.BOTTOM;
    private bool _isCollapBannerShowing;
    private bool _useReplacement;
    private bool _collapsibleSubscribed;
    private bool _replacementSubscribed;
    private double _appOpenTimer;
    private double _appOpenAdLastTime;
    private bool _isAppOpenInitialized;
    private bool _canShowAppOpenAd = true;
    private AdNetwork.AdInfo _adInfo;

    /// <summary>The normal banner exists at all.</summary>
    public bool EnableBanner => _enableBanner;

    /// <summary>The banner's size.</summary>
    public AdNetwork.BannerSize BannerSize => AdNetwork.BannerSize.SMART;

    /// <summary>Where the banner sits.</summary>
    public AdNetwork.BannerPosition BannerPosition
    {
        get => _bannerPosition;
        set => _bannerPosition = value;
    }

    /// <summary>Medium rectangles are switched on.</summary>
    public bool EnableMRecAd => _enableMRecAd;

    /// <summary>Where the medium rectangle sits.</summary>
    public AdNetwork.MRecPosition MRecPosition
    {
        get => _mRecPosition;
        set => _mRecPosition = value;
    }

    /// <summary>Switches the collapsible banner on or off, and whether it may load.</summary>
    public bool EnableBannerCollapsible
    {
        get => _enableBannerCollapsible;
        set
        {
            _enableBannerCollapsible = value;
            _allowBannerCollapsible = value;
        }
    }

    /// <summary>Where the collapsible banner sits.</summary>
    public BannerCollapsiblePosition BannerCollapsiblePositionCollapsed
    {
        get => _bannerCollapsiblePositionCollapsed;
        set => _bannerCollapsiblePositionCollapsed = value;
    }

    /// <summary>A collapsible banner is loaded.</summary>
    public bool IsBannerCollapsibleAvailable => _bannerCollapsible?.IsAvailable ?? false;

    /// <summary>What the collapsible banner on screen is.</summary>
    public BannerCollapsibleNetwork.BannerCollapsibleType BannerCollapsibleType =>
        _bannerCollapsible is null ? BannerCollapsibleNetwork.BannerCollapsibleType.None
        : _bannerCollapsible.IsCollapsible
            ? BannerCollapsibleNetwork.BannerCollapsibleType.Collapsible
        : BannerCollapsibleNetwork.BannerCollapsibleType.Normal;

    /// <summary>App-open ads are switched on; switching them on starts the app-open part.</summary>
    public bool EnableAppOpenAd
    {
        get => _enableAppOpenAd;
        set
        {
            _enableAppOpenAd = value;
            if (value)
                StartRoutine(AppOpenStartup());
        }
    }

    /// <summary>The app-open provider.</summary>
    public AppOpenAdNetwork? AppOpenAd => _appOpenAdNetwork;

    /// <summary>The app-open gap.</summary>
    public float AppOpenShowingInterval
    {
        set => _appOpenShowingInterval = value;
    }

    /// <summary>Whether an app-open ad may come now (cleared while full-screen ads run and after a banner click).</summary>
    public bool CanShowAppOpenAd => _canShowAppOpenAd;

    /// <summary>Allows or forbids app-open ads.</summary>
    public void SetCanShowAppOpenAdd(bool can) => _canShowAppOpenAd = can;

    // ---- Normal banner ----

    /// <summary>Shows the normal banner.</summary>
    public void ShowBanner()
    {
        if (_allowBanner)
            adn?.ShowBanner();
    }

    /// <summary>Hides the normal banner.</summary>
    public void HideBanner() => adn?.HideBanner();

    /// <summary>Takes the normal banner away, then hides it.</summary>
    public void DestroyBanner()
    {
        adn?.DestroyBanner();
        adn?.HideBanner();
    }

    /// <summary>Loads the normal banner again (the test panel's).</summary>
    public void DelayLoadBanner()
    {
        _allowBanner = true;
        if (_allowBanner)
            adn?.LoadBanner(AdNetwork.BannerSize.SMART, AdNetwork.BannerPosition.BOTTOM);
    }

    // The desktop game counts as the device banners are made for.
    private void SetUpBanner() => _allowBanner = true;

    private static void WritePrivacyMetadata()
    {
        var ads = GameServices.Current?.Ads;
        if (ads is null)
            return;
        ads.SetPrivacy("privacy.mode", "mixed");
        ads.SetPrivacy("user.nonbehavioral", "false");
    }

    // ---- Collapsible banner ----

    /// <summary>Loads a collapsible banner, hidden, at a position.</summary>
    public void LoadBannerCollapsible(BannerCollapsiblePosition position)
    {
        if (!_allowBannerCollapsible)
            return;
        _bannerCollapsiblePositionCollapsed = position;
        _bannerCollapsible?.Load(position, hideAfterLoad: true);
    }

    /// <summary>Shows the collapsible banner, taking down a stand-in normal banner first.</summary>
    public void ShowBannerCollapsible(BannerCollapsiblePosition position)
    {
        if (_useReplacement)
        {
            _useReplacement = false;
            HideBanner();
        }

        if (!_allowBanner || _bannerCollapsible is null)
            return;
        _bannerCollapsiblePositionCollapsed = position;
        _bannerCollapsible.Show(position);
    }

    /// <summary>Hides the collapsible banner.</summary>
    public void HideBannerCollapsible() => _bannerCollapsible?.Hide();

    /// <summary>Takes the collapsible banner away.</summary>
    public void DestroyBannerCollapsible() => _bannerCollapsible?.DestroyAd();

    private void SetUpCollapsible()
    {
        if (!_enableBannerCollapsible || _bannerCollapsible is null)
            return;
        _allowBannerCollapsible = true;
        _bannerCollapsible.Position = _bannerCollapsiblePositionCollapsed;
        _bannerCollapsible.Initialize();
        AdsEvents.BannerCollapsible.OnNeedReplacement += OnNeedReplacement;
        _collapsibleSubscribed = true;
        if (_timeToSwitchToReplacement <= 0)
            return;
        AdsEvents.BannerCollapsible.OnAdScreenPresented += OnCollapsiblePresented;
        AdsEvents.BannerCollapsible.OnAdScreenDismissed += OnCollapsibleDismissed;
        AdsEvents.BannerCollapsible.OnAdImpressionRecorded += OnCollapsibleImpression;
        _replacementSubscribed = true;
    }

    private void UnsubscribeCollapsible()
    {
        if (_collapsibleSubscribed)
            AdsEvents.BannerCollapsible.OnNeedReplacement -= OnNeedReplacement;
        if (!_replacementSubscribed)
            return;
        AdsEvents.BannerCollapsible.OnAdScreenPresented -= OnCollapsiblePresented;
        AdsEvents.BannerCollapsible.OnAdScreenDismissed -= OnCollapsibleDismissed;
        AdsEvents.BannerCollapsible.OnAdImpressionRecorded -= OnCollapsibleImpression;
    }

    private void OnNeedReplacement(BannerCollapsiblePosition position)
    {
        _useReplacement = true;
        if (!GlobalValues.NoAds)
            ShowBanner();
    }

    private void OnCollapsiblePresented(AdNetwork.AdInfo info, bool isCollapsible)
    {
        if (isCollapsible)
            _isCollapBannerShowing = true;
    }

    private void OnCollapsibleDismissed(AdNetwork.AdInfo info) => _isCollapBannerShowing = false;

    private void OnCollapsibleImpression(AdNetwork.AdInfo info, bool isCollapsible) =>
        StartRoutine(ReplacementRoutine());

    private IEnumerator ReplacementRoutine()
    {
        while (_isCollapBannerShowing)
            yield return null;
        yield return Wait.Seconds(_timeToSwitchToReplacement);
        HideBannerCollapsible();
        // A player who bought no-ads meanwhile is shown nothing in its place.
        if (GlobalValues.NoAds)
            yield break;
        if (_allowBannerCollapsible)
            _bannerCollapsible?.Load(_bannerCollapsiblePositionCollapsed, hideAfterLoad: true);
        ShowBanner();
    }

    // ---- App-open ----

    private IEnumerator AppOpenStartup()
    {
        yield return null;
        _appOpenAdLastTime = GameTime.Time;
        if (_isAppOpenInitialized || !_enableAppOpenAd || _appOpenAdNetwork is null)
            yield break;
        var provider = _appOpenAdNetwork;
        provider.Initialize();
        provider.OnAppStateChanged += AppOpenAd_OnAppStateChanged;
        provider.OnAdClicked += AdsEvents.AppOpen.OnAdClickedEvent;
        provider.OnAdClosed += AdsEvents.AppOpen.OnAdClosedEvent;
        provider.OnAdLoaded += OnAppOpenLoaded;
        provider.OnAdShowed += AdsEvents.AppOpen.OnAdShowedEvent;
        provider.OnAdShowFailed += AdsEvents.AppOpen.OnAdShowFailedEvent;
        provider.OnAdPaid += AdsEvents.OnAdImpressionSuccessEvent;
        provider.Load();
        _isAppOpenInitialized = true;
    }

    private void AppOpenAd_OnAppStateChanged(AppOpenAdNetwork.AppState state)
    {
        if (!_enableAppOpenAd || !_canShowAppOpenAd || GlobalValues.NoAds)
            return;
        AdsEvents.AppOpen.OnAppStateChangedEvent(state);
        var now = (double)GameTime.Time;
        _appOpenTimer += now - _appOpenAdLastTime;
        _appOpenAdLastTime = now;
        if (
            state == AppOpenAdNetwork.AppState.Foreground
            && _appOpenTimer > _appOpenShowingInterval
        )
            Show();
    }

    /// <summary>Shows an app-open ad now if one is loaded; otherwise reports it too slow and loads one.</summary>
    public void Show()
    {
        if (_appOpenAdNetwork is null)
            return;
        if (_appOpenAdNetwork.IsAdAvailable)
        {
            _appOpenTimer = 0;
            _appOpenAdLastTime = GameTime.Time;
            _appOpenAdNetwork.Show();
            return;
        }

        AdsEvents.AppOpen.OnAdShowFailedEvent(
            _adInfo,
            new AdNetwork.AdError(null, 0, AdsValues.AD_ERROR_TWO_SLOW)
        );
        _appOpenAdNetwork.Load();
    }

    private void OnAppOpenLoaded(AdNetwork.AdInfo info)
    {
        _adInfo = info;
        AdsEvents.AppOpen.OnAdLoadedEvent(info);
    }

    // ---- Medium rectangle ----

    /// <summary>Creates the medium rectangle.</summary>
    public void CreateMRecAd() => adn?.CreateMRecAd();

    /// <summary>Shows the medium rectangle.</summary>
    public void ShowMRecAd() => adn?.ShowMRecAd();

    /// <summary>Hides the medium rectangle.</summary>
    public void HideMRecAd() => adn?.HideMRecAd();

    /// <summary>Takes the medium rectangle away.</summary>
    public void DestroyMRecAd() => adn?.DestroyMRecAd();
}
