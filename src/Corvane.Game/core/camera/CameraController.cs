using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Tweens;

namespace Corvane;

/// <summary>
/// The restaurant camera: it keeps behind the player, follows a special target on request, and runs focus tours (a
/// queue of points visited one after another before it returns to the player). Features drive it through the hub
/// events and <see cref="Pause"/> / <see cref="Resume"/>.
/// </summary>
public sealed class CameraController : Component
{
    private const float TargetSmoothTime = 0.35f;
    private const float PlayerSmoothTime = 0.1f;
    private const float PauseBetweenStops = 0.5f;
    private const float ReadyDelayOnTouredMap = 2f;
    private const float HeadingStep = 90f;

    private readonly Transform _player;
    private readonly CameraMover _mover;
    private readonly Queue<Vector3> _positions = new();
    private readonly Queue<Action?> _callbacks = new();
    private Vector3 _velocity;
    private bool _isCompleting;
    private bool _isFocusSpecial;
    private bool _readyToFocus;
    private bool _isPause;
    private float _distanceFromPlayer = 30f;
    private float _moveDuration = 0.8f;
    private Transform? _specialFollowTarget;

    /// <summary>A camera behind <paramref name="player"/>, whose tours <paramref name="mover"/> (on the same entity) drives.</summary>
    public CameraController(Transform player, CameraMover mover)
    {
        _player = player;
        _mover = mover;
    }

    /// <summary>The player character the camera follows.</summary>
    public Transform Player => _player;

    /// <summary>The mover that drives tour moves.</summary>
    public CameraMover Mover => _mover;

    /// <summary>Invoked when a tour's last stop is done and the return to the player begins.</summary>
    public Action? onFocusingCompleted;

    /// <summary>Reports the number of stops still queued whenever it changes.</summary>
    public Action<int>? onFocusingMultiChange;

    /// <summary>How far behind a target the camera stands along its viewing direction.</summary>
    public float DistanceFromPlayer
    {
        get => _distanceFromPlayer;
        set => _distanceFromPlayer = value;
    }

    /// <summary>Seconds of each tour move.</summary>
    public float MoveDuration
    {
        get => _moveDuration;
        set => _moveDuration = value;
    }

    /// <summary>True while a tour is under way.</summary>
    public bool IsFocusing => _isFocusSpecial;

    /// <summary>The target followed instead of the player, if any.</summary>
    public Transform? SpecialFollowTarget => _specialFollowTarget;

    /// <summary>True between <see cref="Pause"/> and <see cref="Resume"/>.</summary>
    public bool IsPaused => _isPause;

    /// <summary>True while the camera returns to the player after a tour.</summary>
    public bool IsReturning => _isCompleting;

    /// <summary>True while focus requests are accepted.</summary>
    public bool ReadyToFocus => _readyToFocus;

    /// <summary>The camera point for a target: behind it along the viewing direction.</summary>
    public Vector3 GetPosition(Vector3 targetPosition) =>
        targetPosition
        + Vector3.Transform(-Vector3.UnitZ, Transform.Rotation) * _distanceFromPlayer;

    /// <summary>Freezes all camera motion without losing a tour.</summary>
    public void Pause()
    {
        _isPause = true;
        _mover.IsWaiting = true;
    }

    /// <summary>Lets the camera move again after <see cref="Pause"/>.</summary>
    public void Resume()
    {
        _isPause = false;
        _mover.IsWaiting = false;
    }

    /// <summary>
    /// Queues a point to show, calling back when the camera reaches it. A request that cannot be served (not ready,
    /// returning, or automatic focus off) is answered at once, without a move.
    /// </summary>
    public void FocusOn(Vector3 focusPosition, Action? callback)
    {
        if (!_readyToFocus || _isCompleting || !GlobalValues.allowAutoCameraFocus)
        {
            callback?.Invoke();
            return;
        }

        _callbacks.Enqueue(callback);
        if (!_isFocusSpecial)
        {
            DoMove(focusPosition, 0f);
            return;
        }

        _positions.Enqueue(focusPosition);
        onFocusingMultiChange?.Invoke(_positions.Count);
    }

    /// <summary>Ends a tour: every queued callback runs in order, then the camera returns to the player.</summary>
    public void StopFocusing()
    {
        while (_callbacks.Count > 0)
            _callbacks.Dequeue()?.Invoke();
        _mover.Stop();
        _positions.Clear();
        Tween.Kill(Transform);
        CompleteFocusing();
    }

    /// <summary>Follows a target instead of the player; a running tour waits meanwhile.</summary>
    public void SetTarget(Transform target)
    {
        _mover.Pause();
        _specialFollowTarget = target;
        GlobalValues.playerMovable = false;
    }

    /// <summary>Goes back to the player; the player stays still while a tour is pending.</summary>
    public void ClearTarget()
    {
        _mover.Resume();
        _specialFollowTarget = null;
        if (!_mover.IsMoving)
            GlobalValues.playerMovable = true;
    }

    protected override void OnCreate()
    {
        GlobalValues.upgradeObjectAngles = FacingForFloorSpots(Transform.Forward);
        _readyToFocus = GlobalValues.CanFocusCameraAtFirst();
        GameEvents.callCameraFocus += OnFocusRequested;
        GameEvents.stopCameraFocus += StopFocusing;
        GameEvents.enableCameraFollow += SetTarget;
        GameEvents.disableCameraFollow += ClearTarget;
    }

    protected override void OnFirstFrame()
    {
        if (!_readyToFocus)
            Delay.Call(
                ReadyDelayOnTouredMap,
                () => _readyToFocus = true,
                realTime: true,
                owner: this
            );
        if (Get<Camera>() is { } camera)
            camera.OrthographicSize =
                RemoteData.CameraSettingsConfig.distance * UserSettings.CameraSettings;
    }

    protected override void OnLateUpdate()
    {
        if (_mover.DirectionView.IsAlive())
            _mover.DirectionView.SetActive(!_mover.IsMoving);
        if (_isPause || GlobalValues.popupCount > 0)
            return;
        var dt = GameTime.Delta;
        var target = _specialFollowTarget;
        if (target is not null)
        {
            if (target.Entity.IsAlive())
            {
                Transform.LocalPosition = Damping.SmoothTowards(
                    Transform.LocalPosition,
                    GetPosition(target.Position),
                    ref _velocity,
                    TargetSmoothTime,
                    dt
                );
                return;
            }

            // The followed one is gone, and a release timed on it went with it: the view goes back to the player,
            // who would otherwise never walk again.
            ClearTarget();
        }

        if (!GlobalValues.playerMovable)
        {
            // Something else moves the camera now (a tour); a follow that resumes later starts from rest, not with
            // the speed it had before.
            _velocity = Vector3.Zero;
            return;
        }

        Transform.LocalPosition = Damping.SmoothTowards(
            Transform.LocalPosition,
            GetPosition(_player.LocalPosition),
            ref _velocity,
            PlayerSmoothTime,
            dt
        );
    }

    protected override void OnDestroyed()
    {
        GameEvents.callCameraFocus -= OnFocusRequested;
        GameEvents.stopCameraFocus -= StopFocusing;
        GameEvents.enableCameraFollow -= SetTarget;
        GameEvents.disableCameraFollow -= ClearTarget;
    }

    /// <summary>
    /// The angles floor spots take to face the camera: the flat heading of its view, snapped to a multiple of 90
    /// degrees (halves to the even multiple).
    /// </summary>
    internal static Vector3 FacingForFloorSpots(Vector3 forward)
    {
        var flat = new Vector3(forward.X, 0f, forward.Z);
        var angles =
            flat.LengthSquared() < 1e-10f
                ? Vector3.Zero
                : EulerMath.ToEuler(EulerMath.LookRotation(flat, Vector3.UnitY));
        var heading = MathF.Round(angles.Y / HeadingStep, MidpointRounding.ToEven) * HeadingStep;
        return angles with { Y = heading % 360f };
    }

    private void OnFocusRequested(Vector3 position, Action callback) => FocusOn(position, callback);

    private void DoMove(Vector3 focusPosition, float delay)
    {
        _isFocusSpecial = true;
        GlobalValues.playerMovable = false;
        _mover.DOLocalMove(
            GetPosition(focusPosition),
            _moveDuration,
            delay,
            Ease.InOutSine,
            OnStopReached
        );
    }

    private void OnStopReached()
    {
        if (_callbacks.Count > 0)
            _callbacks.Dequeue()?.Invoke();
        if (_positions.Count > 0)
            DoMove(_positions.Dequeue(), PauseBetweenStops);
        else
            CompleteFocusing();
        onFocusingMultiChange?.Invoke(_positions.Count);
    }

    private void CompleteFocusing()
    {
        _isCompleting = true;
        onFocusingCompleted?.Invoke();
        _mover.DOLocalMove(
            GetPosition(_player.LocalPosition),
            _moveDuration,
            PauseBetweenStops,
            Ease.InOutSine,
            OnReturned
        );
        GlobalValues.CompleteCameraFocusingAtFirst();
    }

    private void OnReturned()
    {
        _isCompleting = false;
        _isFocusSpecial = false;
        GlobalValues.playerMovable = true;
        GameEvents.completeCameraFocus.Raise();
    }
}
