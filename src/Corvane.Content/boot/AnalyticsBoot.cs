using Corvane.Engine.Scenes;

namespace Corvane.Content.Boot;

/// <summary>
/// The boot scene's analytics: the service component and its start-up (the first link of the boot, which starts the
/// configuration), and one kept object with exactly one of each analytics bookkeeper.
/// </summary>
public static class AnalyticsBoot
{
    /// <summary>Builds the analytics objects of the boot scene, the start-up wired to the configuration.</summary>
    public static void Build(RemoteConfig remote)
    {
        var analytics = new Entity("Analytics");
        analytics.KeepAcrossScenes();
        var gameplay = analytics.Add(new AnalyticGameplay());
        analytics.Add(new AnalyticFTUE());
        analytics.Add(new AnalyticMap());
        analytics.Add(new AnalyticHR());
        analytics.Add(new AnalyticRecipe());
        // The daily counters take today's record from the gameplay login, wired here by hand.
        var booster = analytics.Add(new AnalyticBooster());
        var benefactor = analytics.Add(new AnalyticBenefactor());
        var specialOrder = analytics.Add(new AnalyticSpecialOrder());
        gameplay.onLogin += booster.Login;
        gameplay.onLogin += benefactor.Login;
        gameplay.onLogin += specialOrder.Login;
        analytics.Add(new AttributionManager { _enableTrackThirdPartySharing = true });
        analytics.Add(new GDPRManager());

        new Entity("Analytics service").Add(new AnalyticsSdk { _autoInitialization = false });
        new Entity("Analytics start-up").Add(
            new AnalyticsInitializer { _remoteConfig = remote, _enableRemoteSync = true }
        );
    }
}
