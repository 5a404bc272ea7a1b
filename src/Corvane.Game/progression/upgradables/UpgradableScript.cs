using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>Base of everything with a level and a model choice (buildings and staff posts).</summary>
public abstract class UpgradableScript : Component { }
