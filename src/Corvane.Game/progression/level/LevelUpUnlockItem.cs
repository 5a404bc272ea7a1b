using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>One unlock icon of the level-up popup.</summary>
public abstract class LevelUpUnlockItem : Component { }
