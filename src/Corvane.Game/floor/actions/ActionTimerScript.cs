using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// The ring over a worker that times one action: it fills from empty to full over <see cref="Duration"/> and then
/// reports completion. The ring object is active while an action runs; it is switched off before the completion
/// runs, so a completion may start the next action at once.
/// </summary>
public sealed class ActionTimerScript : Component, IActionRing
{
    /// <summary>A full circle of the ring's arc, in degrees.</summary>
    public const float FullArc = 360f;

    /// <summary>Kind of the running action, passed to <see cref="EventComplete"/>.</summary>
    public ActionType actionType = ActionType.None;

    /// <summary>Runs when the action completes; set before starting.</summary>
    public Action? onCompleted;

    /// <summary>Gets the share of the action done in each frame; set before starting, if wanted.</summary>
    public Action<float>? onUpdate;

    private float _timer;
    private Material? _material;

    /// <summary>Seconds of one action.</summary>
    public float Duration { get; set; } = 1f;

    private Entity? _progressionHolder;

    /// <summary>The child that shows the visible ring; hidden for actions without one.</summary>
    public Entity? ProgressionHolder
    {
        get => _progressionHolder;
        init => _progressionHolder = value;
    }

    /// <summary>The ring's material, of which each ring takes its own copy for its arc.</summary>
    public Material? SharedMaterial { get; init; }

    /// <summary>Redraws the ring for an arc in degrees (0 nothing, 360 a full circle).</summary>
    public Action<float>? DrawArc { get; init; }

    private Action<ActionType>? _eventComplete;

    /// <summary>Raised after <see cref="onCompleted"/> with the action's kind.</summary>
    public Action<ActionType>? EventComplete
    {
        get => _eventComplete;
        set => _eventComplete = value;
    }

    /// <summary>True while an action runs.</summary>
    public bool IsRunning => Entity.ActiveSelf;

    /// <summary>Seconds since the start of the running action.</summary>
    public float Elapsed => _timer;

    /// <summary>The ring's arc in degrees.</summary>
    public float Arc => Material.GetFloat(ShaderProperty.ArcName);

    private Material Material =>
        _material ??= SharedMaterial?.Copy() ?? new Material("action ring", Rgba.White);

    /// <summary>Starts (or restarts from 0) the action; the visible ring shows only when asked.</summary>
    public void StartAction(bool showProgress)
    {
        SetArc(FullArc);
        _timer = 0f;
        Entity.SetActive(true);
        if (ProgressionHolder.IsAlive())
            ProgressionHolder.SetActive(showProgress);
    }

    /// <summary>Stops and hides a running action; no callback runs. An idle ring is left alone.</summary>
    public void StopAction()
    {
        if (!Entity.ActiveSelf)
            return;
        SetArc(FullArc);
        Entity.SetActive(false);
    }

    /// <inheritdoc/>
    public void StopTimer() => StopAction();

    protected override void OnUpdate()
    {
        _timer += GameTime.Delta;
        onUpdate?.Invoke(GameTime.Delta / Duration);
        if (ProgressionHolder.IsAlive() && ProgressionHolder.ActiveSelf)
        {
            SetArc(Math.Clamp(_timer / Duration, 0f, 1f) * FullArc);
            var camera = Camera.Main;
            if (camera is not null)
                Transform.Rotation = camera.Transform.LocalRotation;
        }

        if (_timer < Duration)
            return;
        Entity.SetActive(false);
        onCompleted?.Invoke();
        EventComplete?.Invoke(actionType);
    }

    private void SetArc(float degrees)
    {
        Material.SetFloat(ShaderProperty.ArcName, degrees);
        DrawArc?.Invoke(degrees);
    }
}
