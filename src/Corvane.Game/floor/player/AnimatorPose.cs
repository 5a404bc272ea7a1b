/*
 * Passes each pose parameter straight through to the wrapped animator, and restarts the current
 * state only when there is one, so an idle animator is left alone.
 */
using Corvane.Engine.Animation;

namespace Corvane;

/// <summary>The player's view of a jointed animator.</summary>
public sealed class AnimatorPose(Animator animator) : ICharacterPose
{
    public Animator Animator { get; } = animator;

    public void SetFloat(string name, float value) => Animator.SetFloat(name, value);

    public void SetInteger(string name, int value) => Animator.SetInt(name, value);

    public void RestartState()
    {
        if (Animator.CurrentState is { } state)
            Animator.Play(state);
    }
}
