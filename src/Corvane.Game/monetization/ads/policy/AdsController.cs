using System.Collections;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;

namespace Corvane;

/// <summary>
/// The game's ad policy and its only door to rewarded ads: the periodic gameplay interstitial with its notice, the
/// transition interstitial, interstitial preloading and the banner of each screen. Kept across scenes from the boot.
/// </summary>
public sealed class AdsController : Component
{
    /// <summary>Present once the first-run interval has been used.</summary>
    public const string KEY_INTERADS_FIRST_SESSION = "KEY_CHECK_IAFS";

    /// <summary>The key of the notice popup shown before a gameplay interstitial.</summary>
    public const string InterPopupKey = "AdsInterPopup";

    private sealed class State
    {
        public AdsController? Instance;
        public bool ShopOpen;
    }

    private static readonly WorldScoped<State> s_state = new(() => new State());

    private float _interInterval = 120;
    private float _nextTimeShowInter = float.MaxValue;
    private float _nextTimeShowInterTransition = float.MaxValue;
    private bool _subscribed;

    /// <summary>The live controller, or none.</summary>
    public static AdsController? Instance => s_state.Value.Instance.OrNone();

    /// <summary>Set by the shop while it is open: a due interstitial waits until it closes.</summary>
    public static bool IsShopOpen
    {
        get => s_state.Value.ShopOpen;
        set => s_state.Value.ShopOpen = value;
    }

    /// <summary>When the next gameplay interstitial is due (the largest float while unscheduled).</summary>
    public float NextTimeShowInter => _nextTimeShowInter;

    /// <summary>The current gap between gameplay interstitials.</summary>
    public float InterInterval => _interInterval;

    private static AdsConfig Config => RemoteConfig.Current.AdsConfig;

    private static float Now => GameTime.Time;

    protected override void OnCreate()
    {
        var state = s_state.Value;
        if (state.Instance.IsAlive())
        {
            World.Destroy(Entity);
            return;
        }

        state.Instance = this;
        Entity.KeepAcrossScenes();
        GameEvents.onLogin += OnLogin;
        GameEvents.onGameplayReady += OnGameplayReady;
        GameEvents.onRestaurantLevelUpdated += OnRestaurantLevelUpdated;
        GameEvents.RemoveAdsComplete += OnRemoveAds;
        _subscribed = true;
    }

    protected override void OnDestroyed()
    {
        if (!_subscribed)
            return;
        GameEvents.onLogin -= OnLogin;
        GameEvents.onGameplayReady -= OnGameplayReady;
        GameEvents.onRestaurantLevelUpdated -= OnRestaurantLevelUpdated;
        GameEvents.RemoveAdsComplete -= OnRemoveAds;
    }

    protected override void OnUpdate()
    {
        if (AdsOff || GlobalValues.isTutorial || GlobalValues.isInterPause)
            return;
        if (GlobalValues.restaurantLevel < Config.LevelShowInter)
            return;
        if (Now < _nextTimeShowInter || GlobalValues.isMCWorking)
            return;
        _nextTimeShowInter = Now + _interInterval;
        RequestShowInter();
    }

    /// <summary>
    /// A stand-in for the ad layer's show (location, kind, result callback) that takes the door when set, as tests
    /// do; none in the game.
    /// </summary>
    public static Action<string, VIDEOREWARD, Action<bool>>? RewardedShow { get; set; }

    /// <summary>
    /// Shows a rewarded ad; the callback hears exactly once whether the reward was earned. With ads switched off it
    /// hears true at once; offline with nothing loaded, or with no ad layer running, false at once.
    /// </summary>
    public static void ShowRewardAds(Action<bool>? callback, string location, VIDEOREWARD reward)
    {
        if (RewardedShow is { } show)
        {
            show(location, reward, callback ?? (_ => { }));
            return;
        }

        if (GlobalValues.isOffAds)
        {
            callback?.Invoke(true);
            return;
        }

        var manager = AdsManager.Instance;
        if (
            manager is null
            || !(AdsManager.IsConnectedToInternet() || manager.IsRewardedAvailable())
        )
        {
            GameEvents.onNoRewardAdsAvailable.Raise();
            callback?.Invoke(false);
            return;
        }

        GameEvents.callLoadingPopup.Raise(true);
        manager.ShowRewardAds(
            (rewarded, _, _) =>
            {
                GameEvents.callLoadingPopup.Raise(false);
                callback?.Invoke(rewarded);
            },
            location,
            reward
        );
    }

    /// <summary>A stand-in that takes the transition interstitial's door when set, as tests do; none in the game.</summary>
    public static Action<string>? InterstitialTransitionShow { get; set; }

    /// <summary>A stand-in that takes the banner's door when set, as tests do; none in the game.</summary>
    public static Action<BannerAdsPosition>? BannerShow { get; set; }

    /// <summary>The interstitial when the player leaves a restaurant for the world map.</summary>
    public static void ShowInterstitialTransition(string location)
    {
        if (InterstitialTransitionShow is { } show)
        {
            show(location);
            return;
        }

        Instance?.TransitionInterstitial(location);
    }

    private void TransitionInterstitial(string location)
    {
        if (AdsOff || GlobalValues.isTutorial)
            return;
        if (GamePrefs.RestaurantLevel < Config.LevelShowInter || Now < _nextTimeShowInterTransition)
            return;
        AdsManager.Instance?.ShowInterstitial(location);
    }

    /// <summary>The banner a screen shows, by the remote rules.</summary>
    public static void ShowBanner(BannerAdsPosition position)
    {
        if (BannerShow is { } show)
        {
            show(position);
            return;
        }

        if (GlobalValues.NoAds || GamePrefs.RestaurantLevel < Config.BannerAdsLogic.LevelShow)
            return;
        var entry = Config.BannerAdsLogic.GetPosition(position);
        if (entry is null)
            return;
        if (entry.Enable)
            AdsUtils.ShowBanner(true);
        else
            AdsManager.Instance?.HideBanner();
    }

    /// <summary>Starts one gameplay interstitial: the notice when one is loaded, then the ad after the countdown.</summary>
    public void RequestShowInter()
    {
        if (AdsManager.Instance?.IsInterstitialAvailable() == true)
            GameEvents.showPopup.Raise(InterPopupKey, null);
        StartRoutine(ShowInterRoutine());
        _nextTimeShowInterTransition = Now + Config.InterstitialTransition;
    }

    private IEnumerator ShowInterRoutine()
    {
        yield return Wait.Seconds(Config.InterstitialNoticeCooldown);
        while (IsShopOpen || GlobalValues.isInterPause)
        {
            _nextTimeShowInter = Now + _interInterval;
            yield return null;
        }

        // No-ads may have been bought in the shop that held the ad back.
        if (AdsOff)
            yield break;
        AdsManager.Instance?.RequestShowInterstitial("gameplay");
    }

    private static bool AdsOff => GlobalValues.NoAds || GlobalValues.isOffAds;

    private void OnLogin(bool isNewDay)
    {
        var days = Config.InterstitialIntervalByDays;
        if (days.Length == 0)
            return;
        var d = AnalyticGameplay.LoginDayCount;
        var i = d < 1 ? 0 : Math.Min(d, days.Length) - 1;
        _interInterval = days[i];
    }

    private void OnGameplayReady()
    {
        if (_nextTimeShowInter == float.MaxValue)
        {
            if (Prefs.HasKey(KEY_INTERADS_FIRST_SESSION))
            {
                _nextTimeShowInter = Now + _interInterval - Config.InterstitialNoticeCooldown;
            }
            else
            {
                _nextTimeShowInter =
                    Now + Config.InterstitialIntervalFirst - Config.InterstitialNoticeCooldown;
                Prefs.SetInt(KEY_INTERADS_FIRST_SESSION, 1);
            }
        }

        if (GamePrefs.RestaurantLevel >= Config.LevelRequestInter)
            AdsManager.Instance?.LoadInterstitial(0, "init");
    }

    private void OnRestaurantLevelUpdated(int level)
    {
        if (level == Config.LevelRequestInter)
            AdsManager.Instance?.LoadInterstitial(0, "init");
    }

    // Buying no-ads takes both banners down, the collapsible one as well.
    private static void OnRemoveAds()
    {
        AdsManager.Instance?.HideBanner();
        AdsManager.Instance?.HideBannerCollapsible();
    }
}
