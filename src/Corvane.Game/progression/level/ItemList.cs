namespace Corvane;

/// <summary>The ids of the objects unlocked at one level.</summary>
public sealed class ItemList
{
    public List<string> ids { get; init; } = [];
}
