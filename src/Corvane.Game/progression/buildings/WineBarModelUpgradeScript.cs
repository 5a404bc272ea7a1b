using Corvane.Engine.Scenes;
using Corvane.Engine.Tweens;

namespace Corvane;

/// <summary>Dresses the wine bar's model from level 2: units shown, plants moved into place, appear animations played.</summary>
public sealed class WineBarModelUpgradeScript : Component
{
    /// <summary>Seconds the plants take to move into place.</summary>
    public const float PlantSeconds = 0.5f;

    /// <summary>Objects shown from level 2.</summary>
    public IReadOnlyList<Entity> _units { get; init; } = [];

    /// <summary>Appear animations played by the dressing.</summary>
    public IReadOnlyList<ElementAppearAnim> _anims { get; init; } = [];

    /// <summary>_plants moved into place.</summary>
    public IReadOnlyList<Transform> _plants { get; init; } = [];

    /// <summary>Their targets, in the same order.</summary>
    public IReadOnlyList<Transform> _plantPoints { get; init; } = [];

    /// <summary>Plays the dressing.</summary>
    public void Upgrade()
    {
        for (var i = 0; i < _plants.Count && i < _plantPoints.Count; i++)
            Tween.LocalMove(_plants[i], _plantPoints[i].LocalPosition, PlantSeconds);
        foreach (var unit in _units)
            unit.SetActive(true);
        foreach (var anim in _anims)
            anim.Play();
    }
}
