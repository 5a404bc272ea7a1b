namespace Corvane;

/// <summary>One pending step of the first-restaurant tutorial and what to do when it is completed.</summary>
public sealed class TutorialAction(TutorialStep step, Action? action)
{
    /// <summary>The step this entry waits for.</summary>
    public TutorialStep tutorialStep { get; } = step;

    /// <summary>Run when the step is completed; may be empty.</summary>
    public Action? tutorialAction { get; } = action;
}
