using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Tweens;

namespace Corvane;

/// <summary>
/// Moves the camera's local position along an eased path, late in the frame. It counts as moving exactly while the
/// component is enabled; it waits while paused, while told to wait and while a popup is open.
/// </summary>
public sealed class CameraMover : Component
{
    private Action? _onCompleted;
    private Vector3 _begin;
    private Vector3 _end;
    private Ease _ease = Ease.InOutSine;
    private float _duration;
    private float _timer;
    private float _delay;
    private bool _isPause;
    private bool _isWaiting;

    /// <summary>A new mover is still: it moves only once given a move.</summary>
    public CameraMover() => Enabled = false;

    /// <summary>The entity shown only while the camera stands still (the direction arrows); hidden when a move starts.</summary>
    public Entity? DirectionView { get; set; }

    /// <summary>Holds the move where it is, without the resume rules of <see cref="Pause"/>.</summary>
    public bool IsWaiting
    {
        get => _isWaiting;
        set => _isWaiting = value;
    }

    /// <summary>True between <see cref="Pause"/> and <see cref="Resume"/>.</summary>
    public bool IsPaused => _isPause;

    /// <summary>True while a move runs or waits to run.</summary>
    public bool IsMoving => Enabled;

    /// <summary>
    /// Moves the local position to <paramref name="end"/> over <paramref name="duration"/> seconds after
    /// <paramref name="delay"/>. A move of no duration completes at once.
    /// </summary>
    public void DOLocalMove(
        Vector3 end,
        float duration,
        float delay,
        Ease ease,
        Action? onCompleted
    )
    {
        if (duration <= 0f)
        {
            onCompleted?.Invoke();
            return;
        }

        if (DirectionView.IsAlive())
            DirectionView.SetActive(false);
        _onCompleted = onCompleted;
        _begin = Transform.LocalPosition;
        _end = end;
        _duration = duration;
        _delay = delay;
        _ease = ease;
        _timer = 0f;
        Enabled = true;
    }

    /// <summary>Freezes the move; <see cref="Resume"/> continues it from where the camera is.</summary>
    public void Pause() => _isPause = true;

    /// <summary>
    /// Continues after a pause. An unfinished move restarts from the current position towards the same end, shortened in
    /// proportion to the distance left.
    /// </summary>
    public void Resume()
    {
        _isPause = false;
        if (!(_duration > _timer && _duration > 0f))
            return;
        var current = Transform.LocalPosition;
        var remaining = Vector3.Distance(current, _end);
        var total = Vector3.Distance(_begin, _end);
        _begin = current;
        _timer = 0f;
        if (remaining < total)
            _duration = total > 0.1f ? _duration * remaining / total : 0.2f;
    }

    /// <summary>Ends the move where it is, without its completion.</summary>
    public void Stop()
    {
        _timer = float.MaxValue;
        _delay = 0f;
        Enabled = false;
    }

    protected override void OnLateUpdate()
    {
        if (_isWaiting || _isPause || GlobalValues.popupCount > 0)
            return;
        var dt = GameTime.Delta;
        if (_delay > 0f)
        {
            _delay -= dt;
            return;
        }

        // A resume with nothing left to go leaves no duration: the move is over and completes now.
        _timer += dt;
        var progress = _duration > 0f ? Math.Clamp(_timer / _duration, 0f, 1f) : 1f;
        var eased = Math.Clamp(Eases.Evaluate(_ease, progress), 0f, 1f);
        Transform.LocalPosition = eased >= 1f ? _end : _begin + (_end - _begin) * eased;
        if (progress < 1f)
            return;
        Enabled = false;
        _onCompleted?.Invoke();
    }
}
