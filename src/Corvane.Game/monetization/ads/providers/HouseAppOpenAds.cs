/*
 * Passes the service's app-open callbacks on to the base class's event methods. Initialize keeps
 * the service and hands it Register, which subscribes the handlers once the service is up;
 * OnDestroyed takes them off again. The service's events carry an ad format, so each handler drops
 * those that are not AppOpen. While _service is null, loading and showing do nothing and no ad
 * counts as available.
 */
using Corvane.Services.Ads;

namespace Corvane;

/// <summary>
/// The app-open provider on the game's ad service. It reports the app's background and foreground changes (a pause or
/// resume, with the focus last seen) and loads the next ad as soon as one closes.
/// </summary>
public sealed class HouseAppOpenAds : AppOpenAdNetwork
{
    /// <summary>The app-open unit (a placeholder text).</summary>
    public string AppOpenAdUnitId = "house-app-open";

    private IAdService? _service;
    private bool _isPaused;
    /// <summary>
    /// The last focus callback's value, false until one arrives. OnPause reads it but a focus
    /// change alone reports nothing.
    /// </summary>
    private bool _isFocused;

    public override bool IsAdAvailable => _service?.IsReady(AdFormat.AppOpen) ?? false;

    public override void Initialize()
    {
        _service = GameServices.Current?.Ads;
        if (_service is null)
            return;
        // Register goes in only after Start, and the events are subscribed there, not here, so
        // nothing is heard before the service calls back.
        _service.Start();
        // Called back also when the service started long before.
        _service.WhenInitialised(Register);
    }

    public override void Load() => _service?.Load(AdFormat.AppOpen, new AdRequest(AppOpenAdUnitId));

    /// <summary>
    /// Does nothing while an ad is already up. It does not check IsAdAvailable, so the caller
    /// should.
    /// </summary>
    public override void Show()
    {
        if (!isShowingAd)
            _service?.Show(AdFormat.AppOpen);
    }

    protected override void OnFocus(bool focused) => _isFocused = focused;

    protected override void OnPause(bool paused)
    {
        _isPaused = paused;
        // Foreground needs both a resume and focus: paused false with focus true gives Foreground,
        // while paused false with focus false still gives Background.
        OnAppStateChangedEvent(
            _isPaused || !_isFocused ? AppState.Background : AppState.Foreground
        );
    }

    /// <summary>
    /// Mirrors Register line by line; an event added there must be removed here, or the service
    /// keeps calling a destroyed object. Removing a handler that was never added does nothing, so
    /// this also works before Register has run.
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
        _service.RevenuePaid -= OnPaid;
    }

    private void Register()
    {
        if (_service is null)
            return;
        _service.Loaded += OnLoaded;
        _service.LoadFailed += OnLoadFailed;
        _service.Displayed += OnDisplayed;
        _service.DisplayFailed += OnDisplayFailed;
        _service.Hidden += OnHidden;
        _service.Clicked += OnClicked;
        _service.RevenuePaid += OnPaid;
    }

    private void OnLoaded(AdFormat format, Services.Ads.AdInfo info)
    {
        if (format == AdFormat.AppOpen)
            OnAdLoadedEvent(AdRecords.ToAdInfo(info));
    }

    /// <summary>
    /// The error record needs a unit id that the callback does not carry, so the unit's field
    /// supplies it.
    /// </summary>
    private void OnLoadFailed(AdFormat format, Services.Ads.AdError error)
    {
        if (format == AdFormat.AppOpen)
            OnAdLoadFailedEvent(AdRecords.ToAdError(AppOpenAdUnitId, error));
    }

    private void OnDisplayed(AdFormat format, Services.Ads.AdInfo info)
    {
        if (format == AdFormat.AppOpen)
            OnAdShowedEvent(AdRecords.ToAdInfo(info));
    }

    private void OnDisplayFailed(
        AdFormat format,
        Services.Ads.AdInfo info,
        Services.Ads.AdError error
    )
    {
        if (format == AdFormat.AppOpen)
            OnAdShowFailedEvent(
                AdRecords.ToAdInfo(info),
                AdRecords.ToAdError(AppOpenAdUnitId, error)
            );
    }

    private void OnHidden(AdFormat format, Services.Ads.AdInfo info)
    {
        if (format != AdFormat.AppOpen)
            return;
        // The close is reported before the next load is requested, so listeners hear of the old ad
        // before any callback about the new one.
        OnAdClosedEvent(AdRecords.ToAdInfo(info));
        Load();
    }

    private void OnClicked(AdFormat format, Services.Ads.AdInfo info)
    {
        if (format == AdFormat.AppOpen)
            OnAdClickedEvent(AdRecords.ToAdInfo(info));
    }

    private void OnPaid(AdFormat format, AdImpression impression)
    {
        if (format == AdFormat.AppOpen)
            OnAdPaidEvent(AdRecords.ToImpression(impression));
    }
}
