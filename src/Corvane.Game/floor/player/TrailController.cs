using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>Shows one of the trail effects under the player (index 1 is the speed booster's) and hides the others.</summary>
public sealed class TrailController : Component
{
    private readonly Entity[] _trails;
    private int _currentIndex;

    /// <summary>Takes the trail objects in index order; the first one is shown at the start.</summary>
    public TrailController(params Entity[] trails) => _trails = trails;

    /// <summary>The index of the trail shown (possibly out of range, when none is).</summary>
    public int CurrentIndex => _currentIndex;

    /// <summary>Hides the current trail and shows the one at an index; an index out of range shows none.</summary>
    public void Active(int index)
    {
        if (InRange(_currentIndex))
            _trails[_currentIndex].SetActive(false);
        _currentIndex = index;
        if (InRange(_currentIndex))
            _trails[_currentIndex].SetActive(true);
    }

    private bool InRange(int index) => index >= 0 && index < _trails.Length;
}
