using System.Collections;
using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using Corvane.Engine.Tweens;

namespace Corvane;

/// <summary>
/// The wine station. On the first restaurant its tutorial objects show, and its interaction zone works, only once the
/// wine tutorial is done; when the tutorial finishes they pop in one after another.
/// </summary>
public sealed class WineKitchenObject : KitchenObject
{
    /// <summary>Seconds before each tutorial object pops in.</summary>
    public const float PopDelay = 1.35f;

    /// <summary>Seconds of each pop.</summary>
    public const float PopSeconds = 1f;

    private Routine? _routine;
    private bool _hasAnimated;

    /// <summary>Objects shown once the wine tutorial is done; entries may be missing.</summary>
    public IReadOnlyList<Entity?> TutorialObjects { get; init; } = [];

    /// <summary>The station's interaction zone.</summary>
    public Collider? Collider { get; init; }

    /// <summary>Where a character stands to use the station.</summary>
    public Entity? InteractionPosition { get; init; }

    /// <summary>The pop-in has run.</summary>
    public bool HasAnimated => _hasAnimated;

    /// <summary>Shows the tutorial objects and opens the zone to match the wine tutorial, popping them in when asked.</summary>
    public void HandleShowTutWine(bool animate)
    {
        if (!GamePrefs.IsFirstPlayMap)
            return;
        StopRoutine(_routine);
        _routine = StartRoutine(ShowTutWine(animate));
    }

    /// <inheritdoc/>
    protected override void FirstFrame()
    {
        base.FirstFrame();
        HandleShowTutWine(false);
    }

    /// <inheritdoc/>
    protected override void Destroyed()
    {
        foreach (var item in TutorialObjects)
        {
            if (item.IsAlive())
                Tween.Kill(item.Transform);
        }

        StopRoutine(_routine);
        base.Destroyed();
    }

    private IEnumerator ShowTutWine(bool animate)
    {
        var finished = TutorialPrefs.FinishedWineTutorial;
        foreach (var item in TutorialObjects)
        {
            if (item.IsAlive())
                item.SetActive(finished);
        }

        if (!animate || _hasAnimated || !finished)
        {
            EnableZone(finished);
            yield break;
        }

        _hasAnimated = true;
        foreach (var item in TutorialObjects)
        {
            if (!item.IsAlive())
                continue;
            item.Transform.LocalScale = Vector3.Zero;
            yield return Wait.Seconds(PopDelay);
            if (item.IsAlive())
                Tween.Scale(item.Transform, Vector3.One, PopSeconds).SetTarget(item.Transform);
        }

        EnableZone(finished);
    }

    private void EnableZone(bool enabled)
    {
        if (Collider.IsAlive())
            Collider.Enabled = enabled;
    }
}
