using BannerCollapsiblePosition = Corvane.BannerCollapsibleNetwork.BannerCollapsiblePosition;

namespace Corvane;

/// <summary>Chooses between the collapsible banner and the normal banner.</summary>
public static class AdsUtils
{
    /// <summary>Where the collapsible banner goes.</summary>
    public static BannerCollapsiblePosition position = BannerCollapsiblePosition.BOTTOM;

    /// <summary>In game with collapsible banners on, a loaded collapsible one; otherwise the normal banner.</summary>
    public static void ShowBanner(bool isInGame)
    {
        var manager = AdsManager.Instance;
        if (manager is null)
            return;
        if (isInGame && RemoteConfig.Current.AdsConfig.BannerAdsLogic.Collapsible)
        {
            if (manager.IsBannerCollapsibleAvailable)
            {
                AnalyticAdsManager.OnBannerCollapsibleShowReady();
                manager.HideBanner();
                manager.ShowBannerCollapsible(position);
                return;
            }

            AnalyticAdsManager.OnBannerCollapsibleShowNotReady();
            manager.ShowBanner();
            manager.LoadBannerCollapsible(position);
            return;
        }

        manager.HideBannerCollapsible();
        manager.ShowBanner();
    }

    /// <summary>Loads a collapsible banner at <see cref="position"/>; called once at start-up.</summary>
    public static void LoadBannerCollapsible() =>
        AdsManager.Instance?.LoadBannerCollapsible(position);
}
