/*
 * Drives one banner view through create, load, show, hide and destroy, and turns the service's
 * callbacks into collapsible-banner events. Initialize comes first, since it picks the unit and
 * subscribes the handlers. _viewCreated and _loaded decide whether Show can show at once or has to
 * load. IsCollapsible and _isCollapsibleClosed follow the overlay of one load: Load clears both,
 * OnOpened may set the first, and OnClosed clears it and sets the second.
 */
using System.Collections;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using Corvane.Services.Ads;

namespace Corvane;

/// <summary>
/// The collapsible-banner provider on the game's ad service. An overlay that opens within a second of the show marks
/// the banner collapsible; paid and impression reports go out a second late; a failed load makes the next show ask for
/// the normal banner instead.
/// </summary>
public sealed class HouseCollapsibleBanner : BannerCollapsibleNetwork
{
    /// <summary>
    /// Seconds that Paid and Impression wait before they read IsCollapsible and report.
    /// </summary>
    private const float ReportDelay = 1f;
    /// <summary>
    /// Seconds after Show within which an expansion counts as the collapsible overlay.
    /// </summary>
    private const float CollapsibleWindow = 1f;

    /// <summary>The banner unit (a placeholder text).</summary>
    public string _adUnitIdAndroid = "house-collapsible";

    /// <summary>The unit of another platform's builds; not used here.</summary>
    public string _adUnitIdIOS = "house-collapsible-other";

    /// <summary>Divisor from the service's millionths to currency units.</summary>
    public float _microValueRatio = 1_000_000f;

    private string _adUnitId = "house-collapsible";
    private IAdService? _service;
    private bool _viewCreated;
    /// <summary>
    /// True once the overlay of the current load has closed; it makes OnOpened ignore later
    /// expansions until the next Load.
    /// </summary>
    private bool _isCollapsibleClosed;
    /// <summary>
    /// Game time of the last Show that was not diverted to the replacement; OnOpened measures from
    /// it.
    /// </summary>
    private float _lastOpenedTime;

    public override bool IsAvailable => _viewCreated && _loaded;

    /// <summary>
    /// Call once: a second call would subscribe the handlers again, and OnDestroyed removes only
    /// one set.
    /// </summary>
    public override void Initialize()
    {
        _adUnitId = _adUnitIdAndroid;
        _service = GameServices.Current?.Ads;
        if (_service is null)
            return;
        _service.Start();
        _service.Loaded += OnLoaded;
        _service.LoadFailed += OnLoadFailed;
        _service.RevenuePaid += OnPaid;
        _service.ImpressionRecorded += OnImpression;
        _service.Clicked += OnClicked;
        _service.Expanded += OnOpened;
        _service.Collapsed += OnClosed;
    }

    /// <summary>
    /// Starts from a clean view: an existing one is destroyed first, which also clears _loaded. The
    /// position is not used here; Load sends it with the request.
    /// </summary>
    public override void Create(BannerCollapsiblePosition position)
    {
        if (_viewCreated)
            DestroyAd();
        _viewCreated = true;
    }

    public override void Load(BannerCollapsiblePosition position, bool hideAfterLoad)
    {
        OnRequestLoadEvent();
        IsCollapsible = false;
        _isCollapsibleClosed = false;
        if (!_viewCreated)
            Create(position);
        // Cleared before the request goes out, so a loaded callback raised during the call is not
        // overwritten.
        _loaded = false;
        // The request's extras name the edge the overlay is anchored to, with any position other
        // than TOP sent as bottom, and carry a new id for each load.
        var extras = new Dictionary<string, string>
        {
            ["collapsible"] = position == BannerCollapsiblePosition.TOP ? "top" : "bottom",
            ["collapsible_request_id"] = NewRequestId(),
        };
        _service?.Load(AdFormat.CollapsibleBanner, new AdRequest(_adUnitId, extras));
        // Hide follows the request at once and does not wait for the ad to arrive.
        if (hideAfterLoad)
            _service?.Hide(AdFormat.CollapsibleBanner);
    }

    public override void Show(BannerCollapsiblePosition position)
    {
        // A failed load sets _isReplacement when replacements are in use. Show then only asks for
        // the normal banner: it neither loads nor raises the start-show event. A later successful
        // load clears the flag.
        if (_isReplacement && _useReplacementWhenFailed)
        {
            OnNeedReplacementEvent();
            return;
        }

        // Set before showing or loading, so an expansion raised during either call is measured
        // from this show.
        _lastOpenedTime = GameTime.Time;
        if (_viewCreated && _loaded)
            _service?.Show(AdFormat.CollapsibleBanner);
        else
            Load(position, hideAfterLoad: false);
        AdsEvents.BannerCollapsible.OnStartShowCollapseBannerEvent();
    }

    public override void Hide()
    {
        if (_viewCreated)
            _service?.Hide(AdFormat.CollapsibleBanner);
    }

    /// <summary>
    /// Clears both flags, so the next Show goes through Load and creates the view again.
    /// </summary>
    public override void DestroyAd()
    {
        if (!_viewCreated)
            return;
        _service?.Destroy(AdFormat.CollapsibleBanner);
        _viewCreated = false;
        _loaded = false;
    }

    protected override void OnDestroyed()
    {
        if (_service is null)
            return;
        _service.Loaded -= OnLoaded;
        _service.LoadFailed -= OnLoadFailed;
        _service.RevenuePaid -= OnPaid;
        _service.ImpressionRecorded -= OnImpression;
        _service.Clicked -= OnClicked;
        _service.Expanded -= OnOpened;
        _service.Collapsed -= OnClosed;
    }

    /// <summary>
    /// The record sent with this banner's events. It is built from constants and the unit, with
    /// revenue 0, because the amount travels only with the paid report.
    /// </summary>
    private AdNetwork.AdInfo Info =>
        new(
            AdsValues.AD_PLATFORM_COLLAPSIBLE,
            AdsValues.AD_FORMAT_BANNER_COLLAPSIBLE,
            null,
            0,
            null,
            _adUnitId
        );

    private void OnLoaded(AdFormat format, Services.Ads.AdInfo info)
    {
        if (format != AdFormat.CollapsibleBanner)
            return;
        if (_useReplacementWhenFailed)
            _isReplacement = false;
        // Set before the event goes out, so a listener that checks IsAvailable sees the ad as
        // ready.
        _loaded = true;
        OnAdLoadedEvent(Info);
    }

    private void OnLoadFailed(AdFormat format, Services.Ads.AdError error)
    {
        if (format != AdFormat.CollapsibleBanner)
            return;
        if (_useReplacementWhenFailed)
            _isReplacement = true;
        _loaded = false;
        OnAdLoadFailedEvent(new AdNetwork.AdError(_adUnitId, error.Code, error.Message));
    }

    private void OnPaid(AdFormat format, AdImpression impression)
    {
        if (format == AdFormat.CollapsibleBanner)
            StartRoutine(Paid(impression.RevenueMicros, impression.Currency));
    }

    /// <summary>
    /// Reports the payment after the delay, so an overlay that opens meanwhile is counted. One that
    /// opens and closes within that second leaves IsCollapsible false again.
    /// </summary>
    private IEnumerator Paid(long micros, string currency)
    {
        yield return Wait.Seconds(ReportDelay);
        // Millionths to units: 2,500,000 micros / 1,000,000 gives 2.5. The division is done in
        // float and then widened to double.
        var revenue = (double)(micros / _microValueRatio);
        AdsEvents.BannerCollapsible.OnAdPaidEvent(
            new AdNetwork.AdImpressionData(
                revenue,
                AdsValues.AD_PLATFORM_COLLAPSIBLE,
                null,
                _adUnitId,
                AdsValues.AD_FORMAT_BANNER_COLLAPSIBLE,
                currency,
                null
            ),
            IsCollapsible
        );
    }

    private void OnImpression(AdFormat format, Services.Ads.AdInfo info)
    {
        if (format == AdFormat.CollapsibleBanner)
            StartRoutine(Impression());
    }

    private IEnumerator Impression()
    {
        yield return Wait.Seconds(ReportDelay);
        OnAdImpressionRecordedEvent(Info, IsCollapsible);
    }

    private void OnClicked(AdFormat format, Services.Ads.AdInfo info)
    {
        if (format == AdFormat.CollapsibleBanner)
            OnAdClickedEvent(Info);
    }

    /// <summary>
    /// Handles the first overlay of a load; it is ignored once the banner is marked collapsible or
    /// its overlay has closed.
    /// </summary>
    private void OnOpened(AdFormat format, Services.Ads.AdInfo info)
    {
        if (format != AdFormat.CollapsibleBanner || IsCollapsible || _isCollapsibleClosed)
            return;
        // With a show at 10.0, an expansion at 10.6 marks the banner collapsible; one at 11.0 does
        // not, as the limit is exclusive. The showed event goes out in both cases.
        if (GameTime.Time - _lastOpenedTime < CollapsibleWindow)
            IsCollapsible = true;
        OnAdShowedEvent(Info);
    }

    /// <summary>
    /// Needs IsCollapsible, so the collapse of an overlay that opened too late raises no closed
    /// event.
    /// </summary>
    private void OnClosed(AdFormat format, Services.Ads.AdInfo info)
    {
        if (format != AdFormat.CollapsibleBanner || !IsCollapsible)
            return;
        _isCollapsibleClosed = true;
        IsCollapsible = false;
        OnAdClosedEvent(Info);
    }

    /// <summary>
    /// Formats 16 random bytes as a hyphenated GUID of 36 characters. The bytes are used as drawn,
    /// so no GUID version is marked in them.
    /// </summary>
    private static string NewRequestId()
    {
        var bytes = new byte[16];
        for (var i = 0; i < bytes.Length; i++)
            bytes[i] = (byte)GameRandom.Range(0, 256);
        return new Guid(bytes).ToString("D");
    }
}
