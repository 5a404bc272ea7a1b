namespace Corvane.Services.Ads;

/// <summary>
/// The ad service behind the game's ad providers. Every callback comes on a later frame, on the game thread, never
/// inside the call that caused it. Each load ends in one loaded or one load-failed; each show of a full-screen ad in
/// one displayed (then one hidden) or one display-failed. While a full-screen ad shows, the app is paused.
/// </summary>
public interface IAdService
{
    /// <summary>True once the service has reported itself initialised.</summary>
    bool IsInitialised { get; }

    /// <summary>The cards on screen now, for the UI to draw, lowest first.</summary>
    IReadOnlyList<AdCard> Cards { get; }

    /// <summary>Starts the service; it reports initialised a frame later.</summary>
    void Start();

    /// <summary>Calls back once the service is initialised, on a later frame, also when that happened long ago.</summary>
    void WhenInitialised(Action callback);

    /// <summary>Records the player's id for the ad requests.</summary>
    void SetUserId(string userId);

    /// <summary>Records a privacy setting sent with the requests.</summary>
    void SetPrivacy(string key, string value);

    /// <summary>Loads an ad of a format. Loads before initialisation wait for it; loads during a load share it.</summary>
    void Load(AdFormat format, AdRequest? request = null);

    /// <summary>True while an ad of the format is loaded and not yet shown.</summary>
    bool IsReady(AdFormat format);

    /// <summary>True while an ad of the format is on screen.</summary>
    bool IsVisible(AdFormat format);

    /// <summary>Shows an ad; a full-screen one is spent by the show, whether it displays or fails.</summary>
    void Show(AdFormat format, string placement = "");

    /// <summary>Hides a banner, medium rectangle or collapsible banner (remembered when asked before it loaded).</summary>
    void Hide(AdFormat format);

    /// <summary>Takes a banner, medium rectangle or collapsible banner away and forgets its ad.</summary>
    void Destroy(AdFormat format);

    /// <summary>The player pressed the card's close button.</summary>
    void Close(AdFormat format);

    /// <summary>The player pressed the card itself.</summary>
    void Click(AdFormat format);

    /// <summary>The service has started.</summary>
    event Action? Initialised;

    /// <summary>An ad has loaded; <see cref="IsReady"/> is already true.</summary>
    event Action<AdFormat, AdInfo>? Loaded;

    /// <summary>A load failed.</summary>
    event Action<AdFormat, AdError>? LoadFailed;

    /// <summary>An ad is on screen.</summary>
    event Action<AdFormat, AdInfo>? Displayed;

    /// <summary>A show failed; nothing was displayed and the app was not paused.</summary>
    event Action<AdFormat, AdInfo, AdError>? DisplayFailed;

    /// <summary>A full-screen ad has gone and the app is running again.</summary>
    event Action<AdFormat, AdInfo>? Hidden;

    /// <summary>The player pressed an ad.</summary>
    event Action<AdFormat, AdInfo>? Clicked;

    /// <summary>A rewarded ad was watched to its end; comes before its hidden.</summary>
    event Action<AdFormat, AdInfo>? Rewarded;

    /// <summary>An impression was paid (always 0 here).</summary>
    event Action<AdFormat, AdImpression>? RevenuePaid;

    /// <summary>A visible banner recorded its impression (once per load).</summary>
    event Action<AdFormat, AdInfo>? ImpressionRecorded;

    /// <summary>A banner opened an overlay over the game (the collapsible banner's large view).</summary>
    event Action<AdFormat, AdInfo>? Expanded;

    /// <summary>A banner's overlay closed.</summary>
    event Action<AdFormat, AdInfo>? Collapsed;
}
