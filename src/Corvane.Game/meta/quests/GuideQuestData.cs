namespace Corvane;

/// <summary>Saved quest progress: lifetime counters by kind, the current quest and its progress.</summary>
public sealed class GuideQuestData
{
    /// <summary>Number of quest kinds, the length of <see cref="allTimeValues"/>.</summary>
    public static readonly int TypeCount = Enum.GetValues<GuideQuestType>().Length;

    public int[] allTimeValues = new int[TypeCount];

    public int currentIndex;

    public int currentValue;
}
