using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>Marks the scene's walkable-floor holder; it has no behaviour of its own.</summary>
public sealed class NavigationManager : Component;
