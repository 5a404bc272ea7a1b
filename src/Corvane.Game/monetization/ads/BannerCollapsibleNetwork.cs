using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// The collapsible-banner provider: one banner that may open a large overlay right after it is shown. A failed load
/// makes the next show ask for the normal banner instead. The base does nothing and is never available.
/// </summary>
public abstract class BannerCollapsibleNetwork : Component
{
    /// <summary>Where the collapsible banner sits.</summary>
    public enum BannerCollapsiblePosition
    {
        TOP = 0,
        BOTTOM = 1,
    }

    /// <summary>What the banner shown turned out to be.</summary>
    public enum BannerCollapsibleType
    {
        None = 0,
        Normal = 1,
        Collapsible = 2,
    }

    /// <summary>The position, sent with the replacement request.</summary>
    protected BannerCollapsiblePosition _collapPosition = BannerCollapsiblePosition.BOTTOM;

    /// <summary>A failed load makes the next show ask for the replacement.</summary>
    public bool _useReplacementWhenFailed = true;

    /// <summary>The last load failed.</summary>
    protected bool _isReplacement;

    /// <summary>A banner is loaded.</summary>
    protected bool _loaded;

    /// <summary>The position the manager set at start-up.</summary>
    public BannerCollapsiblePosition Position
    {
        get => _collapPosition;
        set => _collapPosition = value;
    }

    /// <summary>The banner on screen opened as a collapsible overlay.</summary>
    public bool IsCollapsible { get; protected set; }

    /// <summary>A banner is loaded and can be shown.</summary>
    public virtual bool IsAvailable => false;

    /// <summary>Starts the provider.</summary>
    public virtual void Initialize() { }

    /// <summary>Makes the banner's view.</summary>
    public virtual void Create(BannerCollapsiblePosition position) { }

    /// <summary>Loads a banner, hidden when asked.</summary>
    public virtual void Load(BannerCollapsiblePosition position, bool hideAfterLoad) { }

    /// <summary>Shows the banner, loading it first when needed.</summary>
    public virtual void Show(BannerCollapsiblePosition position) { }

    /// <summary>Hides the banner.</summary>
    public virtual void Hide() { }

    /// <summary>Takes the banner away.</summary>
    public virtual void DestroyAd() { }

    protected virtual void OnRequestLoadEvent() =>
        AdsEvents.BannerCollapsible.OnRequestLoadAdEvent();

    protected virtual void OnAdLoadedEvent(AdNetwork.AdInfo info) =>
        AdsEvents.BannerCollapsible.OnAdLoadedEvent(info);

    protected virtual void OnAdLoadFailedEvent(AdNetwork.AdError error) =>
        AdsEvents.BannerCollapsible.OnAdLoadFailedEvent(error);

    protected virtual void OnAdClickedEvent(AdNetwork.AdInfo info) =>
        AdsEvents.BannerCollapsible.OnAdClickedEvent(info, IsCollapsible);

    protected virtual void OnAdClosedEvent(AdNetwork.AdInfo info) =>
        AdsEvents.BannerCollapsible.OnAdScreenDismissedEvent(info);

    protected virtual void OnAdShowedEvent(AdNetwork.AdInfo info) =>
        AdsEvents.BannerCollapsible.OnAdScreenPresentedEvent(info, IsCollapsible);

    protected virtual void OnAdImpressionRecordedEvent(AdNetwork.AdInfo info, bool isCollapsible) =>
        AdsEvents.BannerCollapsible.OnAdImpressionRecordedEvent(info, isCollapsible);

    protected virtual void OnNeedReplacementEvent() =>
        AdsEvents.BannerCollapsible.OnNeedReplacementEvent(_collapPosition);
}
