using Corvane.Engine.Scenes;
using Corvane.Engine.Tweens;

namespace Corvane;

/// <summary>Dresses the wine bar's model from level 2: units shown, plants moved into place, appear animations played.</summary>
public sealed class WineBarModelUpgradeScript : Component
{
    /// <summary>Seconds the plants take to move into place.</summary>
    public const float PlantSeconds = 0.5f;

    /// <summary>Objects shown from level 2.</summary>
    public IReadOnlyList<Entity> Units { get; init; } = [];

    /// <summary>Appear animations played by the dressing.</summary>
    public IReadOnlyList<ModelAppearScript> Anims { get; init; } = [];

    /// <summary>Plants moved into place.</summary>
    public IReadOnlyList<Transform> Plants { get; init; } = [];

    /// <summary>Their targets, in the same order.</summary>
    public IReadOnlyList<Transform> PlantPoints { get; init; } = [];

    /// <summary>Plays the dressing.</summary>
    public void Upgrade()
    {
        for (var i = 0; i < Plants.Count && i < PlantPoints.Count; i++)
            Tween.LocalMove(Plants[i], PlantPoints[i].LocalPosition, PlantSeconds);
        foreach (var unit in Units)
            unit.SetActive(true);
        foreach (var anim in Anims)
            anim.Play();
    }
}
