namespace Corvane;

/// <summary>The restaurants visited, saved under "MAP_EVENT_DATA".</summary>
public sealed class MapEventList
{
    public List<MapEventData> maps { get; set; } = [];
}
