using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>Finds the tutorial arrow among its children and shows it when asked.</summary>
public sealed class TutorialArrowLoader : Component
{
    private TutorialArrow? _tutorialArrow;

    /// <summary>The arrow found at the first frame, or none.</summary>
    public TutorialArrow? Arrow => _tutorialArrow.OrNone();

    /// <summary>Shows the found arrow's object.</summary>
    public void ShowTutorialArrow() => Arrow?.Entity.SetActive(true);

    protected override void OnFirstFrame() =>
        _tutorialArrow = Entity.GetInChildren<TutorialArrow>(includeInactive: true);
}
