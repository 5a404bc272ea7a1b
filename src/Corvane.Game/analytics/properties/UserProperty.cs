using System.Globalization;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;

namespace Corvane;

/// <summary>
/// The analytics user properties. The lasting ones are kept under "UP_" + their name, so each new value builds on the
/// saved one; every change is pushed to the service as text. Before <see cref="Init"/> the stored ones read 0 and
/// writing them does nothing (start cash is paid before the boot gets here).
/// </summary>
public static class UserProperty
{
    private const string KeyPrefix = "UP_";

    private sealed class State
    {
        public bool Keys;
        public bool IsReady;
    }

    private static readonly WorldScoped<State> s_state = new(() => new State());

    /// <summary>Set at the end of <see cref="Init"/>.</summary>
    public static bool IsReady => s_state.Value.IsReady;

    private static string _keyDayFirst => KeyPrefix + "day_first";
    private static string _keyDayDiff => KeyPrefix + "day_diff";
    private static string _keyIAPCount => KeyPrefix + "iap_count";
    private static string _keyCashIncome => KeyPrefix + "total_cash_income";
    private static string _keyCashOutcome => KeyPrefix + "total_cash_outcome";
    private static string _keyInterAds => KeyPrefix + "total_watched_inter_ads";
    private static string _keyRewardAds => KeyPrefix + "total_watched_reward_ads";

    /// <summary>Prepares the keys and the day properties; the first run starts every counter at 0.</summary>
    public static void Init()
    {
        var state = s_state.Value;
        state.Keys = true;
        var today = GameClock.Now.Day;
        if (Prefs.HasKey(_keyDayFirst))
        {
            DayDiff = today - DayFirst;
        }
        else
        {
            DayFirst = today;
            DayDiff = 0;
            IAPCount = 0;
            CashIncome = 0;
            CashOutcome = 0;
            InterAds = 0;
            RewardAds = 0;
        }

        state.IsReady = true;
    }

    /// <summary>Day of the month of the first run; never pushed.</summary>
    public static int DayFirst
    {
        get => GetInt(_keyDayFirst);
        set
        {
            if (s_state.Value.Keys)
                Prefs.SetInt(_keyDayFirst, value);
        }
    }

    /// <summary>Today's day of the month minus the first one's (may be negative).</summary>
    public static int DayDiff
    {
        set => SetInt(_keyDayDiff, "day_diff", value);
    }

    /// <summary>Purchases reported.</summary>
    public static int IAPCount
    {
        get => GetInt(_keyIAPCount);
        set => SetInt(_keyIAPCount, "iap_count", value);
    }

    /// <summary>Lifetime cash earned.</summary>
    public static float CashIncome
    {
        get => GetFloat(_keyCashIncome);
        set => SetFloat(_keyCashIncome, "total_cash_income", value);
    }

    /// <summary>Lifetime cash spent.</summary>
    public static float CashOutcome
    {
        get => GetFloat(_keyCashOutcome);
        set => SetFloat(_keyCashOutcome, "total_cash_outcome", value);
    }

    /// <summary>Interstitials watched to the end.</summary>
    public static int InterAds
    {
        get => GetInt(_keyInterAds);
        set => SetInt(_keyInterAds, "total_watched_inter_ads", value);
    }

    /// <summary>Rewarded ads earned.</summary>
    public static int RewardAds
    {
        get => GetInt(_keyRewardAds);
        set => SetInt(_keyRewardAds, "total_watched_reward_ads", value);
    }

    /// <summary>Whole seconds of play including ad time.</summary>
    public static int TimeInApp
    {
        set => UpdateProperty("time_in_app", Text(value));
    }

    /// <summary>Whole seconds of play without ad time.</summary>
    public static int TimeInAppNoAds
    {
        set => UpdateProperty("time_in_app_no_ads", Text(value));
    }

    /// <summary>Sets the service's property to a text; <paramref name="log"/> has no effect. Never throws.</summary>
    public static void UpdateProperty(string name, string value, bool log = false)
    {
        try
        {
            GameServices.Current?.Analytics.SetUserProperty(name, value);
        }
        catch (Exception ex)
        {
            Log.Warning($"The user property '{name}' was not set: {ex.Message}");
        }
    }

    private static int GetInt(string key) => s_state.Value.Keys ? Prefs.GetInt(key, 0) : 0;

    private static float GetFloat(string key) => s_state.Value.Keys ? Prefs.GetFloat(key, 0) : 0;

    private static void SetInt(string key, string name, int value)
    {
        if (!s_state.Value.Keys)
            return;
        Prefs.SetInt(key, value);
        UpdateProperty(name, Text(value));
    }

    private static void SetFloat(string key, string name, float value)
    {
        if (!s_state.Value.Keys)
            return;
        Prefs.SetFloat(key, value);
        UpdateProperty(name, Text((int)value));
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
