namespace Corvane;

/// <summary>Where a restaurant stands in its rebuild tier: the level the tier ends at and the bar's fill toward it.</summary>
/// <param name="RequiredLevel">The tier's last level, which a rebuild needs.</param>
/// <param name="Fill">The prestige bar's fill, 0 to 1.</param>
/// <param name="IsLastTier">True in the last tier, which cannot be rebuilt.</param>
public readonly record struct PrestigeProgress(int RequiredLevel, float Fill, bool IsLastTier)
{
    /// <summary>
    /// The progress of a level in the tier of a rebuild count. <paramref name="prestigePercent"/> holds the bar's fill
    /// at the start of each tier; past its end the bar is full.
    /// </summary>
    public static PrestigeProgress Of(
        int level,
        int rebuildCount,
        IReadOnlyList<int> maxLevels,
        IReadOnlyList<float> prestigePercent
    )
    {
        if (maxLevels.Count == 0)
            return new PrestigeProgress(int.MaxValue, 0f, true);
        var tier = Math.Clamp(rebuildCount, 0, maxLevels.Count - 1);
        var required = maxLevels[tier];
        var start = tier > 0 ? maxLevels[tier - 1] : 0;
        var span = required - start;
        var into = level - start;
        float fill;
        if (tier + 1 < prestigePercent.Count)
        {
            var share = span <= 0 ? 1f : Math.Clamp((float)into / span, 0f, 1f);
            fill =
                prestigePercent[tier] + share * (prestigePercent[tier + 1] - prestigePercent[tier]);
        }
        else
        {
            fill = 1f;
        }

        return new PrestigeProgress(required, fill, tier >= maxLevels.Count - 1);
    }
}
