namespace Corvane;

/// <summary>Model-choice statistics of a map (how often each option index was taken), saved as JSON.</summary>
public sealed class UpgradeSelectorData
{
    /// <summary>Share of all picks above which an option may turn into an advertisement card.</summary>
    public const float AdsShare = 0.7f;

    /// <summary>Option indexes counted.</summary>
    public const int OptionCount = 3;

    public int totalSelectedCount;

    public int[] selectedCounts = new int[OptionCount];

    /// <summary>Counts a pick of an option.</summary>
    public void Update(int index)
    {
        if (index < 0)
            return;
        // A record stored with fewer counters grows rather than failing the pick.
        if (index >= selectedCounts.Length)
            Array.Resize(ref selectedCounts, Math.Max(OptionCount, index + 1));
        selectedCounts[index]++;
        totalSelectedCount++;
    }

    /// <summary>True when the option took at least 70% of all picks (false while nothing was counted).</summary>
    public bool CanAds(int index)
    {
        if (totalSelectedCount <= 0 || index < 0 || index >= selectedCounts.Length)
            return false;
        return (float)selectedCounts[index] / totalSelectedCount >= AdsShare;
    }
}
