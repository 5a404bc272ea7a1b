namespace Corvane;

/// <summary>Which preset gap <see cref="AdsManager.SetNextAdsTime"/> applies.</summary>
public enum AdDelayOption
{
    BeforeFirstFS = 0,
    BetweenFS = 1,
    BetweenRVAndFS = 2,
    InterstitialDelayConfig = 3,
}
