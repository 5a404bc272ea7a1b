using Corvane.Engine.Scenes;

namespace Corvane.Engine.Ui;

/// <summary>Clips the drawing and the hits of everything below the element to its rectangle.</summary>
public sealed class UiMask : Component { }
