using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>The recipe lab popup.</summary>
public abstract class UIRecipePopup : Component { }
