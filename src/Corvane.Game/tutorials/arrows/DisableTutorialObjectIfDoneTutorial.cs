using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>Hides its object once the first-restaurant tutorial is over.</summary>
public sealed class DisableTutorialObjectIfDoneTutorial : Component
{
    protected override void OnFirstFrame()
    {
        if (!TutorialPrefs.IsTutorial)
            Entity.SetActive(false);
    }
}
