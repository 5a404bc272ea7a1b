using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>A floor area where a booster waits to be claimed; registers itself in <see cref="GlobalValues.BoosterAreas"/>.</summary>
public abstract class BoosterArea : Component { }
