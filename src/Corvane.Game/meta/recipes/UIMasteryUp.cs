using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>The mastery-up popup.</summary>
public abstract class UIMasteryUp : Component { }
