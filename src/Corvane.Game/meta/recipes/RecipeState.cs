namespace Corvane;

/// <summary>Whether a recipe can be drawn in a development.</summary>
public enum RecipeState
{
    Available = 0,
    Unavailable = 1,
}
