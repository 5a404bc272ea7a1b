using Corvane.Engine.Scenes;

namespace Corvane.Services.Ads;

/// <summary>
/// House ads for every format, shown as plainly labelled cards that the game's UI draws from <see cref="Cards"/>.
/// Nothing is sold, nothing is tracked and every impression is paid 0. Callbacks come on later frames through the
/// world; a full-screen ad pauses the app while it runs on real time (a minimise and restore meanwhile leave it paused),
/// and resumes it before its reward and hidden.
/// </summary>
public sealed class LocalAds : IAdService
{
    /// <summary>The platform named in every record.</summary>
    public const string Platform = "House";

    /// <summary>The currency of every (zero) impression.</summary>
    public const string Currency = "USD";

    private readonly World _world;
    private readonly ServiceFaults _faults;
    private readonly ServiceDelivery _delivery;
    private readonly Dictionary<AdFormat, AdSlot> _slots = Enum.GetValues<AdFormat>()
        .ToDictionary(format => format, format => new AdSlot(format));
    private readonly List<Action> _waitingForStart = [];
    private readonly Dictionary<string, string> _privacy = [];
    private AdShowing? _showing;
    private bool _started;

    /// <summary>Makes the service for a world; it runs once <see cref="Start"/> is called.</summary>
    public LocalAds(World world, ServiceFaults faults)
    {
        _world = world;
        _faults = faults;
        _delivery = ServiceDelivery.Of(world);
        world.AddSystem(FramePhase.AfterUpdate, Tick);
    }

    /// <summary>How long a rewarded card runs before its reward is earned.</summary>
    public TimeSpan RewardedLength { get; set; } = TimeSpan.FromSeconds(5);

    /// <summary>How long an interstitial or app-open card runs.</summary>
    public TimeSpan InterstitialLength { get; set; } = TimeSpan.FromSeconds(3);

    /// <summary>How soon after it appears the collapsible banner opens its overlay (under a second).</summary>
    public TimeSpan OverlayDelay { get; set; } = TimeSpan.FromSeconds(0.5);

    /// <summary>How long the overlay stays when the player does not close it.</summary>
    public TimeSpan OverlayLength { get; set; } = TimeSpan.FromSeconds(5);

    /// <summary>The player id given, recorded only.</summary>
    public string UserId { get; private set; } = "";

    /// <summary>Privacy settings given, recorded only.</summary>
    public IReadOnlyDictionary<string, string> Privacy => _privacy;

    public bool IsInitialised { get; private set; }

    /// <summary>The cards on screen now; the list is refilled by the next call, so read it at once.</summary>
    public IReadOnlyList<AdCard> Cards => BuildCards();

    private const string RewardedBody =
        AdCard.Notice + " Watch to the end for your reward; closing early forfeits it.";

    private static readonly AdFormat[] s_standingFormats =
    [
        AdFormat.Banner,
        AdFormat.MediumRectangle,
        AdFormat.CollapsibleBanner,
    ];

    private readonly List<AdCard> _cards = [];
    private readonly Dictionary<(AdFormat, bool), AdCard> _standing = [];

    private ServiceFault Fault => _faults[ServiceName.Ads];

    public event Action? Initialised;
    public event Action<AdFormat, AdInfo>? Loaded;
    public event Action<AdFormat, AdError>? LoadFailed;
    public event Action<AdFormat, AdInfo>? Displayed;
    public event Action<AdFormat, AdInfo, AdError>? DisplayFailed;
    public event Action<AdFormat, AdInfo>? Hidden;
    public event Action<AdFormat, AdInfo>? Clicked;
    public event Action<AdFormat, AdInfo>? Rewarded;
    public event Action<AdFormat, AdImpression>? RevenuePaid;
    public event Action<AdFormat, AdInfo>? ImpressionRecorded;
    public event Action<AdFormat, AdInfo>? Expanded;
    public event Action<AdFormat, AdInfo>? Collapsed;

    public void Start()
    {
        if (_started)
            return;
        _started = true;
        _delivery.Later(() =>
        {
            IsInitialised = true;
            Initialised?.Invoke();
            foreach (var slot in _slots.Values.Where(s => s.LoadWaiting))
            {
                slot.LoadWaiting = false;
                BeginLoad(slot);
            }

            foreach (var callback in _waitingForStart)
                callback();
            _waitingForStart.Clear();
        });
    }

    public void WhenInitialised(Action callback)
    {
        if (IsInitialised)
            _delivery.Later(callback);
        else
            _waitingForStart.Add(callback);
    }

    public void SetUserId(string userId) => UserId = userId;

    public void SetPrivacy(string key, string value) => _privacy[key] = value;

    public void Load(AdFormat format, AdRequest? request = null)
    {
        var slot = _slots[format];
        if (request is not null)
            slot.LastRequest = request;
        if (format == AdFormat.CollapsibleBanner)
            slot.WantVisible = true;
        if (!IsInitialised)
        {
            slot.LoadWaiting = true;
            return;
        }

        BeginLoad(slot);
    }

    public bool IsReady(AdFormat format) => _slots[format].Held;

    public bool IsVisible(AdFormat format) =>
        format.IsFullScreen()
            ? _showing?.Format == format && _showing.EndsAt is not null
            : _slots[format].Visible;

    public void Show(AdFormat format, string placement = "")
    {
        var slot = _slots[format];
        if (!format.IsFullScreen())
        {
            slot.WantVisible = true;
            if (slot.Held)
                Reveal(slot);
            else if (IsInitialised)
                BeginLoad(slot);
            return;
        }

        var info = Info(slot, placement);
        if (_showing is not null)
        {
            Fail(format, info, "Another ad is showing.", spend: false);
            return;
        }

        if (!slot.Held || _faults.AdShowsFail || Fault.Fails)
        {
            Fail(
                format,
                info,
                slot.Held ? "The house ad could not be shown." : "Nothing is loaded.",
                spend: true
            );
            return;
        }

        slot.Held = false;
        var showing = new AdShowing(format, info);
        _showing = showing;
        _delivery.Later(() => Display(showing));
    }

    public void Hide(AdFormat format)
    {
        if (format.IsFullScreen())
            return;
        var slot = _slots[format];
        slot.WantVisible = false;
        slot.Visible = false;
        slot.OverlayOpensAt = null;
        if (slot.OverlayClosesAt is not null)
            CloseOverlay(slot);
    }

    public void Destroy(AdFormat format)
    {
        Hide(format);
        var slot = _slots[format];
        slot.Held = false;
        slot.Paid = false;
    }

    public void Close(AdFormat format)
    {
        if (_showing?.Format == format)
        {
            _showing.CloseRequested = true;
            return;
        }

        var slot = _slots[format];
        if (slot.OverlayClosesAt is not null)
            slot.OverlayClosesAt = _delivery.Now;
    }

    public void Click(AdFormat format)
    {
        var info = _showing?.Format == format ? _showing.Info : Info(_slots[format], "");
        if (IsVisible(format))
            _delivery.Later(() => Clicked?.Invoke(format, info));
    }

    private void BeginLoad(AdSlot slot)
    {
        if (slot.Loading)
            return;
        slot.Loading = true;
        // An ad already held answers at once; a new one takes the service's delay.
        var delay = slot.Held ? TimeSpan.Zero : Fault.Delay;
        _delivery.Later(() => FinishLoad(slot), delay);
    }

    private void FinishLoad(AdSlot slot)
    {
        slot.Loading = false;
        var format = slot.Format;
        if (_faults.Offline || Fault.Fails)
        {
            slot.Held = false;
            var error = _faults.Offline
                ? new AdError(slot.UnitId, 2, "No connection.")
                : new AdError(slot.UnitId, 1, "No house ad is available.");
            LoadFailed?.Invoke(format, error);
            return;
        }

        if (!slot.Held)
        {
            slot.Paid = false;
            slot.OverlayUsed = false;
        }

        slot.Held = true;
        Loaded?.Invoke(format, Info(slot, ""));
        if (!format.IsFullScreen() && slot.WantVisible)
            Reveal(slot);
    }

    private void Reveal(AdSlot slot)
    {
        slot.Visible = true;
        if (slot.Paid)
            return;
        slot.Paid = true;
        var format = slot.Format;
        var info = Info(slot, "");
        _delivery.Later(() =>
        {
            // Only an ad that is still in view is paid.
            if (!slot.Visible)
            {
                slot.Paid = false;
                return;
            }

            ImpressionRecorded?.Invoke(format, info);
            RevenuePaid?.Invoke(format, Impression(info));
        });
        if (format == AdFormat.CollapsibleBanner && !slot.OverlayUsed)
        {
            slot.OverlayUsed = true;
            slot.OverlayOpensAt = _delivery.Now + OverlayDelay;
        }
    }

    private void Fail(AdFormat format, AdInfo info, string message, bool spend)
    {
        if (spend)
            _slots[format].Held = false;
        var error = new AdError(info.UnitId, 0, message);
        _delivery.Later(() => DisplayFailed?.Invoke(format, info, error));
    }

    private void Display(AdShowing showing)
    {
        var now = _delivery.Now;
        var length = showing.Format == AdFormat.Rewarded ? RewardedLength : InterstitialLength;
        showing.EndsAt = now + length;
        if (_faults.AdsClosedEarly)
            showing.ClosedEarlyAt = now + length / 2;
        Displayed?.Invoke(showing.Format, showing.Info);
        RevenuePaid?.Invoke(showing.Format, Impression(showing.Info));
        // The app stays paused behind the ad even when a minimise and restore come meanwhile.
        _world.Cover(true);
    }

    private void Tick()
    {
        var now = _delivery.Now;
        if (_showing is { EndsAt: { } endsAt } showing)
        {
            var watched = now >= endsAt;
            var closedEarly = showing.ClosedEarlyAt is { } at && now >= at;
            if (watched || closedEarly || showing.CloseRequested)
                End(showing, watched);
        }

        foreach (var slot in _slots.Values)
        {
            if (slot.OverlayOpensAt is { } opens && now >= opens)
            {
                slot.OverlayOpensAt = null;
                slot.OverlayClosesAt = now + OverlayLength;
                Expanded?.Invoke(slot.Format, Info(slot, ""));
            }
            else if (slot.OverlayClosesAt is { } closes && now >= closes)
            {
                CloseOverlay(slot);
            }
        }
    }

    private void End(AdShowing showing, bool watched)
    {
        _showing = null;
        // Resume first, so that an app-open ad does not chase this one; the reward comes before hidden.
        _world.Cover(false);
        if (showing.Format == AdFormat.Rewarded && watched)
            Rewarded?.Invoke(showing.Format, showing.Info);
        Hidden?.Invoke(showing.Format, showing.Info);
    }

    private void CloseOverlay(AdSlot slot)
    {
        slot.OverlayClosesAt = null;
        var format = slot.Format;
        var info = Info(slot, "");
        _delivery.Later(() => Collapsed?.Invoke(format, info));
    }

    private static AdInfo Info(AdSlot slot, string placement) =>
        new(Platform, slot.Format.Label(), Platform, 0, placement, slot.UnitId);

    private static AdImpression Impression(AdInfo info) =>
        new(0, Platform, Platform, info.UnitId, info.Format, Currency, "");

    // The screen asks for the cards every frame: one list is refilled, and a card that stands still is made once.
    private List<AdCard> BuildCards()
    {
        _cards.Clear();
        foreach (var format in s_standingFormats)
        {
            var slot = _slots[format];
            if (!slot.Visible)
                continue;
            var overlay = slot.OverlayClosesAt is not null;
            if (!_standing.TryGetValue((format, overlay), out var card))
                _standing[(format, overlay)] = card = new AdCard(
                    format,
                    AdCard.Label,
                    AdCard.Notice,
                    0,
                    overlay
                );
            _cards.Add(card);
        }

        if (_showing is { EndsAt: { } endsAt } showing)
        {
            var left = Math.Max(0, (endsAt - _delivery.Now).TotalSeconds);
            var body = showing.Format == AdFormat.Rewarded ? RewardedBody : AdCard.Notice;
            _cards.Add(new AdCard(showing.Format, AdCard.Label, body, left, Closable: true));
        }

        return _cards;
    }
}
