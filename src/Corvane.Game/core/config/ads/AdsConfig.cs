namespace Corvane;

/// <summary>Tuning of the ad policy.</summary>
public sealed class AdsConfig
{
    public int CountFullAdsMax = 10;

    public int CountVideoAdsMax = 10;

    public int CountTotalAdsMax = 20;

    /// <summary>Restaurant level from which interstitials are shown.</summary>
    public int LevelShowInter = 2;

    /// <summary>Restaurant level from which interstitials are requested.</summary>
    public int LevelRequestInter = 3;

    public float RewardBonusRatio = 1.2f;

    public float RewardBonusInterval = 120;

    public float InterstitialIntervalFirst = 170;

    public float InterstitialNoticeCooldown = 3;

    public float InterstitialTransition = 30;

    public float InterstitialRewardRatio = 0.35f;

    /// <summary>Interstitial interval by login day.</summary>
    public float[] InterstitialIntervalByDays = [120, 100, 80, 60];

    public BannerAdsConfig BannerAdsLogic = BannerAdsConfig.CreateDefault();

    public bool ActiveAdsOpt12All = true;

    public List<string> ActiveAdsOpt12Buildings = [];
}
