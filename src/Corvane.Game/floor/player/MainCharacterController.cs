using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// The player's character: a one-finger floating joystick (or the keys) walks it along the facing it turns toward,
/// it slides along walls and floor edges, and it tells the floor whether it is walking. It is moved by setting its
/// position; the physics body's push-out keeps it out of solid colliders and its contacts arm the wall probe.
/// The model is placed under the turning child by <see cref="AttachModel"/>.
/// </summary>
public sealed class MainCharacterController : Component
{
    /// <summary>The longest frame the walk takes into account, so that a stall cannot throw him through a wall.</summary>
    public const float MaxStep = 0.05f;

    /// <summary>Width of the reference screen that joystick distances are measured on.</summary>
    public const float ReferenceWidth = 1080f;

    /// <summary>Name of the animator's walking speed parameter.</summary>
    public const string SpeedParameter = "Speed";

    private const float ProbeRadius = 0.3f;
    private const float ProbeBackOffset = 0.5f;
    private const float ProbeLength = 0.85f;
    private const float SlideProbeRadius = 0.15f;
    private const float SlideProbeLength = 0.45f;
    private const float NearZero = 1e-5f;
    private const float StrengthScale = 100f;
    private const float FacingSettled = 0.999999f;

    private readonly PlayerJoystick _joystick = new();
    private Body? _rigidbody;
    private int _edgeLayer;
    private Transform? _rotateTransform;
    private IActionRing? _actionTimerScript;
    private float _rotateSpeed = 100f;
    private float _mouseThreshold = 5f;
    private bool _applyMovePercentage;
    private ICharacterPose? _animator;
    private ICharacterPose? _vehicleAnimator;
    private Quaternion _cameraRotation = Quaternion.Identity;
    private Quaternion _currentRotation = Quaternion.Identity;
    private Vector2 _rootPosition;
    private bool _lastMovingState;
    private bool _hasCollidedEdge;
    private bool _mcReady;
    private IPlayerRules _rules = new PlayerRules();

    /// <summary>The game state the character reads and reports to.</summary>
    public required IPlayerRules Rules
    {
        get => _rules;
        init => _rules = value;
    }

    /// <summary>The child that turns; the model and any vehicle go under it.</summary>
    public required Transform RotateTransform
    {
        get => _rotateTransform ?? Transform;
        init => _rotateTransform = value;
    }

    /// <summary>Layers of walls and floor edges: contacts with them arm the wall probe, which looks for them.</summary>
    public int EdgeLayer
    {
        get => _edgeLayer;
        init => _edgeLayer = value;
    }

    /// <summary>Turn rate in degrees per second.</summary>
    public float RotateSpeed
    {
        get => _rotateSpeed;
        init => _rotateSpeed = value;
    }

    /// <summary>The action ring to abandon when a walk starts, if any.</summary>
    public IActionRing? ActionTimer
    {
        get => _actionTimerScript;
        set => _actionTimerScript = value;
    }

    /// <summary>The animator of a ridden vehicle, which gets the same walking speed.</summary>
    public ICharacterPose? VehicleAnimator
    {
        get => _vehicleAnimator;
        set => _vehicleAnimator = value;
    }

    /// <summary>The joystick radius in pixels of the reference screen width.</summary>
    public float MoveThreshold
    {
        set => _mouseThreshold = MathF.Max(0.01f, value);
    }

    /// <summary>Whether the speed follows the stick's deflection.</summary>
    public bool ApplyMovePercentage
    {
        set => _applyMovePercentage = value;
    }

    /// <summary>True while the player is walking.</summary>
    public bool LastMovingState => _lastMovingState;

    /// <summary>Set by the speed booster while it runs.</summary>
    public bool HasSpeedEffect { get; set; }

    /// <summary>Cleared on the first frame.</summary>
    public bool HasMax { get; set; }

    /// <summary>The turning child's local rotation.</summary>
    public Quaternion LocalRotation => RotateTransform.LocalRotation;

    /// <summary>The facing the character turns toward.</summary>
    public Quaternion TargetRotation => _currentRotation;

    /// <summary>True while a wall contact has armed the wall probe.</summary>
    public bool HasCollidedEdge => _hasCollidedEdge;

    /// <summary>The loaded model's animator, once a model is attached.</summary>
    public ICharacterPose? Animator => _animator;

    /// <summary>Sets "Speed" on the character's animator and on the vehicle's, each if present.</summary>
    public void SetMoving(float speed)
    {
        _animator?.SetFloat(SpeedParameter, speed);
        _vehicleAnimator?.SetFloat(SpeedParameter, speed);
    }

    /// <summary>
    /// Puts a loaded model under the turning child with its rotation reset, takes its animator, and reports the
    /// character ready; walking starts only after that report.
    /// </summary>
    public void AttachModel(Entity model, ICharacterPose? animator)
    {
        model.Transform.SetParent(RotateTransform, keepWorldPose: false);
        model.Transform.LocalRotation = Quaternion.Identity;
        _animator = animator;
        _rules.ModelReady();
    }

    /// <summary>Moves the character to a local position, for a model choice made at a floor spot at start-up.</summary>
    public void SelectBuildingModelAtStart(Vector3 position) => Transform.LocalPosition = position;

    protected override void OnCreate()
    {
        _rigidbody = Get<Body>();
        _rules.AddReadyListener(OnReady);
    }

    protected override void OnDestroyed() => _rules.RemoveReadyListener(OnReady);

    protected override void OnFirstFrame()
    {
        HasMax = false;
        var camera = Camera.Main;
        if (camera is not null)
            _cameraRotation = Quaternion.CreateFromAxisAngle(
                Vector3.UnitY,
                camera.Transform.LocalEulerAngles.Y * MathF.PI / 180f
            );
        _currentRotation = RotateTransform.LocalRotation;
    }

    protected override void OnUpdate()
    {
        if (!_mcReady)
            return;
        // An open popup holds him still and idle, as the other holds below do.
        if (_rules.PopupOpen)
        {
            StandStill();
            return;
        }

        if (_rigidbody is not null)
        {
            _rigidbody.Velocity = Vector3.Zero;
            _rigidbody.AngularVelocity = Vector3.Zero;
        }

        _joystick.Read(
            World.Input,
            World.Screen,
            _mouseThreshold * World.Screen.Width / ReferenceWidth
        );
        if (_joystick.Down)
        {
            _rules.TouchedDown();
            _rootPosition = _joystick.Point;
            return;
        }

        if (_rules.MovementHeld || _animator is null)
        {
            StandStill();
            return;
        }

        if (_joystick.Held)
            Steer(_joystick.Point);
        else if (_lastMovingState)
        {
            _lastMovingState = false;
            SetMoving(0f);
        }

        Turn();
    }

    protected override void OnContactStay(Collider other)
    {
        if (LayerMask.Contains(_edgeLayer, other.Entity.Layer))
            _hasCollidedEdge = true;
    }

    private void OnReady() => _mcReady = true;

    private void StandStill()
    {
        if (_lastMovingState && _animator is not null)
            SetMoving(0f);
        _lastMovingState = false;
    }

    private void Steer(Vector2 touch)
    {
        var delta = touch - _rootPosition;
        if (delta.LengthSquared() < 1e-10f)
            return;
        var screenWidth = MathF.Max(1f, World.Screen.Width);
        var toReference = ReferenceWidth / screenWidth;
        var distance = delta.Length() * toReference;
        float deflection;
        if (distance > _mouseThreshold)
        {
            // The stick's root trails the finger at the stick's radius.
            _rootPosition = touch - delta * _mouseThreshold / distance;
            delta *= _mouseThreshold / distance;
            deflection = 1f;
        }
        else
        {
            deflection = distance / _mouseThreshold;
        }

        var stick = new Vector3(delta.X * toReference, Transform.Position.Y, delta.Y * toReference);
        var strength = MathF.Min(stick.Length() / StrengthScale, 1f);
        if (strength <= 0f)
            return;
        var direction = Vector3.Transform(Vector3.UnitZ, _currentRotation) * strength;
        direction.Y = 0f;
        direction = NormalizedOrZero(direction);
        if (_applyMovePercentage)
        {
            var least = _rules.MinMovePercentage;
            direction *= least + Math.Clamp(deflection, 0f, 1f) * (1f - least);
        }

        if (_hasCollidedEdge)
            direction = AlongWalls(direction);
        Transform.LocalPosition +=
            direction * _rules.MoveSpeed * MathF.Min(GameTime.Delta, MaxStep);
        _currentRotation = YawOnly(_cameraRotation * EulerMath.LookRotation(stick, Vector3.UnitY));
        if (_lastMovingState)
            return;
        _lastMovingState = true;
        _actionTimerScript?.StopTimer();
        SetMoving(_rules.BonusMoveSpeed);
        _rules.WalkStarted();
    }

    /// <summary>
    /// Removes the part of the move that goes into the wall ahead and slides along it at full speed, or stops when
    /// the slide is blocked too.
    /// </summary>
    private Vector3 AlongWalls(Vector3 move)
    {
        var forward = RotateTransform.Forward;
        var position = Transform.Position;
        if (
            !Physics.SphereCast(
                position - forward * ProbeBackOffset,
                ProbeRadius,
                forward,
                out var wall,
                ProbeLength,
                _edgeLayer
            )
        )
        {
            _hasCollidedEdge = false;
            return move;
        }

        var normal = wall.Normal;
        if (normal.LengthSquared() > 0f)
            move -= normal * Vector3.Dot(move, normal) / normal.LengthSquared();
        var slide = NormalizedOrZero(move);
        // Head-on, nothing is left of the move: stand rather than divide by a zero length.
        if (slide == Vector3.Zero)
            return Vector3.Zero;
        if (
            Physics.SphereCast(
                position,
                SlideProbeRadius,
                slide,
                out _,
                SlideProbeLength,
                _edgeLayer
            )
        )
            return Vector3.Zero;
        var length = move.Length();
        return new Vector3(move.X / length, 0f, move.Z / length);
    }

    private void Turn()
    {
        var turning = RotateTransform;
        var from = turning.LocalRotation;
        if (MathF.Abs(Quaternion.Dot(from, _currentRotation)) > FacingSettled)
        {
            turning.LocalRotation = _currentRotation;
            return;
        }

        var angle =
            2f
            * MathF.Acos(MathF.Min(1f, MathF.Abs(Quaternion.Dot(from, _currentRotation))))
            * 180f
            / MathF.PI;
        var step = _rotateSpeed * GameTime.Delta;
        turning.LocalRotation =
            step >= angle
                ? _currentRotation
                : Quaternion.Slerp(from, _currentRotation, step / angle);
    }

    private static Quaternion YawOnly(Quaternion rotation)
    {
        var yaw = new Quaternion(0f, rotation.Y, 0f, rotation.W);
        return yaw.LengthSquared() > 1e-12f ? Quaternion.Normalize(yaw) : Quaternion.Identity;
    }

    private static Vector3 NormalizedOrZero(Vector3 v)
    {
        var length = v.Length();
        return length <= NearZero ? Vector3.Zero : v / length;
    }
}
