using System.Collections;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// A guide made of step objects shown one at a time: each step's tap acts on the real screen and moves the guide on;
/// past the last step the guide is complete.
/// </summary>
public abstract class StepWalkthrough : Component
{
    private readonly List<Entity> _stepList = [];
    private int _shown;

    /// <summary>The step objects, inactive, in order.</summary>
    public required IReadOnlyList<Entity> _steps
    {
        get => _stepList;
        init => _stepList.AddRange(value);
    }

    /// <summary>Seconds between one step and the next.</summary>
    public float _delayStep { get; init; } = 0.5f;

    /// <summary>The current step's place in the list; -1 before the first.</summary>
    public int _index { get; private set; } = -1;

    /// <summary>The current step object, when one is on.</summary>
    public Entity? CurrentStep =>
        _index >= 0 && _index < _stepList.Count ? _stepList[_index] : null;

    /// <summary>The steps still in the list.</summary>
    public IReadOnlyList<Entity> Steps => _stepList;

    /// <summary>Hides the current step and shows the next after <paramref name="delay"/> seconds; past the end completes.</summary>
    public void NextStep(float delay)
    {
        HideCurrentStep();
        _index += 1;
        if (_index >= _stepList.Count)
        {
            Complete();
            return;
        }

        var index = _index;
        _shown += 1;
        StartRoutine(ShowAfter(delay, index, _shown));
    }

    /// <summary>Hides the current step object.</summary>
    public void HideCurrentStep()
    {
        if (CurrentStep is { } step && step.IsAlive())
            step.SetActive(false);
    }

    /// <summary>The guide is through: store its key and go.</summary>
    protected abstract void Complete();

    /// <summary>Drops steps that need no guiding, before the guide starts.</summary>
    protected void RemoveSteps(int start, int count)
    {
        for (var i = 0; i < count && start < _stepList.Count; i++)
            _stepList.RemoveAt(start);
    }

    private IEnumerator ShowAfter(float delay, int index, int request)
    {
        if (delay > 0f)
            yield return Wait.Seconds(delay);
        // A later request replaces this one.
        if (request != _shown || index != _index || index >= _stepList.Count)
            yield break;
        if (_stepList[index].IsAlive())
            _stepList[index].SetActive(true);
    }
}
