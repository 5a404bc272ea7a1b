namespace Corvane;

/// <summary>A customer stats table.</summary>
public sealed class CharacterStatsConfig
{
    public CharacterStatLevel[] Stats = [];
}
