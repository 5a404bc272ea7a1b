using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// The app-open ad provider: loads and shows the ad shown when the player comes back, and reports the app's foreground
/// and background changes. The base does nothing and is never ready.
/// </summary>
public abstract class AppOpenAdNetwork : Component
{
    /// <summary>Whether the app is in front.</summary>
    public enum AppState
    {
        Foreground = 0,
        Background = 1,
    }

    /// <summary>An app-open ad is on screen.</summary>
    protected bool isShowingAd;

    public event Action<AdNetwork.AdInfo>? OnAdLoaded;
    public event Action<AdNetwork.AdError>? OnAdLoadFailed;
    public event Action<AdNetwork.AdInfo>? OnAdClicked;
    public event Action<AdNetwork.AdInfo>? OnAdClosed;
    public event Action<AdNetwork.AdInfo>? OnAdShowed;
    public event Action<AdNetwork.AdInfo, AdNetwork.AdError>? OnAdShowFailed;
    public event Action<AppState>? OnAppStateChanged;
    public event Action<AdNetwork.AdImpressionData>? OnAdPaid;

    /// <summary>An app-open ad is on screen.</summary>
    public bool IsShowingAd => isShowingAd;

    /// <summary>An app-open ad is loaded.</summary>
    public virtual bool IsAdAvailable => false;

    /// <summary>Starts the provider.</summary>
    public virtual void Initialize() { }

    /// <summary>Loads an ad.</summary>
    public virtual void Load() { }

    /// <summary>Shows the loaded ad.</summary>
    public virtual void Show() { }

    protected virtual void OnAdLoadedEvent(AdNetwork.AdInfo info) => OnAdLoaded?.Invoke(info);

    protected virtual void OnAdLoadFailedEvent(AdNetwork.AdError error) =>
        OnAdLoadFailed?.Invoke(error);

    protected virtual void OnAdClickedEvent(AdNetwork.AdInfo info) => OnAdClicked?.Invoke(info);

    protected virtual void OnAdClosedEvent(AdNetwork.AdInfo info)
    {
        isShowingAd = false;
        OnAdClosed?.Invoke(info);
    }

    protected virtual void OnAdShowedEvent(AdNetwork.AdInfo info)
    {
        isShowingAd = true;
        OnAdShowed?.Invoke(info);
    }

    protected virtual void OnAdShowFailedEvent(AdNetwork.AdInfo info, AdNetwork.AdError error)
    {
        isShowingAd = false;
        OnAdShowFailed?.Invoke(info, error);
    }

    protected virtual void OnAppStateChangedEvent(AppState state) =>
        OnAppStateChanged?.Invoke(state);

    protected virtual void OnAdPaidEvent(AdNetwork.AdImpressionData data) => OnAdPaid?.Invoke(data);
}
