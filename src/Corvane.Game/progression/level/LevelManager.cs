using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>Keeper of the restaurant's level, experience and prestige bonus; lives across scene loads.</summary>
public class LevelManager : Component
{
    /// <summary>The last created level manager, or none.</summary>
    public static LevelManager? Instance { get; private set; }

    /// <summary>The prestige bonus of the current map's rebuild count.</summary>
    public PrestigeBonusData PrestigeBonus { get; protected set; } = new();

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }
}
