using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>Shows the kitchen counter's arrow when the step machine asks for it.</summary>
public sealed class KitchenArrowInvoker : Component
{
    private bool _listening;

    /// <summary>The counter's arrow, inactive until asked for.</summary>
    public required Entity _tutorialArrow { get; init; }

    protected override void OnFirstFrame()
    {
        TutorialEvents.onShowKitchenArrow += Show;
        _listening = true;
    }

    protected override void OnDestroyed()
    {
        if (_listening)
            TutorialEvents.onShowKitchenArrow -= Show;
    }

    private void Show()
    {
        if (_tutorialArrow.IsAlive())
            _tutorialArrow.SetActive(true);
    }
}
