using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>Base of the floor pay-in spot and the reception trigger.</summary>
public abstract class UpgradeObjectBase : Component { }
