using System.Collections;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// A tutorial step shown as the spotlight over a button that may appear only later (a popup's button): while the step
/// is active, the spotlight waits for its target to show, then opens over it; tapping through runs the step's action.
/// Hiding the step closes a spotlight it opened.
/// </summary>
public sealed class SpotlightStep : Component
{
    private bool _opened;

    /// <summary>The button to light, looked up when the step shows; none while it does not exist yet.</summary>
    public required Func<Transform?> Target { get; init; }

    /// <summary>What a tap through the hole does; the button's own action by default.</summary>
    public Action? OnClick { get; init; }

    /// <summary>The hole's shape.</summary>
    public MaskType Shape { get; init; } = MaskType.Square;

    /// <summary>Whether the tapping hand shows.</summary>
    public bool Hand { get; init; } = true;

    /// <summary>Run each time the step shows, before it waits for its target (to make the target show).</summary>
    public Action? Prepare { get; init; }

    /// <summary>The spotlight of this step is open.</summary>
    public bool IsOpen => _opened;

    protected override void OnEnabled()
    {
        Prepare?.Invoke();
        StartRoutine(OpenWhenTargetShows());
    }

    protected override void OnDisabled()
    {
        if (!_opened)
            return;
        _opened = false;
        GameEvents.TutorialMaskClose.Raise();
    }

    private IEnumerator OpenWhenTargetShows()
    {
        Transform? target = null;
        yield return Wait.Until(() =>
        {
            target = Target();
            return target is not null && target.Entity.ActiveInHierarchy;
        });
        if (target is null || Engine.Graphics.Camera.Main is not { } camera)
            yield break;
        _opened = true;
        GameEvents.TutorialMask.Raise(camera, target, Tapped, null, Shape, Hand);
    }

    private void Tapped()
    {
        _opened = false;
        OnClick?.Invoke();
    }
}
