using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>A cash pile that grows with payments and is collected by the player or the pet.</summary>
public abstract class MoneyArea : Component { }
