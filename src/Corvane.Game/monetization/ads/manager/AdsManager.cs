using System.Collections;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;

namespace Corvane;

/// <summary>
/// The one component through which the game loads and shows ads. It starts once the configuration has loaded, keeps at
/// most one load of each full-screen format in flight with a watchdog, keeps a gap before the next interstitial, and
/// answers each rewarded request exactly once. Its object must live for the whole run (the boot scene keeps it).
/// </summary>
public sealed partial class AdsManager : Component
{
    /// <summary>Prefix of the mediation user id, before the saved pseudo id.</summary>
    public const string UserIdPrefix = "ANL-";

    private const float WatchdogStep = 15f;

    private static readonly WorldScoped<Holder> s_instance = new(() => new Holder());

    private sealed class Holder
    {
        public AdsManager? Value;
    }

    /// <summary>The mediation provider (interstitial, rewarded, banner, medium rectangle).</summary>
    public AdNetwork? adn;

    /// <summary>Seconds before a failed interstitial load is tried again.</summary>
    public float _tryLoadInterstitialTime = 3;

    /// <summary>Watchdog checks of an interstitial load.</summary>
    public int _maxTryLoadInterstitial = 3;

    /// <summary>Delay of the first rewarded load after start.</summary>
    public float _tryLoadRewardedTime = 1;

    /// <summary>Watchdog checks of a rewarded load.</summary>
    public int _maxTryLoadRewarded = 3;

    private string _interstitialLocation = "";
    private bool _isCachingInterstitial;
    private Routine? _interstitialLoad;
    private float _nextInterstitialTime;
    private AdNetwork.AdInfo _intersAdInfo;

    private VIDEOREWARD _rewardType = VIDEOREWARD.preload;
    private string _rewardLocation = "init";
    private bool _isCachingRewarded;
    private bool _isRewardedAdShowing;
    private bool _hasReceivedReward;
    private Action<bool, string, AdNetwork.AdInfo>? _onRewardCompleted;
    private bool _rewardAnswered = true;
    private bool _rewardWaitsForLoad;
    private Routine? _rewardedLoad;
    private AdNetwork.AdInfo _rewardedAdInfo;
    private bool _subscribed;
    private bool _initialized;

    /// <summary>The live manager, or none.</summary>
    public static AdsManager? Instance => s_instance.Value.Value.OrNone();

    /// <summary>Gives the placement text of rewarded loads and shows; set at start.</summary>
    public IPlacement? Placement { get; private set; }

    /// <summary>Gap after an interstitial closes.</summary>
    public float InterstitialDelay { get; set; } = 30;

    /// <summary>Preset gap before the first full-screen ad.</summary>
    public float NextAdsBeforeFirstFSTime { get; set; } = 15;

    /// <summary>Preset gap between full-screen ads.</summary>
    public float NextAdsBetweenFSTime { get; set; } = 30;

    /// <summary>Preset gap for other options, and the gap after a rewarded ad closes.</summary>
    public float NextAdsDefaultTime { get; set; } = 60;

    /// <summary>The kind of the current rewarded request or load.</summary>
    public VIDEOREWARD RewardedType => _rewardType;

    /// <summary>A rewarded show was started and has not ended.</summary>
    public bool IsRewardedAdShowing => _isRewardedAdShowing;

    /// <summary>A rewarded request was made and has not been answered yet.</summary>
    public bool IsRewardedRequestOpen => !_rewardAnswered;

    /// <summary>A rewarded load was sent and has had no result, or its routine still runs.</summary>
    public bool IsRewardedLoading => _isCachingRewarded || _rewardedLoad is { IsDone: false };

    /// <summary>Game time before which <see cref="RequestShowInterstitial"/> shows nothing.</summary>
    public float NextInterstitialTime => _nextInterstitialTime;

    private static float Now => GameTime.Time;

    protected override void OnCreate()
    {
        var holder = s_instance.Value;
        if (holder.Value.IsAlive())
        {
            World.Destroy(Entity);
            return;
        }

        holder.Value = this;
    }

    protected override void OnFirstFrame()
    {
        if (Instance != this)
            return;
        WritePrivacyMetadata();
        GameEvents.onRemoteConfigLoaded += Initialize;
        _subscribed = true;
        if (RemoteConfig.Loaded)
            Initialize();
    }

    protected override void OnPause(bool paused) => adn?.AppPause(paused);

    protected override void OnDestroyed()
    {
        if (_subscribed)
            GameEvents.onRemoteConfigLoaded -= Initialize;
        UnsubscribeCollapsible();
    }

    /// <summary>Starts the layer; runs once, when the configuration has loaded.</summary>
    public void Initialize()
    {
        if (_initialized)
            return;
        _initialized = true;
        Placement = new DefaultRewardAdsPlacement();
        if (adn is not null)
        {
            adn.SetUserId(UserIdPrefix + Prefs.GetString(AnalyticsSdk.PseudoIdKey, ""));
            adn.Init();
            adn.OnSetCustomSegmentData += OnSetCustomSegmentDataHandler;
            _interstitialLocation = "init";
            LoadRewarded(_tryLoadRewardedTime, "init", VIDEOREWARD.preload);
            SetUpBanner();
        }

        StartRoutine(AppOpenStartup());
        SetUpCollapsible();
    }

    /// <summary>Hands audience segments to the mediation provider, each with the value "1".</summary>
    public void SetCustomSegmentData(List<string> segmentKeys) =>
        SetCustomSegmentData(
            segmentKeys.Select(key => new AdNetwork.SegmentCustomData(key, "1")).ToList()
        );

    /// <summary>Hands a ready list of segments to the mediation provider.</summary>
    public void SetCustomSegmentData(List<AdNetwork.SegmentCustomData> segments) =>
        adn?.SetSegmentCustomData(segments);

    /// <summary>The device reports network reachability.</summary>
    public static bool IsConnectedToInternet() =>
        GameServices.Current?.Reachability.IsReachable ?? false;

    /// <summary>Moves the interstitial gap by one of the presets.</summary>
    public void SetNextAdsTime(AdDelayOption opt) =>
        _nextInterstitialTime =
            Now
            + opt switch
            {
                AdDelayOption.BeforeFirstFS => NextAdsBeforeFirstFSTime,
                AdDelayOption.BetweenFS => NextAdsBetweenFSTime,
                AdDelayOption.InterstitialDelayConfig => InterstitialDelay,
                _ => NextAdsDefaultTime,
            };

    private void OnSetCustomSegmentDataHandler(string key, string value) =>
        AdsEvents.OnSetCustomSegmentDataEvent(key, value);

    // ---- Interstitial ----

    /// <summary>A loaded interstitial is held.</summary>
    public bool IsInterstitialAvailable() => adn?.IsInterstitialReady() ?? false;

    /// <summary>Starts an interstitial load unless one is in flight or loaded.</summary>
    public void LoadInterstitial(float delay, string location)
    {
        if (
            adn is null
            || _isCachingInterstitial
            || adn.IsInterstitialReady()
            || _interstitialLoad is { IsDone: false }
        )
            return;
        _isCachingInterstitial = true;
        _interstitialLoad = StartRoutine(InterstitialLoadRoutine(delay, location));
    }

    private IEnumerator InterstitialLoadRoutine(float delay, string location)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        _interstitialLocation = location;
        AdsEvents.Interstitial.OnRequest?.Invoke(location);
        adn?.LoadInterstitial();
        if (!IsConnectedToInternet())
            yield break;
        for (var i = 0; i < _maxTryLoadInterstitial; i++)
        {
            yield return Wait.Seconds(WatchdogStep);
            if (IsInterstitialAvailable() || !IsConnectedToInternet())
                break;
        }

        _isCachingInterstitial = false;
        _interstitialLoad = null;
    }

    /// <summary>Shows an interstitial when the gap has passed; answers whether it tried.</summary>
    public bool RequestShowInterstitial(string location)
    {
        if (Now <= _nextInterstitialTime)
            return false;
        _interstitialLocation = location;
        ShowInterstitial(location);
        return true;
    }

    /// <summary>Shows an interstitial now, without the gap; with nothing loaded it starts a load instead.</summary>
    public void ShowInterstitial(string location)
    {
        var ready = IsInterstitialAvailable();
        AdsEvents.Interstitial.OnClick?.Invoke(location, _intersAdInfo);
        if (ready)
        {
            AdsEvents.Interstitial.OnShowReady?.Invoke(location, _intersAdInfo);
            adn?.ShowInterstitial(_intersAdInfo);
            return;
        }

        _interstitialLocation = location;
        AdsEvents.Interstitial.OnShowNotReady?.Invoke(location);
        LoadInterstitial(0, location);
    }

    /// <summary>The provider loaded an interstitial.</summary>
    public void InterstitialAdReadyEvent(AdNetwork.AdInfo info)
    {
        StopInterstitialLoad();
        _intersAdInfo = info;
        AdsEvents.Interstitial.OnRequestSuccess?.Invoke(_interstitialLocation, info);
    }

    /// <summary>The provider's interstitial load failed; tried again later while online.</summary>
    public void InterstitialAdLoadFailedEvent(AdNetwork.AdError error)
    {
        StopInterstitialLoad();
        AdsEvents.Interstitial.OnRequestFailed?.Invoke(_interstitialLocation, error);
        if (IsConnectedToInternet())
            LoadInterstitial(_tryLoadInterstitialTime, _interstitialLocation);
    }

    /// <summary>The interstitial is on screen.</summary>
    public void InterstitialAdShowSucceededEvent(AdNetwork.AdInfo info) =>
        AdsEvents.Interstitial.OnShow?.Invoke(_interstitialLocation, info);

    /// <summary>The interstitial failed to display.</summary>
    public void InterstitialAdShowFailedEvent(AdNetwork.AdInfo info, AdNetwork.AdError error)
    {
        AdsEvents.Interstitial.OnShowFailed?.Invoke(_interstitialLocation, info, error);
        LoadInterstitial(0, _interstitialLocation);
    }

    /// <summary>The interstitial closed: the gap opens and the next one loads.</summary>
    public void InterstitialAdClosedEvent(AdNetwork.AdInfo info)
    {
        _nextInterstitialTime = Now + InterstitialDelay;
        AdsEvents.Interstitial.OnFinish?.Invoke(_interstitialLocation, info);
        LoadInterstitial(0, _interstitialLocation);
    }

    /// <summary>The player tapped the interstitial.</summary>
    public void InterstitialAdClickedCTAEvent(AdNetwork.AdInfo info) =>
        AdsEvents.Interstitial.OnClickCTA?.Invoke(_interstitialLocation, info);

    private void StopInterstitialLoad()
    {
        _isCachingInterstitial = false;
        StopRoutine(_interstitialLoad);
        _interstitialLoad = null;
    }

    // ---- Rewarded ----

    /// <summary>A loaded rewarded ad is held.</summary>
    public bool IsRewardedAvailable() => adn?.IsRewardedVideoAvailable() ?? false;

    /// <summary>Starts a rewarded load unless one is in flight or loaded.</summary>
    public void LoadRewarded(float delay, string location, VIDEOREWARD reward)
    {
        if (
            adn is null
            || _isCachingRewarded
            || adn.IsRewardedVideoAvailable()
            || _rewardedLoad is { IsDone: false }
        )
            return;
        _rewardedLoad = StartRoutine(RewardedLoadRoutine(delay, location, reward));
    }

    private IEnumerator RewardedLoadRoutine(float delay, string location, VIDEOREWARD reward)
    {
        yield return delay > 0 ? Wait.Seconds(delay) : null;
        // A request that is waiting for this load keeps its own kind and location, or the ad would load and never show.
        if (!_rewardWaitsForLoad)
        {
            _rewardLocation = location;
            _rewardType = reward;
        }

        _isCachingRewarded = true;
        AdsEvents.Rewarded.OnRequest?.Invoke(_rewardLocation, _rewardType);
        adn?.LoadRewardedVideo(Placement?.GetValue(this) ?? _rewardType.ToString());
        if (!IsConnectedToInternet())
            yield break;
        for (var i = 0; i < _maxTryLoadRewarded; i++)
        {
            yield return Wait.Seconds(WatchdogStep);
            if (IsRewardedAvailable())
                break;
        }

        _isCachingRewarded = false;
        _rewardedLoad = null;
    }

    /// <summary>
    /// Shows a rewarded ad now, or loads one and shows it when it arrives. The completion is called exactly once: true
    /// when the reward was earned, false when the ad closed early, failed to show or failed to load.
    /// </summary>
    public void ShowRewardAds(
        Action<bool, string, AdNetwork.AdInfo>? OnCompleted,
        string location,
        VIDEOREWARD reward
    )
    {
        _onRewardCompleted = OnCompleted;
        _rewardAnswered = false;
        _rewardLocation = location;
        _rewardType = reward;
        AdsEvents.Rewarded.OnClick?.Invoke(location, reward, _rewardedAdInfo);
        if (IsRewardedAvailable())
        {
            _rewardWaitsForLoad = false;
            AdsEvents.Rewarded.OnShowReady?.Invoke(_rewardLocation, reward, _rewardedAdInfo);
            if (Placement is not null)
            {
                _isRewardedAdShowing = true;
                adn?.ShowRewardedVideo(Placement.GetValue(this));
            }

            return;
        }

        _rewardWaitsForLoad = true;
        AdsEvents.Rewarded.OnShowNotReady?.Invoke(_rewardLocation, reward);
        LoadRewarded(0, location, reward);
    }

    /// <summary>The provider's rewarded availability changed: true is a finished load.</summary>
    public void RewardedVideoAvailabilityChangedEvent(bool available, AdNetwork.AdInfo info)
    {
        _rewardedAdInfo = info;
        if (!available)
        {
            AdsEvents.Rewarded.OnRequestFailed?.Invoke(
                _rewardLocation,
                _rewardType,
                new AdNetwork.AdError(info.UnitId, 0, null)
            );
            StopRewardedLoad();
            AnswerWaitingRequest();
            return;
        }

        AdsEvents.Rewarded.OnRequestSuccess?.Invoke(_rewardLocation, _rewardType, info);
        if (_rewardType != VIDEOREWARD.preload && Placement is not null)
        {
            _rewardWaitsForLoad = false;
            _isRewardedAdShowing = true;
            adn?.ShowRewardedVideo(Placement.GetValue(this));
            AdsEvents.Rewarded.OnShowReady?.Invoke(_rewardLocation, _rewardType, _rewardedAdInfo);
        }

        StopRewardedLoad();
    }

    /// <summary>The provider's rewarded load failed; a request waiting for it is answered false, with the no-video notice.</summary>
    public void RewardedVideoAdLoadFailedEvent(AdNetwork.AdError error)
    {
        AdsEvents.Rewarded.OnRequestFailed?.Invoke(_rewardLocation, _rewardType, error);
        StopRewardedLoad();
        AnswerWaitingRequest();
    }

    /// <summary>The rewarded ad is on screen.</summary>
    public void RewardedVideoAdOpenedEvent(AdNetwork.AdInfo info) =>
        AdsEvents.Rewarded.OnShow?.Invoke(_rewardLocation, _rewardType, info);

    /// <summary>The reward was earned.</summary>
    public void RewardedVideoAdRewardedEvent(AdNetwork.AdInfo info)
    {
        _hasReceivedReward = true;
        Answer(true, info);
        AdsEvents.Rewarded.OnFinish?.Invoke(_rewardLocation, _rewardType, info);
    }

    /// <summary>The rewarded ad closed: a request without reward hears false; the gap opens; the next one loads.</summary>
    public void RewardedVideoAdClosedEvent(AdNetwork.AdInfo info)
    {
        if (!_hasReceivedReward)
            Answer(false, _rewardedAdInfo);
        _isRewardedAdShowing = false;
        _hasReceivedReward = false;
        AdsEvents.Rewarded.OnClosed?.Invoke(_rewardLocation, _rewardType, info);
        _nextInterstitialTime = Now + NextAdsDefaultTime;
        LoadRewarded(0, _rewardLocation, VIDEOREWARD.preload);
    }

    /// <summary>The rewarded ad failed to display; the request hears false.</summary>
    public void RewardedVideoAdShowFailedEvent(AdNetwork.AdInfo info, AdNetwork.AdError error)
    {
        _isRewardedAdShowing = false;
        _rewardWaitsForLoad = false;
        Answer(false, info);
        AdsEvents.Rewarded.OnShowFailed?.Invoke(_rewardLocation, _rewardType, info, error);
    }

    /// <summary>The player tapped the rewarded ad.</summary>
    public void RewardedVideoClickedEvent(AdNetwork.AdInfo info) =>
        AdsEvents.Rewarded.OnClickCTA?.Invoke(_rewardLocation, _rewardType, info);

    // A request that waited for a load which came to nothing hears false, and the player is told that no video is
    // available, as one who asks offline with nothing loaded is: the loading cover alone would just vanish.
    private void AnswerWaitingRequest()
    {
        if (!_rewardWaitsForLoad)
            return;
        _rewardWaitsForLoad = false;
        if (_rewardAnswered)
            return;
        Answer(false, _rewardedAdInfo);
        GameEvents.onNoRewardAdsAvailable.Raise();
    }

    private void Answer(bool rewarded, AdNetwork.AdInfo info)
    {
        if (_rewardAnswered)
            return;
        _rewardAnswered = true;
        _onRewardCompleted?.Invoke(rewarded, _rewardLocation, info);
    }

    private void StopRewardedLoad()
    {
        _isCachingRewarded = false;
        StopRoutine(_rewardedLoad);
        _rewardedLoad = null;
    }
}
