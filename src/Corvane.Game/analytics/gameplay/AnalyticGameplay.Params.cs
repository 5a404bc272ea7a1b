/*
 * Builds the key-value sets that the event methods pass to AnalyticHelper.LogEvent. Each builder
 * starts from a narrower one, down to GetParamsBase, which creates a new dictionary per call, so a
 * caller may add or overwrite keys without touching another event. A key added to a lower set
 * therefore reaches all the sets built on it. Values are read at the moment of the call from saved
 * preferences, GlobalValues and the current Instance, with a fallback where there is no instance.
 */
using Corvane.Engine.Storage;

namespace Corvane;

// The few parameter sets every gameplay and feature event is built from; each set extends the one before it.
public sealed partial class AnalyticGameplay
{
    /// <summary>"map_id", "user_level".</summary>
    public static Dictionary<string, object?> GetParamsBase() =>
        new()
        {
            ["map_id"] = MapSuffix(GamePrefs.MapId),
            ["user_level"] = AnalyticHelper.Text(GlobalValues.restaurantLevel),
        };

    /// <summary>Base + "day".</summary>
    public static Dictionary<string, object?> GetParamsDay()
    {
        var param = GetParamsBase();
        // The instance's own count wins even when it is 0, since ?? replaces only null; the static
        // LoginDayCount serves when there is no instance.
        param["day"] = AnalyticHelper.Text(Instance?._loginDayCount ?? LoginDayCount);
        return param;
    }

    /// <summary>Base + "playtime".</summary>
    public static Dictionary<string, object?> GetParamsPlay()
    {
        var param = GetParamsBase();
        param["playtime"] = PlayTimeText();
        return param;
    }

    /// <summary>Day + "playtime".</summary>
    public static Dictionary<string, object?> GetParamsDayPlay()
    {
        var param = GetParamsDay();
        param["playtime"] = PlayTimeText();
        return param;
    }

    /// <summary>Play + "day" + "total" (logins today).</summary>
    public static Dictionary<string, object?> GetParamsGameStart()
    {
        var param = GetParamsPlay();
        param["day"] = AnalyticHelper.Text(Instance?._loginDayCount ?? LoginDayCount);
        // A missing key reads as 0, so "total" is present even before a login has been counted.
        param["total"] = AnalyticHelper.Text(Prefs.GetInt(LoginCountInDayKey, 0));
        return param;
    }

    /// <summary>Play + "location".</summary>
    public static Dictionary<string, object?> GetParamsCollect(string location)
    {
        var param = GetParamsPlay();
        param["location"] = location;
        return param;
    }

    /// <summary>Collect + "type" + "value" (cash) + "price".</summary>
    public static Dictionary<string, object?> GetParamsUnlock(
        string location,
        string type,
        float cashRemain
    )
    {
        var param = GetParamsCollect(location);
        param["type"] = type;
        // "value" is the cash held now, while "price" carries the cashRemain argument: holding 300
        // with 120 passed in gives 300 and 120.
        param["value"] = AnalyticHelper.F0(GlobalValues.Cash);
        param["price"] = AnalyticHelper.F0(cashRemain);
        return param;
    }

    /// <summary>Unlock + "gem" + "total" (unlocks today) + "name".</summary>
    public static Dictionary<string, object?> GetParamsUpgrade(
        string location,
        string type,
        string name,
        float cashRemain
    )
    {
        var param = GetParamsUnlock(location, type, cashRemain);
        param["gem"] = AnalyticHelper.F0(GlobalValues.Diamond);
        // UserUnlockSuccess raises this counter. LogUpgrade sends it with the "user_upgrade_"
        // event, then replaces "total" with the track's own count in a copy for the second event.
        param["total"] = AnalyticHelper.Text(Prefs.GetInt(TodayUnlockCountKey, 0));
        param["name"] = name;
        return param;
    }

    /// <summary>Base + "playtime" + "count".</summary>
    public static Dictionary<string, object?> GetParamsAction(int count)
    {
        var param = GetParamsPlay();
        param["count"] = AnalyticHelper.Text(count);
        return param;
    }

    /// <summary>Play + "day" + "count" + "total".</summary>
    public static Dictionary<string, object?> GetParamsEventCount(int count, int total)
    {
        var param = GetParamsPlay();
        // Adding "day" to the play set gives the same keys as GetParamsDayPlay, before the two
        // counts.
        param["day"] = AnalyticHelper.Text(Instance?._loginDayCount ?? LoginDayCount);
        param["count"] = AnalyticHelper.Text(count);
        param["total"] = AnalyticHelper.Text(total);
        return param;
    }

    /// <summary>Event-count + "value".</summary>
    public static Dictionary<string, object?> GetParamsSpecialOrder(
        int count,
        int total,
        string value
    )
    {
        var param = GetParamsEventCount(count, total);
        param["value"] = value;
        return param;
    }

    /// <summary>Day-play + "location" + "value" (required) + "count" (remaining).</summary>
    public static Dictionary<string, object?> GetParamsQuickUpgrade(
        string location,
        float require,
        float remain
    )
    {
        var param = GetParamsDayPlay();
        param["location"] = location;
        param["value"] = AnalyticHelper.F0(require);
        // Here "count" is an amount, not a tally: a spot with 500 required and 120 remaining gives
        // "value" 500 and "count" 120.
        param["count"] = AnalyticHelper.F0(remain);
        return param;
    }

    /// <summary>Day-play + "count" (time) + "value" (reward).</summary>
    public static Dictionary<string, object?> GetParamsAdsBreak(float time, float reward)
    {
        var param = GetParamsDayPlay();
        // The keys are shared with the quick-upgrade set but mean other things: "count" holds the
        // time and "value" the reward.
        param["count"] = AnalyticHelper.F0(time);
        param["value"] = AnalyticHelper.F0(reward);
        return param;
    }

    /// <summary>The map id of a map slot, as text; a slot outside the map order is given as itself.</summary>
    public static string MapSuffix(int slot) =>
        AnalyticHelper.Text(
            slot >= 0 && slot < GlobalValues.mapSuffixIds.Length
                ? GlobalValues.mapSuffixIds[slot]
                : slot
        );

    /// <summary>
    /// Without an instance this formats 0, so "playtime" is never missing from a set that includes
    /// it.
    /// </summary>
    private static string PlayTimeText() => AnalyticHelper.F0(Instance?.PlayTime ?? 0);
}
