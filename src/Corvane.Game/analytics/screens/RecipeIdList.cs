namespace Corvane;

/// <summary>Recipe ids, saved as JSON: {"Ids":[3,7]}.</summary>
public sealed class RecipeIdList
{
    public List<int> Ids { get; set; } = [];
}
