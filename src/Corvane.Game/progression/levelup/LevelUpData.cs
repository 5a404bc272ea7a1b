using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>How one feature unlock is shown: its kind, its description and its picture.</summary>
public sealed class LevelUpData
{
    public LevelUpUnlockType Type;

    public string Description = "";

    public Sprite? Icon;
}
