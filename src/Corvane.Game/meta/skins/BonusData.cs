namespace Corvane.Skin;

/// <summary>The stat bonuses a skin gives while worn.</summary>
public sealed class BonusData
{
    public List<BonusStatsData> Stats = [];
}
