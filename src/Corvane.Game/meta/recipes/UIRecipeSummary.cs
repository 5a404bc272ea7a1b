using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>The recipe summary screen.</summary>
public abstract class UIRecipeSummary : Component { }
