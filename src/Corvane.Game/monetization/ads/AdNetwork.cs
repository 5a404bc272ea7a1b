using System.Globalization;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// The mediation provider for interstitial, rewarded, banner and medium-rectangle ads, with the value records that
/// describe an ad, a failure and a paid impression. The base does nothing: a provider that overrides nothing is a silent,
/// never-ready one.
/// </summary>
public abstract class AdNetwork : Component
{
    /// <summary>Where a banner sits.</summary>
    public enum BannerPosition
    {
        TOP = 0,
        BOTTOM = 1,
    }

    /// <summary>Banner sizes.</summary>
    public enum BannerSize
    {
        BANNER = 0,
        LARGE_BANNER = 1,
        SMART = 2,
    }

    /// <summary>Where a medium rectangle sits.</summary>
    public enum MRecPosition
    {
        TOP_CENTER = 0,
        BOTTOM_CENTERED = 1,
    }

    /// <summary>One loaded, shown or clicked ad.</summary>
    public record struct AdInfo(
        string? Platform,
        string? Format,
        string? Mediation,
        double Revenue,
        string? Placement,
        string? UnitId
    )
    {
        public override readonly string ToString() =>
            string.Format(
                CultureInfo.InvariantCulture,
                "Platform: {0}, Mediation: {1}, Format: {2}, Unit: {3}, Revenue: {4}",
                Platform,
                Mediation,
                Format,
                UnitId,
                Revenue
            );
    }

    /// <summary>One failure to load or show.</summary>
    public record struct AdError(string? UnitId, int Code, string? Message)
    {
        public override readonly string ToString() =>
            string.Format(
                CultureInfo.InvariantCulture,
                "Unit: {0}, Code: {1}, Message: {2}",
                UnitId,
                Code,
                Message
            );
    }

    /// <summary>One paid impression; revenue in currency units.</summary>
    public record struct AdImpressionData(
        double Revenue,
        string? Platform,
        string? Source,
        string? UnitName,
        string? Format,
        string? Currency,
        string? Placement
    )
    {
        public override readonly string ToString() =>
            string.Format(
                CultureInfo.InvariantCulture,
                "Platform: {0}, Source: {1}, Format: {2}, Unit: {3}, Revenue: {4} {5}",
                Platform,
                Source,
                Format,
                UnitName,
                Revenue,
                Currency
            );
    }

    /// <summary>One audience segment handed to the mediation provider.</summary>
    public record struct SegmentCustomData(string? Key, string? Value);

    /// <summary>The provider applied an audience segment (key, value).</summary>
    public event Action<string, string>? OnSetCustomSegmentData;

    /// <summary>Raises <see cref="OnSetCustomSegmentData"/> when anything listens.</summary>
    protected void OnSetCustomSegmentDataEvent(string key, string value) =>
        OnSetCustomSegmentData?.Invoke(key, value);

    /// <summary>Starts the provider's service.</summary>
    public virtual void Init() { }

    /// <summary>The player's id for ad requests.</summary>
    public virtual void SetUserId(string userId) { }

    /// <summary>Applies audience segments.</summary>
    public virtual void SetSegmentCustomData(List<SegmentCustomData> segmentData) { }

    /// <summary>A rewarded ad is loaded.</summary>
    public virtual bool IsRewardedVideoAvailable() => false;

    /// <summary>Shows the loaded rewarded ad.</summary>
    public virtual void ShowRewardedVideo(string placement) { }

    /// <summary>Loads a rewarded ad.</summary>
    public virtual void LoadRewardedVideo(string placement) { }

    /// <summary>An interstitial is loaded.</summary>
    public virtual bool IsInterstitialReady() => false;

    /// <summary>Loads an interstitial.</summary>
    public virtual void LoadInterstitial() { }

    /// <summary>Shows the loaded interstitial.</summary>
    public virtual void ShowInterstitial(AdInfo adInfo) { }

    /// <summary>Loads the banner.</summary>
    public virtual void LoadBanner(BannerSize size, BannerPosition position) { }

    /// <summary>Hides the banner.</summary>
    public virtual void HideBanner() { }

    /// <summary>Takes the banner away.</summary>
    public virtual void DestroyBanner() { }

    /// <summary>Shows the banner.</summary>
    public virtual void ShowBanner() { }

    /// <summary>Creates the medium rectangle.</summary>
    public virtual void CreateMRecAd() { }

    /// <summary>Shows the medium rectangle.</summary>
    public virtual void ShowMRecAd() { }

    /// <summary>Hides the medium rectangle.</summary>
    public virtual void HideMRecAd() { }

    /// <summary>Takes the medium rectangle away.</summary>
    public virtual void DestroyMRecAd() { }

    /// <summary>The app was paused or resumed.</summary>
    public virtual void AppPause(bool pauseStatus) { }

    /// <summary>The platform name; empty in the base.</summary>
    public virtual string GetAdPlatform() => "";
}
