using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;

namespace Corvane;

/// <summary>
/// The day and play-time bookkeeping that other features read (login-day count, total play time, the new-day signal)
/// and the general gameplay events. One instance lives in the boot scene, kept across scenes. Play time is summed in
/// double precision, so that hours of play at a high frame rate stay exact; the stored keys stay float.
/// </summary>
public sealed partial class AnalyticGameplay : Component
{
    private const string PlayTimeKey = "PLAY_TIME";
    private const string PlayTimeAdsKey = "PLAY_TIME_ADS";
    private const string LoginDayKey = "LOGIN_DAY";
    private const string LoginDayCountKey = "LOGIN_DAY_COUNT";
    private const string LoginCountInDayKey = "LOGIN_COUNT_INDAY";
    private const string TodayUnlockCountKey = "TODAY_UNLOCK_COUNT";
    private const string LifetimeUnlockCountKey = "LIFETIME_UNLOCK_COUNT";
    private const string SessionBackKey = "USER_SESSION_BACK";

    private sealed class State
    {
        public AnalyticGameplay? Instance;
        public int SessionUnlockCount;
    }

    private static readonly WorldScoped<State> s_state = new(() => new State());

    private double _playTime;
    private double _playTimeAds;
    private int _lastIntPlaytime = -1;
    private int _lastIntPlaytimeAds = -1;
    private int _loginDayCount;
    private int _resumeCount;
    private int _lastPausedDay;

    /// <summary>Raised by <see cref="Login"/> with whether it began a new day, before the hub's event.</summary>
    public Action<bool>? onLogin;

    /// <summary>The live component, or none.</summary>
    public static AnalyticGameplay? Instance => s_state.Value.Instance.OrNone();

    /// <summary>Total play time in seconds, without the time spent in full-screen ads.</summary>
    public float PlayTime => (float)_playTime;

    /// <summary>Total play time in seconds, ad time included.</summary>
    public float PlayTimeAds => (float)_playTimeAds;

    /// <summary>The number of distinct days the game was started on.</summary>
    public static int LoginDayCount
    {
        get => Prefs.GetInt(LoginDayCountKey, 0);
        set
        {
            Prefs.SetInt(LoginDayCountKey, value);
            if (Instance is { } instance)
                instance._loginDayCount = value;
        }
    }

    protected override void OnCreate()
    {
        var state = s_state.Value;
        if (!state.Instance.IsAlive())
            state.Instance = this;
        Entity.KeepAcrossScenes();
        _playTime = Prefs.GetFloat(PlayTimeKey, 0);
        _playTimeAds = Prefs.GetFloat(PlayTimeAdsKey, 0);
        _loginDayCount = Prefs.GetInt(LoginDayCountKey, 0);
        _lastPausedDay = Today;
    }

    protected override void OnUpdate()
    {
        var delta = GameTime.Delta;
        _playTime += delta;
        AnalyticFTUE.PlayTime(PlayTime);
        var whole = (int)_playTime;
        if (whole != _lastIntPlaytime)
        {
            _lastIntPlaytime = whole;
            UserProperty.TimeInAppNoAds = whole;
            UserProperty.UpdateProperty("playtime", AnalyticHelper.Text(whole));
        }

        _playTimeAds += delta;
        var wholeAds = (int)_playTimeAds;
        if (wholeAds != _lastIntPlaytimeAds)
        {
            _lastIntPlaytimeAds = wholeAds;
            UserProperty.TimeInApp = wholeAds;
        }
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            _lastPausedDay = Today;
            SavePlayTime();
            return;
        }

        if (UserProperty.IsReady && Today != _lastPausedDay)
            Login();
    }

    protected override void OnQuit() => SavePlayTime();

    protected override void OnSave() => SavePlayTime();

    protected override void OnDestroyed()
    {
        var state = s_state.Value;
        if (state.Instance == this)
            state.Instance = null;
    }

    /// <summary>Adds an ad's on-screen seconds to the play time with ads.</summary>
    public void UpdatePlayTimeAds(float adsDuration)
    {
        _playTimeAds += adsDuration;
        _lastIntPlaytimeAds = (int)_playTimeAds;
        UserProperty.TimeInApp = _lastIntPlaytimeAds;
    }

    /// <summary>
    /// Counts a login: a start on another day of the month than the last one begins a new day; then raises
    /// <see cref="onLogin"/> and <see cref="GameEvents.onLogin"/> with whether it did.
    /// </summary>
    public static void Login()
    {
        var previous = Prefs.GetInt(LoginDayKey, 0);
        var today = Today;
        Prefs.SetInt(LoginDayKey, today);
        var isNewDay = previous != today;
        if (isNewDay)
            SetNewDay();
        else
            Prefs.SetInt(LoginCountInDayKey, Prefs.GetInt(LoginCountInDayKey, 0) + 1);
        Instance?.onLogin?.Invoke(isNewDay);
        GameEvents.onLogin.Raise(isNewDay);
    }

    /// <summary>The new-day step: one more login day, the first login of it, no unlocks yet today.</summary>
    public static void SetNewDay()
    {
        LoginDayCount += 1;
        Prefs.SetInt(LoginCountInDayKey, 1);
        Prefs.SetInt(TodayUnlockCountKey, 0);
    }

    private static int Today => GameClock.Now.Day;

    private void SavePlayTime()
    {
        Prefs.SetFloat(PlayTimeKey, (float)_playTime);
        Prefs.SetFloat(PlayTimeAdsKey, (float)_playTimeAds);
    }
}
