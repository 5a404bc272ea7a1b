using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>The part of a character's model that changes its look.</summary>
public abstract class CharacterBaseSkin : Component
{
    /// <summary>Number of looks this character can wear.</summary>
    public abstract int LookCount { get; }

    /// <summary>Wears the look at an index below <see cref="LookCount"/>.</summary>
    public abstract void OnLoad(int look);
}
