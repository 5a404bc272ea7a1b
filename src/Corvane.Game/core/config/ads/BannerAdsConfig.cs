namespace Corvane;

/// <summary>Banner rules.</summary>
public sealed class BannerAdsConfig
{
    public bool Collapsible;

    /// <summary>Restaurant level from which banners show.</summary>
    public int LevelShow = 3;

    public List<BannerAdsConfigData> Screens = [];

    /// <summary>The default of the ad tuning: collapsible, on in play and on the world map.</summary>
    public static BannerAdsConfig CreateDefault() =>
        new()
        {
            Collapsible = true,
            Screens =
            [
                new() { Position = BannerAdsPosition.Play, Enable = true },
                new() { Position = BannerAdsPosition.Shop, Enable = false },
                new() { Position = BannerAdsPosition.WorldMap, Enable = true },
                new() { Position = BannerAdsPosition.LevelUp, Enable = false },
            ],
        };

    /// <summary>The first rule of this screen, or none.</summary>
    public BannerAdsConfigData? GetPosition(BannerAdsPosition position) =>
        Screens.Find(screen => screen.Position == position);
}
