using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Services.Analytics;

namespace Corvane;

/// <summary>
/// The first-time-user funnel: each event is sent at most once per saved game, remembered under its own name; numbered
/// steps take the first number not yet sent. An instance placed in a scene re-reads the play-time marks when created.
/// </summary>
public sealed partial class AnalyticFTUE : Component
{
    /// <summary>The install event's name (and its once-only key).</summary>
    public const string NewUserInstallEvent = "FTUE_new_user_install";

    private const float NoneDue = float.MaxValue;
    private const float DayTwoDelay = 180f;

    private static readonly (float Seconds, string Name)[] s_playMarks =
    [
        (180, "FTUE15_user_playtime_3mins"),
        (300, "FTUE16_user_playtime_5mins"),
        (600, "FTUE17_user_playtime_10mins"),
        (900, "FTUE17_user_playtime_15mins"),
        (1200, "FTUE17_user_playtime_20mins"),
        (1500, "FTUE17_user_playtime_25mins"),
        (1800, "FTUE17_user_playtime_30mins"),
    ];

    private sealed class State
    {
        public readonly bool[] Fired = new bool[s_playMarks.Length];
        public float DayTwoDue = NoneDue;
    }

    private static readonly WorldScoped<State> s_state = new(() => new State());

    protected override void OnCreate()
    {
        var fired = s_state.Value.Fired;
        for (var i = 0; i < s_playMarks.Length; i++)
            fired[i] = Prefs.HasKey(s_playMarks[i].Name);
    }

    /// <summary>Sends a funnel event unless it was sent before; the mark is stored first, so a lost one is not retried.</summary>
    public static void LogEvent(string eventName, Dictionary<string, object?>? param = null)
    {
        if (Prefs.HasKey(eventName))
            return;
        Prefs.SetInt(eventName, 1);
        param ??= [];
        param["playtime"] = AnalyticHelper.F0(AnalyticGameplay.Instance?.PlayTime ?? 0);
        AnalyticHelper.LogEvent(eventName, param);
    }

    /// <summary>Sends the first name of a numbered series not yet sent (nothing when all were).</summary>
    public static void LogSeries(params string[] names)
    {
        foreach (var name in names)
        {
            if (Prefs.HasKey(name))
                continue;
            LogEvent(name);
            return;
        }
    }

    /// <summary>The install event and the attribution install record, once per saved game.</summary>
    public static void NewUserInstall()
    {
        if (Prefs.HasKey(NewUserInstallEvent))
            return;
        var services = GameServices.Current;
        LogEvent(
            NewUserInstallEvent,
            new Dictionary<string, object?>
            {
                ["adid"] = services?.Attribution.AttributionId,
                ["idfa"] = services?.Attribution.AdvertisingId,
                ["idfv"] = services?.Device.DeviceId,
            }
        );
        LogAttributionNewUserInstall();
    }

    /// <summary>The attribution install record, with the pseudo user id as partner parameter.</summary>
    public static void LogAttributionNewUserInstall()
    {
        try
        {
            GameServices.Current?.Attribution.TrackEvent(
                NewUserInstallEvent,
                [
                    AnalyticsParameter.Text(
                        "user_pseudo_id",
                        Prefs.GetString(AnalyticsSdk.PseudoIdKey, "")
                    ),
                ]
            );
        }
        catch (Exception ex)
        {
            Log.Warning($"The install record was not sent: {ex.Message}");
        }
    }

    /// <summary>Once a frame with the total play time: the day-2 three-minute event and at most one play mark.</summary>
    public static void PlayTime(float playTime)
    {
        var state = s_state.Value;
        if (GameTime.Time >= state.DayTwoDue)
        {
            state.DayTwoDue = NoneDue;
            LogEvent("FTUE19_game_start_D1_3mins");
        }

        for (var i = 0; i < s_playMarks.Length; i++)
        {
            if (state.Fired[i])
                continue;
            if (playTime < s_playMarks[i].Seconds)
                return;
            state.Fired[i] = true;
            LogEvent(
                s_playMarks[i].Name,
                new Dictionary<string, object?> { ["user_level"] = GamePrefs.RestaurantLevel }
            );
            return;
        }
    }

    /// <summary>The first movement, with the login-day count (1 is the install day).</summary>
    public static void GameStart(int day)
    {
        switch (day)
        {
            case 2:
                s_state.Value.DayTwoDue = GameTime.Time + DayTwoDelay;
                LogEvent("FTUE19_game_start_D1");
                break;
            case 3:
                LogEvent("FTUE19_game_start_D2");
                break;
            case 4:
                LogEvent("FTUE19_game_start_D3");
                break;
        }
    }
}
