/*
 * Turns ad events into one number of seconds per closed ad. A show event sets the cap for its
 * format, and the close event sends the clamped time since the last start stamp to
 * AnalyticGameplay. The formats share one start and one cap, so the figures hold for one
 * full-screen ad at a time.
 */
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// Measures how long each full-screen ad kept the player away, on real time, and hands it to the play-time
/// bookkeeping, so that ad time is not counted as play time. Kept across scenes from the boot.
/// </summary>
public sealed class AdsTimeManager : Component
{
    private const float AppOpenMax = 20;
    private const float InterstitialMax = 30;
    private const float RewardedMax = 60;

    private float _realTimeShow;
    private float _maxDuration;

    protected override void OnCreate()
    {
        Entity.KeepAcrossScenes();
        AdsEvents.AppOpen.OnAdShowed += OnAppOpenShowed;
        AdsEvents.AppOpen.OnAdClosed += OnAppOpenClosed;
        AdsEvents.Interstitial.OnShow += OnInterstitialShow;
        AdsEvents.Interstitial.OnFinish += OnInterstitialFinish;
        AdsEvents.Rewarded.OnShow += OnRewardShow;
        AdsEvents.Rewarded.OnClosed += OnRewardClosed;
    }

    /// <summary>
    /// Mirrors OnCreate handler by handler; a handler left behind would still be called after this
    /// component is destroyed.
    /// </summary>
    protected override void OnDestroyed()
    {
        AdsEvents.AppOpen.OnAdShowed -= OnAppOpenShowed;
        AdsEvents.AppOpen.OnAdClosed -= OnAppOpenClosed;
        AdsEvents.Interstitial.OnShow -= OnInterstitialShow;
        AdsEvents.Interstitial.OnFinish -= OnInterstitialFinish;
        AdsEvents.Rewarded.OnShow -= OnRewardShow;
        AdsEvents.Rewarded.OnClosed -= OnRewardClosed;
    }

    protected override void OnPause(bool paused)
    {
        // Interstitial and rewarded handlers set only the cap, so this stamp is their start.
        // Resuming must not move it, or the time away would be lost.
        if (paused)
            _realTimeShow = GameTime.RealTime;
    }

    private void OnAppOpenShowed(AdNetwork.AdInfo info)
    {
        _maxDuration = AppOpenMax;
        _realTimeShow = GameTime.RealTime;
    }

    private void OnInterstitialShow(string location, AdNetwork.AdInfo info) =>
        _maxDuration = InterstitialMax;

    private void OnRewardShow(string location, VIDEOREWARD reward, AdNetwork.AdInfo info) =>
        _maxDuration = RewardedMax;

    private void OnAppOpenClosed(AdNetwork.AdInfo info) => Report();

    private void OnInterstitialFinish(string location, AdNetwork.AdInfo info) => Report();

    private void OnRewardClosed(string location, VIDEOREWARD reward, AdNetwork.AdInfo info) =>
        Report();

    private void Report()
    {
        // A pause at 100 s and an interstitial closing at 145 s give 45, cut to 30.
        var elapsed = Math.Clamp(GameTime.RealTime - _realTimeShow, 0, _maxDuration);
        AnalyticGameplay.Instance?.UpdatePlayTimeAds(elapsed);
    }
}
