namespace Corvane;

/// <summary>Screens with their own banner rule.</summary>
public enum BannerAdsPosition
{
    Play = 0,
    Shop = 1,
    WorldMap = 2,
    LevelUp = 3,
}
