namespace Corvane;

/// <summary>One restaurant's record: its id, the seconds played on it while not finished, and whether it is finished.</summary>
public sealed class MapEventData
{
    public int id { get; set; }
    public float playTime { get; set; }
    public bool isFinished { get; set; }
}
