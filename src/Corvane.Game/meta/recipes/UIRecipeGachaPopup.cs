using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>The development's reveal: plays the trays and then shows the new-recipe card.</summary>
public abstract class UIRecipeGachaPopup : Component
{
    /// <summary>Plays the reveal of <paramref name="recipe"/>.</summary>
    public abstract void Play(RecipeConfig recipe);
}
