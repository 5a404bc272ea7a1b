namespace Corvane;

/// <summary>Bonuses by rebuild count.</summary>
public sealed class PrestigeConfig
{
    public PrestigeBonusData[] BonusData = [];
}
