using Corvane.Content.Screens.Ads;
using Corvane.Content.Screens.Consent;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Boot;

/// <summary>
/// The boot scene's ad layer: one kept object with the manager, its three house providers, the one ad observer and the
/// configuration connector (after the manager, so that it hears the configuration later); the policy and the ad-time
/// meter; and the house-ad cards and consent form drawn over everything.
/// </summary>
public static class AdsBoot
{
    /// <summary>Builds the ad objects of the boot scene.</summary>
    public static void Build(World world)
    {
        var layer = new Entity("Ad layer");
        layer.KeepAcrossScenes();
        var mediation = new HouseMediationAds();
        var appOpen = new HouseAppOpenAds();
        var collapsible = new HouseCollapsibleBanner();
        layer.Add(
            new AdsManager
            {
                adn = mediation,
                _appOpenAdNetwork = appOpen,
                _bannerCollapsible = collapsible,
            }
        );
        layer.Add(mediation);
        layer.Add(appOpen);
        layer.Add(collapsible);
        layer.Add(new AnalyticAdsManager());
        layer.Add(new RemoteConfigAndAdsManagerConnector());

        var policy = new Entity("Ad policy");
        policy.Add(new AdsController());
        policy.Add(new AdsTimeManager());

        if (GameServices.Current is { } services)
        {
            AdCardsScreen.Build(world, services.Ads);
            ConsentScreen.Build(world, services.Consent);
        }
    }
}
