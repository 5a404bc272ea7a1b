namespace Corvane;

/// <summary>Model-choice statistics of a map, saved as JSON.</summary>
public sealed class UpgradeSelectorData
{
    public int totalSelectedCount;

    public int[] selectedCounts = [];
}
