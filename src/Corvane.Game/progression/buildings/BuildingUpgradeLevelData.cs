namespace Corvane;

/// <summary>One level of a building (row 0 is the unbuilt state): income, experience rewards and model options.</summary>
public sealed class BuildingUpgradeLevelData
{
    /// <summary>Not used by the game.</summary>
    public int upgradeOrder { get; init; }

    public string Title { get; init; } = "";

    public string Description { get; init; } = "";

    /// <summary>The card's statistics line for a normal option.</summary>
    public string FakeStatsDescription { get; init; } = "";

    /// <summary>The card's statistics line for an advertisement option.</summary>
    public string FakeStatsDescriptionAds { get; init; } = "";

    /// <summary>Income per use of this level.</summary>
    public float income { get; init; } = 10f;

    /// <summary>Experience for reaching the level with a normal option, by rebuild count.</summary>
    public int[] expRewards { get; init; } = [];

    /// <summary>Experience for reaching the level with an advertisement option, by rebuild count.</summary>
    public int[] expRewardsAds { get; init; } = [];

    /// <summary>The model options of this level.</summary>
    public BuildingAssetPrefab[] assets { get; init; } = [];

    /// <summary>The card's statistics line for the kind of option.</summary>
    public string GetFakeStatsDescription(bool isAds) =>
        isAds ? FakeStatsDescriptionAds : FakeStatsDescription;

    /// <summary>Experience for reaching this level at the current map's rebuild count.</summary>
    public int GetExp(bool isAds) => GetExp(isAds, GamePrefs.RebuildCount);

    /// <summary>Experience for reaching this level: the entry at the rebuild count, clamped to the table; 0 without one.</summary>
    public int GetExp(bool isAds, int rebuildCount)
    {
        var table = isAds ? expRewardsAds : expRewards;
        if (table.Length == 0)
            return 0;
        return table[Math.Clamp(rebuildCount, 0, table.Length - 1)];
    }
}
