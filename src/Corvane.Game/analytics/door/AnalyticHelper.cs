using System.Globalization;
using Corvane.Helper;
using Corvane.Services.Analytics;

namespace Corvane;

/// <summary>
/// The one door through which every analytics event reaches the analytics service. Events wait in a pending list (at
/// most <see cref="MaxPending"/>) until the service is ready; the first event logged after that sends the whole list.
/// </summary>
public sealed class AnalyticHelper : FastSingleton<AnalyticHelper>
{
    /// <summary>The most events kept while the service is not ready.</summary>
    public const int MaxPending = 50;

    /// <summary>Name of the device-description event.</summary>
    public const string _deviceInfo = "DeviceInfo";

    private const string AccumulatedSuffix = "_accumulated_count";

    private static readonly WorldScoped<
        List<(string Name, AnalyticsParameter[] Parameters)>
    > s_queue = new(() => []);

    /// <summary>Events waiting to be sent, in logging order.</summary>
    public static IReadOnlyList<(string Name, AnalyticsParameter[] Parameters)> queueData =>
        s_queue.Value;

    /// <summary>Queues an event and, when the service is ready, sends everything pending; never throws.</summary>
    public static void LogEvent(
        string eventName,
        IReadOnlyDictionary<string, object?>? param = null
    )
    {
        var queue = s_queue.Value;
        try
        {
            if (queue.Count < MaxPending)
                queue.Add((eventName, Convert(param)));
            if (AnalyticsSdk.Status != AnalyticsStatus.Ready)
                return;
            var service = GameServices.Current?.Analytics;
            if (service is null)
                return;
            foreach (var (name, parameters) in queue)
            {
                if (!string.IsNullOrEmpty(name))
                    service.LogEvent(name, parameters);
            }

            queue.Clear();
        }
        catch (Exception ex)
        {
            CustomException.Fire("LogEvent:" + eventName, ex.ToString());
        }
    }

    /// <summary>The same as <see cref="LogEvent"/>.</summary>
    public static void FireString(string name, IReadOnlyDictionary<string, object?>? param) =>
        LogEvent(name, param);

    /// <summary>"ad_reward" with the location of the screen that pays a watched rewarded ad.</summary>
    public static void AdReward(string location) =>
        LogEvent("ad_reward", CreateParam("location", location));

    /// <summary>A button event (names ending in _click) with the map and level.</summary>
    public static void ButtonClick(string eventName) => LogEvent(eventName, GetButtonParams());

    /// <summary>A button event (names ending in _popup) with the map and level.</summary>
    public static void ButtonAction(string eventName) => LogEvent(eventName, GetButtonParams());

    /// <summary>"map_id" and "user_level" as text.</summary>
    public static Dictionary<string, object?> GetButtonParams() =>
        CreateParam(
            "map_id",
            Text(GlobalValues.mapSuffixIds[GamePrefs.MapId]),
            "user_level",
            Text(GamePrefs.RestaurantLevel)
        );

    /// <summary>The ad events' set: "connection", "location", then "accumulated_count" of the event.</summary>
    public static Dictionary<string, object?> GetBaseParams(string eventName, string location)
    {
        var online = GameServices.Current?.Reachability.IsReachable ?? false;
        var param = CreateParam("connection", online ? "online" : "offline", "location", location);
        AddAccumulatedCount(param, eventName);
        return param;
    }

    /// <summary>Adds "accumulated_count" = the event's stored count before this one (first "0"), and counts it.</summary>
    public static void AddAccumulatedCount(Dictionary<string, object?> param, string eventName)
    {
        var key = eventName + AccumulatedSuffix;
        var count = Engine.Storage.Prefs.GetInt(key, 0);
        Engine.Storage.Prefs.SetInt(key, count + 1);
        param["accumulated_count"] = Text(count);
    }

    /// <summary>A new parameter set of one pair.</summary>
    public static Dictionary<string, object?> CreateParam(string name, object? value) =>
        new() { [name] = value };

    /// <summary>A new parameter set of two pairs, in order.</summary>
    public static Dictionary<string, object?> CreateParam(
        string name1,
        object? value1,
        string name2,
        object? value2
    ) => new() { [name1] = value1, [name2] = value2 };

    /// <summary>A new parameter set of three pairs, in order.</summary>
    public static Dictionary<string, object?> CreateParam(
        string name1,
        object? value1,
        string name2,
        object? value2,
        string name3,
        object? value3
    ) =>
        new()
        {
            [name1] = value1,
            [name2] = value2,
            [name3] = value3,
        };

    /// <summary>"DeviceInfo" with the device description.</summary>
    public static void FireDeviceDetail() => LogEvent(_deviceInfo, DeviceHelper.GetDeviceDetails());

    /// <summary>The three-letter region of the machine.</summary>
    public static string GetCountry() => GameServices.Current?.Device.Region ?? "ZZZ";

    /// <summary>A whole number as decimal text.</summary>
    public static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A floating number in the fixed-point form with no decimals.</summary>
    public static string F0(double value) => value.ToString("F0", CultureInfo.InvariantCulture);

    private static AnalyticsParameter[] Convert(IReadOnlyDictionary<string, object?>? param)
    {
        if (param is null || param.Count == 0)
            return [];
        var list = new List<AnalyticsParameter>(param.Count);
        foreach (var (name, value) in param)
        {
            if (string.IsNullOrEmpty(name) || value is null)
                continue;
            switch (value)
            {
                case double d:
                    list.Add(AnalyticsParameter.Float(name, d));
                    break;
                case long l:
                    list.Add(AnalyticsParameter.Integer(name, l));
                    break;
                case float f:
                    list.Add(AnalyticsParameter.Float(name, f));
                    break;
                case int i:
                    list.Add(AnalyticsParameter.Integer(name, i));
                    break;
                default:
                    var text = System.Convert.ToString(value, CultureInfo.InvariantCulture);
                    if (!string.IsNullOrEmpty(text))
                        list.Add(AnalyticsParameter.Text(name, text));
                    break;
            }
        }

        return [.. list];
    }
}
