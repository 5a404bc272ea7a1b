using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>A HUD button that a level-up unlock reveals.</summary>
public sealed class LevelUpButtonData
{
    public LevelUpUnlockType Type;

    public required Entity Button;
}
