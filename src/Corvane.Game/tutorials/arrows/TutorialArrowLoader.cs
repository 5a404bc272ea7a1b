using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>Finds the tutorial arrow among its children and shows it when asked.</summary>
public sealed class TutorialArrowLoader : Component
{
    private TutorialArrow? _tutorialArrow;
    private bool _searched;

    /// <summary>The arrow found at the first frame, or none.</summary>
    public TutorialArrow? Arrow => _tutorialArrow.OrNone();

    /// <summary>Shows the found arrow's object.</summary>
    public void ShowTutorialArrow()
    {
        // A request that comes before the first frame in the same frame must not be lost.
        if (!_searched)
            Search();
        Arrow?.Entity.SetActive(true);
    }

    protected override void OnFirstFrame()
    {
        if (!_searched)
            Search();
    }

    private void Search()
    {
        _searched = true;
        _tutorialArrow = Entity.GetInChildren<TutorialArrow>(includeInactive: true);
    }
}
