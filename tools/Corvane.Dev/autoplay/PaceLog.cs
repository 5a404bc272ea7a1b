using System.Globalization;
using System.Text.Json.Nodes;
using Corvane.Engine.Scenes;

namespace Corvane.Dev.Autoplay;

/// <summary>
/// Keeps the pace of a run: when each restaurant slot was entered, finished and rebuilt, and the longest stretch spent
/// on a slot's floor, before it was finished, without anything being built, upgraded or hired there. Once a game
/// minute it writes a row (minute, scene, slot, level, cash, served, finished, rebuilds) for a plot when given a file.
/// It reads the game's state to report; it never acts.
/// </summary>
internal sealed class PaceLog : IDisposable
{
    /// <summary>The columns of the minute rows.</summary>
    public const string Header = "minute,scene,slot,level,cash,served,finished,rebuilds";

    private const string MapFinishedKey = "MAP_{0}_FINISH";
    private const string RestaurantScenePrefix = "Map";

    private readonly StreamWriter? _rows;
    private readonly Dictionary<int, Slot> _slots = [];
    private string _scene = "";
    private int _levelSum = -1;
    private double _lastAction;
    private double _nextRow;

    /// <summary>A log that writes its minute rows to <paramref name="csv"/> when given.</summary>
    public PaceLog(string? csv)
    {
        if (csv is null)
            return;
        _rows = new StreamWriter(csv);
        _rows.WriteLine(Header);
    }

    /// <summary>Restaurants finished so far.</summary>
    public int Finished => _slots.Values.Count(s => s.FinishedAt is not null);

    /// <summary>Rebuilds made so far, over all restaurants.</summary>
    public int Rebuilds => _slots.Values.Sum(s => s.Rebuilds);

    /// <summary>Looks at the game once; <paramref name="seconds"/> is the game time played.</summary>
    public void Sample(World world, double seconds, int served)
    {
        var scene = world.ActiveScene?.Address ?? "";
        var map = GamePrefs.MapId;
        var slot = SlotOf(map);
        if (scene != _scene)
        {
            _scene = scene;
            _levelSum = -1;
            _lastAction = seconds;
        }

        var inRestaurant = scene.StartsWith(RestaurantScenePrefix, StringComparison.Ordinal);
        if (inRestaurant)
        {
            slot.EnteredAt ??= seconds;
            var sum = world.FindAll<UpgradableScript>().Sum(u => u.Level);
            // A higher sum of levels is something built, upgraded or hired; a rebuild lowers it and starts anew.
            if (sum != _levelSum)
            {
                if (sum > _levelSum && _levelSum >= 0 || sum < _levelSum)
                    _lastAction = seconds;
                _levelSum = sum;
            }

            if (slot.FinishedAt is null && seconds - _lastAction > slot.LongestIdle)
            {
                slot.LongestIdle = seconds - _lastAction;
                slot.LongestIdleFrom = _lastAction;
            }
        }

        if (slot.FinishedAt is null && IsFinished(map))
            slot.FinishedAt = seconds;
        var rebuilds = GamePrefs.GetRebuildCount(map);
        if (rebuilds > slot.Rebuilds)
        {
            slot.Rebuilds = rebuilds;
            slot.RebuiltAt ??= seconds;
        }

        if (_rows is null || seconds < _nextRow)
            return;
        _nextRow = seconds + 60.0;
        _rows.WriteLine(
            string.Join(
                ",",
                (seconds / 60.0).ToString("0.##", CultureInfo.InvariantCulture),
                scene,
                map.ToString(CultureInfo.InvariantCulture),
                GamePrefs.GetLevel(map).ToString(CultureInfo.InvariantCulture),
                Math.Round(GlobalValues.GetCash(map)).ToString(CultureInfo.InvariantCulture),
                served.ToString(CultureInfo.InvariantCulture),
                Finished.ToString(CultureInfo.InvariantCulture),
                Rebuilds.ToString(CultureInfo.InvariantCulture)
            )
        );
        _rows.Flush();
    }

    /// <summary>One entry per slot played: minutes to enter, to finish and to rebuild it, and the longest idle stretch.</summary>
    public JsonArray Report()
    {
        var report = new JsonArray();
        foreach (var (map, slot) in _slots.OrderBy(s => s.Key))
        {
            report.Add(
                new JsonObject
                {
                    ["slot"] = map,
                    ["enteredMinute"] = Minutes(slot.EnteredAt),
                    ["finishedMinute"] = Minutes(slot.FinishedAt),
                    ["longestIdleMinutes"] = Math.Round(slot.LongestIdle / 60.0, 2),
                    ["longestIdleFromMinute"] = Math.Round(slot.LongestIdleFrom / 60.0, 2),
                    ["rebuiltMinute"] = Minutes(slot.RebuiltAt),
                }
            );
        }

        return report;
    }

    public void Dispose() => _rows?.Dispose();

    private static double? Minutes(double? seconds) =>
        seconds is { } s ? Math.Round(s / 60.0, 2) : null;

    private static bool IsFinished(int map) =>
        GamePrefs.GetBool(string.Format(CultureInfo.InvariantCulture, MapFinishedKey, map));

    private Slot SlotOf(int map)
    {
        if (!_slots.TryGetValue(map, out var slot))
            _slots[map] = slot = new Slot();
        return slot;
    }

    private sealed class Slot
    {
        public double? EnteredAt;
        public double? FinishedAt;
        public double? RebuiltAt;
        public double LongestIdle;
        public double LongestIdleFrom;
        public int Rebuilds;
    }
}
