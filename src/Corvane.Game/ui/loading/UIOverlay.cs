using System.Collections;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using Corvane.Services.Device;

namespace Corvane;

/// <summary>
/// Overlays asked for by the ad policy (the no-ad notice, the loading panel while an ad is fetched) and the offline
/// panel, which stops the game while the device cannot reach the network and the game insists on a connection.
/// </summary>
public sealed class UIOverlay : Component
{
    private const float OfflineDelay = 1f;

    public required Popup _noRewardAdPopup;
    public required Entity _noInternetPopup;
    public required Entity _loadingPopup;

    private Routine? _pendingShow;

    /// <summary>
    /// Whether the device can reach the network: the game's own services when not given, and reachable when there are
    /// none either.
    /// </summary>
    public IReachability? Reachability { get; set; }

    /// <summary>True while the offline panel is due to show.</summary>
    public bool ShowPending => _pendingShow is { IsDone: false };

    private bool Reachable =>
        (Reachability ?? GameServices.Current?.Reachability)?.IsReachable ?? true;

    protected override void OnCreate()
    {
        GameEvents.onNoRewardAdsAvailable += OnNoRewardAds;
        GameEvents.callLoadingPopup += OnLoadingPopup;
    }

    /// <summary>A pending show must not outlive the overlay, or the game would stop with no panel to say why.</summary>
    protected override void OnDestroyed()
    {
        GameEvents.onNoRewardAdsAvailable -= OnNoRewardAds;
        GameEvents.callLoadingPopup -= OnLoadingPopup;
        _pendingShow?.Stop();
        _pendingShow = null;
    }

    protected override void OnUpdate()
    {
        if (!GlobalValues.needCheckInternet)
            return;
        if (_noInternetPopup.ActiveSelf && Reachable)
        {
            GameTime.Scale = 1f;
            _noInternetPopup.SetActive(false);
        }
        else if (!_noInternetPopup.ActiveSelf && !Reachable && !ShowPending)
        {
            _pendingShow = World.Routines.StartFree(ShowOffline());
        }
    }

    private IEnumerator ShowOffline()
    {
        yield return Wait.RealSeconds(OfflineDelay);
        _pendingShow = null;
        GameTime.Scale = 0f;
        _noInternetPopup.SetActive(true);
    }

    private void OnNoRewardAds() => _noRewardAdPopup.Open();

    private void OnLoadingPopup(bool active) => _loadingPopup.SetActive(active);
}
