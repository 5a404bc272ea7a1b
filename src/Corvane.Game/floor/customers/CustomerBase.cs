using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>The customer's action-list state machine, base of the regular, VIP and benefactor customers.</summary>
public abstract class CustomerBase : Component { }
