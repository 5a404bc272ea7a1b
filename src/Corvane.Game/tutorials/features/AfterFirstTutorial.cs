using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>Switches on what waits for the first-restaurant tutorial: at once when it is over, else when it ends.</summary>
public sealed class AfterFirstTutorial : Component
{
    private bool _listening;

    /// <summary>The objects switched on, inactive until then.</summary>
    public required IReadOnlyList<Entity> Objects { get; init; }

    protected override void OnFirstFrame()
    {
        if (!TutorialPrefs.IsTutorial)
        {
            SwitchOn();
            return;
        }

        TutorialEvents.onCompletedChain1 += SwitchOn;
        _listening = true;
    }

    protected override void OnDestroyed()
    {
        if (_listening)
            TutorialEvents.onCompletedChain1 -= SwitchOn;
    }

    private void SwitchOn()
    {
        foreach (var entity in Objects)
        {
            if (entity.IsAlive())
                entity.SetActive(true);
        }
    }
}
