using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>Marks a floor tile of the restaurant's layout; it carries no behaviour.</summary>
public sealed class TileBlock : Component;
