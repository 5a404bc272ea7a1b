using System.Text.Json;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;

namespace Corvane;

/// <summary>
/// Play time and completion per restaurant, the finish events, and the count of restaurants ever entered
/// (<see cref="GamePrefs.UnlockedMapCount"/>), which the world map reads: it is the count's only writer. One instance
/// lives from the boot to the end, on the kept analytics object, so no map change is missed and the current entry
/// always points into the live list. Per-map time is summed in double precision.
/// </summary>
public sealed class AnalyticMap : Component
{
    /// <summary>The preference key of the saved list.</summary>
    public const string Key = "MAP_EVENT_DATA";

    private MapEventList _listMap = new();
    private MapEventData? _currentMap;
    private double _currentPlayTime;
    private bool _subscribed;

    /// <summary>The entries, in the order the maps were first entered.</summary>
    public IReadOnlyList<MapEventData> Maps => _listMap.maps;

    protected override void OnCreate()
    {
        _listMap = Load();
        GameEvents.onMapChanged += OnMapChanged;
        GameEvents.onMapFinished += OnMapFinished;
        _subscribed = true;
    }

    protected override void OnDestroyed()
    {
        if (!_subscribed)
            return;
        GameEvents.onMapChanged -= OnMapChanged;
        GameEvents.onMapFinished -= OnMapFinished;
    }

    protected override void OnUpdate()
    {
        if (_currentMap is not { isFinished: false } current)
            return;
        _currentPlayTime += GameTime.Delta;
        current.playTime = (float)_currentPlayTime;
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            Save();
    }

    protected override void OnQuit() => Save();

    protected override void OnSave() => Save();

    private void OnMapChanged(int mapId)
    {
        _currentMap = _listMap.maps.Find(m => m.id == mapId);
        if (_currentMap is null)
        {
            _currentMap = new MapEventData { id = mapId };
            _listMap.maps.Add(_currentMap);
            GamePrefs.UnlockedMapCount += 1;
        }

        _currentPlayTime = _currentMap.playTime;
        Save();
    }

    // The event carries the level, not the map: the current entry names the map.
    private void OnMapFinished(int level)
    {
        if (_currentMap is not { } current)
        {
            Log.Warning("A restaurant was finished before any map was entered; it is not counted.");
            return;
        }

        current.isFinished = true;
        AnalyticHelper.LogEvent(
            "game_finish_map_" + AnalyticHelper.Text(current.id),
            new Dictionary<string, object?>
            {
                ["total"] = AnalyticHelper.Text(_listMap.maps.Count),
                ["value"] = AnalyticHelper.Text(_listMap.maps.Count(m => m.isFinished)),
                ["playtime"] = AnalyticHelper.F0(current.playTime),
            }
        );
        if (current.id == 0)
            AnalyticFTUE.LogEvent("FTUE6_max_level_s1");
        Save();
    }

    private void Save() => Prefs.SetString(Key, JsonSerializer.Serialize(_listMap));

    private static MapEventList Load()
    {
        var text = Prefs.GetString(Key, "");
        if (text.Length == 0)
            return new MapEventList();
        try
        {
            return JsonSerializer.Deserialize<MapEventList>(text) ?? new MapEventList();
        }
        catch (JsonException ex)
        {
            // Kept aside rather than lost: the count of visited maps stays as it is, only this memory restarts.
            Log.Warning(
                $"The saved restaurant records could not be read and start afresh: {ex.Message}"
            );
            Prefs.SetString(Key + "_DAMAGED", text);
            return new MapEventList();
        }
    }
}
