using System.Collections;
using Corvane.Engine.Animation;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// The build-in animation of one part of a model: the part jumps to its start pose, waits, plays its state, and ends
/// on the state's last pose with the animator off.
/// </summary>
public sealed class ElementAppearAnim : Component
{
    public ElementAppearInit[] _prepareScripts = [];
    public required Animator _animator;
    public string _animation = "";
    public float _delay;
    public float _duration = 3f;

    /// <summary>Plays the build-in animation from its start pose.</summary>
    public void Play()
    {
        StopAllRoutines();
        _animator.Enabled = false;
        foreach (var prepare in _prepareScripts)
            prepare.Init();
        if (Entity.ActiveInHierarchy)
            StartRoutine(Playing());
    }

    /// <summary>Shows the final pose at once.</summary>
    public void CompleteAnim()
    {
        StopAllRoutines();
        if (Entity.ActiveInHierarchy)
            StartRoutine(Completing());
    }

    private IEnumerator Playing()
    {
        yield return Wait.Seconds(_delay);
        _animator.Enabled = true;
        _animator.Play(_animation, 0f);
        yield return Wait.Seconds(_duration);
        yield return null;
        _animator.Play(_animation, 1f);
        yield return null;
        _animator.Enabled = false;
    }

    private IEnumerator Completing()
    {
        yield return null;
        _animator.Enabled = true;
        _animator.Play(_animation, 1f);
        yield return null;
        _animator.Enabled = false;
    }
}
