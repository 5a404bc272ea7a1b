using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>The new-recipe card.</summary>
public abstract class UIRecipeNew : Component { }
