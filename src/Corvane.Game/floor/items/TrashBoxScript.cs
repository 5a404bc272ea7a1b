using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>A trash box; registers itself in <see cref="GlobalValues.trashBoxes"/>.</summary>
public abstract class TrashBoxScript : Component { }
