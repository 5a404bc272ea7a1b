using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>A scene marker from the tools that generate saving ids; it has no behaviour of its own.</summary>
public sealed class KeySaveGeneratorNew : Component { }
