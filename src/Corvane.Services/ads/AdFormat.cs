namespace Corvane.Services.Ads;

/// <summary>The ad formats the service serves.</summary>
public enum AdFormat
{
    Interstitial,
    Rewarded,
    Banner,
    MediumRectangle,
    CollapsibleBanner,
    AppOpen,
}
