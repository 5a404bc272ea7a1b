namespace Corvane;

/// <summary>Whether the banner shows on one screen.</summary>
public sealed class BannerAdsConfigData
{
    public BannerAdsPosition Position;

    public bool Enable;
}
