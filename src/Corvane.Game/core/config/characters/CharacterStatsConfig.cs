namespace Corvane;

/// <summary>A customer stats table.</summary>
public sealed class CharacterStatsConfig : ICheckedRecord
{
    public CharacterStatLevel[] Stats = [];

    /// <summary>Customers take the first row: a table without one is not taken.</summary>
    public string? Problem => Stats.Length == 0 ? "it has no row of stats" : null;
}
