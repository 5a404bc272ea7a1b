using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>Marks the HR desk's model.</summary>
public sealed class HRModelScript : Component { }
