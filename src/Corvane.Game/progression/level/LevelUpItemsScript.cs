namespace Corvane;

/// <summary>The objects unlocked at each level of a restaurant, entry level - base.</summary>
public sealed class LevelUpItemsScript
{
    public List<ItemList> levels { get; init; } = [];
}
