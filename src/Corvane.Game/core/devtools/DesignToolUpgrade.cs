using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>Marks an object that designers lay out upgrades with; it does nothing while the game runs.</summary>
public sealed class DesignToolUpgrade : Component;
