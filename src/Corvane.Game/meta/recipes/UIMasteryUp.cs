using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>The mastery-up popup.</summary>
public abstract class UIMasteryUp : Component
{
    /// <summary>Shows the mastery of a recipe.</summary>
    public abstract void Show(RecipeData data);
}
