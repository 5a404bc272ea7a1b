using Corvane.Engine.Scenes;

namespace Corvane.Content.Prefabs.Tutorials;

/// <summary>The test scene's stage hand: asks for the wine station's reveal a moment after the scene starts.</summary>
public sealed class RevealAfter : Component
{
    /// <summary>Seconds before the reveal is asked for.</summary>
    public float Seconds { get; init; } = 1f;

    private float _elapsed;

    protected override void OnUpdate()
    {
        _elapsed += GameTime.Delta;
        if (_elapsed < Seconds)
            return;
        TutorialEvents.onShowWineTutorial.Raise();
        World.Destroy(this);
    }
}
