using System.Globalization;
using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// The player's character: a one-finger floating joystick (or the keys) walks it along the facing it turns toward,
/// it slides along walls and floor edges, and it tells the floor whether it is walking. It is moved by setting its
/// position; the physics body's push-out keeps it out of solid colliders and its contacts arm the wall probe.
/// On its first frame it asks the rules for its model, which goes under the turning child (<see cref="AttachModel"/>).
/// </summary>
public sealed class MainCharacterController : Component
{
    /// <summary>The longest frame the walk takes into account, so that a stall cannot throw him through a wall.</summary>
    public const float MaxStep = 0.05f;

    /// <summary>Width of the reference screen that joystick distances are measured on.</summary>
    public const float ReferenceWidth = 1080f;

    /// <summary>Name of the animator's walking speed parameter.</summary>
    public const string SpeedParameter = "Speed";

    /// <summary>Name of the animator's carrying parameter: 0 empty-handed, 1 one hand, 2 both hands.</summary>
    public const string HandParameter = "Hand";

    /// <summary>Name of the animators' vehicle parameter.</summary>
    public const string VehicleParameter = "Vehicle";

    /// <summary>Asset key of a vehicle model by its id.</summary>
    public const string VehicleKeyFormat = "Prefab_Vehicle_{0:D2}";

    /// <summary>Skin bonus kinds by their stored numbers.</summary>
    public const int MoveSpeedBonus = 0;
    public const int ActionSpeedBonus = 1;
    public const int StackBonus = 2;
    public const int PickupRadiusBonus = 3;
    public const int CashIncomeBonus = 4;

    private const int CentreHand = 2;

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
    private IPopLabel? _maxScript;
    private IPopLabel? _addMoneyEffect;
    private ICarrier? _mcCarrierScript;
    private IStackFollower[] _carriersFollow = [];
    private IPivotHolder? _pivotTransformHolder;
    private Action? _vfxVehicle;
    private SphereCollider? _sphereCollider;
    private Entity? _vehicle;
    private int _currentVehicleId = -1;
    private bool _hasSpeedEffect;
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

    /// <summary>The "MAX" label over the character.</summary>
    public IPopLabel? MaxLabel
    {
        get => _maxScript;
        set => _maxScript = value;
    }

    /// <summary>The floating label that shows a gained amount over the character.</summary>
    public IPopLabel? MoneyLabel
    {
        get => _addMoneyEffect;
        set => _addMoneyEffect = value;
    }

    /// <summary>The character's carrying component.</summary>
    public ICarrier? MCCarrierScript
    {
        get => _mcCarrierScript;
        set => _mcCarrierScript = value;
    }

    /// <summary>The two followers that carry the item stacks.</summary>
    public IStackFollower[] CarriersFollow
    {
        get => _carriersFollow;
        init => _carriersFollow = value;
    }

    /// <summary>The pickup-reach collider, on only while the equipped skin widens the reach.</summary>
    public SphereCollider? PickupCollider
    {
        get => _sphereCollider;
        init => _sphereCollider = value;
    }

    /// <summary>Restarts the effect played when a vehicle has loaded.</summary>
    public Action? VehicleEffect
    {
        get => _vfxVehicle;
        set => _vfxVehicle = value;
    }

    /// <summary>The animator of the ridden vehicle, if any.</summary>
    public ICharacterPose? VehicleAnimator => _vehicleAnimator;

    /// <summary>The ridden vehicle's model, if one has loaded.</summary>
    public Entity? Vehicle => _vehicle.OrNone();

    /// <summary>The vehicle id ridden or loading, -1 on foot.</summary>
    public int CurrentVehicleId => _currentVehicleId;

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
    public bool HasSpeedEffect
    {
        get => _hasSpeedEffect;
        set => _hasSpeedEffect = value;
    }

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
    /// Puts a loaded model under the turning child with its rotation reset, takes its animator and pivot holder, puts
    /// a vehicle already loaded in step with it, and reports the character ready; walking starts only after that.
    /// </summary>
    public void AttachModel(Entity model, ICharacterPose? animator, IPivotHolder? pivots = null)
    {
        model.Transform.SetParent(RotateTransform, keepWorldPose: false);
        model.Transform.LocalRotation = Quaternion.Identity;
        _animator = animator;
        _pivotTransformHolder = pivots;
        if (_vehicle.IsAlive())
        {
            _animator?.RestartState();
            _vehicleAnimator?.RestartState();
            _pivotTransformHolder?.SetVehicle(_currentVehicleId);
        }

        if (_hasSpeedEffect)
            BoostSpeed();
        _rules.ModelReady();
    }

    /// <summary>Every stack follows the centre hand target; "Hand" = 1.</summary>
    public void SetCarryingOneHand()
    {
        var centre = _pivotTransformHolder?.HandTarget(CentreHand);
        if (centre is not null)
        {
            foreach (var follower in _carriersFollow)
                follower.Follow(centre);
        }

        _animator?.SetInteger(HandParameter, 1);
    }

    /// <summary>The first stack follows the left hand target and the second the right; "Hand" = 2.</summary>
    public void SetCarryingBothHand()
    {
        for (var i = 0; i < Math.Min(2, _carriersFollow.Length); i++)
        {
            var hand = _pivotTransformHolder?.HandTarget(i);
            if (hand is not null)
                _carriersFollow[i].Follow(hand);
        }

        _animator?.SetInteger(HandParameter, 2);
    }

    /// <summary>"Hand" = 0.</summary>
    public void SetNotCarrying() => _animator?.SetInteger(HandParameter, 0);

    /// <summary>
    /// Called when the speed booster starts or ends: the walk animation takes the bonus speed (or 0 when standing),
    /// the booster's vehicle is loaded (or put away) and the carrier re-reads its action time.
    /// </summary>
    public void BoostSpeed()
    {
        SetMoving(_lastMovingState ? _rules.BonusMoveSpeed : 0f);
        LoadVehicle(_rules.SupplySpeedId);
        _mcCarrierScript?.LoadActionTime();
    }

    /// <summary>
    /// Rides vehicle <paramref name="id"/> (-1: on foot). The same id again changes nothing; another one puts the
    /// current vehicle away and loads the new one under the turning child. A load that ends after the id changed is
    /// thrown away, so an old vehicle never stays under the player.
    /// </summary>
    public void LoadVehicle(int id)
    {
        _animator?.SetInteger(VehicleParameter, Math.Max(id, 0));
        if (id == _currentVehicleId)
            return;
        _currentVehicleId = id;
        if (_vehicle.IsAlive())
            World.Destroy(_vehicle);
        _vehicle = null;
        _vehicleAnimator = null;
        if (id < 0)
        {
            _pivotTransformHolder?.SetVehicle(0);
            return;
        }

        var key = string.Format(CultureInfo.InvariantCulture, VehicleKeyFormat, id);
        _rules.LoadVehicle(key, RotateTransform, (model, pose) => OnVehicleLoaded(id, model, pose));
    }

    /// <summary>
    /// Applies the equipped skin's bonuses, given as (kind, value) pairs in the skin's order; a later bonus of a kind
    /// overrides an earlier one. Kinds not listed are reset, and a skin without a stack bonus gives a stack bonus of 0.
    /// </summary>
    public void ApplySkinBonuses(IEnumerable<(int Kind, int Value)> bonuses)
    {
        if (_sphereCollider is not null)
            _sphereCollider.Enabled = false;
        var moveSpeed = 0;
        var actionTime = 0;
        var cashIncome = 0;
        var stack = 0;
        foreach (var (kind, value) in bonuses)
        {
            switch (kind)
            {
                case MoveSpeedBonus:
                    moveSpeed = value;
                    break;
                case ActionSpeedBonus:
                    actionTime = value;
                    break;
                case StackBonus:
                    stack = value;
                    break;
                case PickupRadiusBonus when _sphereCollider is not null:
                    var radius = _rules.PickupRadius;
                    _sphereCollider.Radius = radius + radius * value / 100f;
                    _sphereCollider.Enabled = true;
                    break;
                case CashIncomeBonus:
                    cashIncome = value;
                    break;
            }
        }

        _rules.StoreSkinPercents(moveSpeed, actionTime, cashIncome);
        _mcCarrierScript?.LoadAllStats(stack);
    }

    /// <summary>Shows or hides the "MAX" label.</summary>
    public void MaxPop(bool show) => _maxScript?.OnShow(show);

    /// <summary>Floats a gained amount over the character.</summary>
    public void PlayAddMoneyEffects(float value) => _addMoneyEffect?.OnInit(value);

    /// <summary>The carrier re-reads its action time.</summary>
    public void SetActionTime() => _mcCarrierScript?.LoadActionTime();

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
        _rules.LoadModel(RotateTransform, OnModelLoaded);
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

    /// <summary>A failed load leaves him without a model, so he never walks.</summary>
    private void OnModelLoaded(Entity? model, ICharacterPose? pose, IPivotHolder? pivots)
    {
        if (model is null)
            return;
        if (!this.IsAlive() || IsDestroyPending)
        {
            model.World.Destroy(model);
            return;
        }

        AttachModel(model, pose, pivots);
    }

    private void OnVehicleLoaded(int id, Entity? model, ICharacterPose? pose)
    {
        if (model is null)
            return;
        if (!this.IsAlive() || IsDestroyPending || id != _currentVehicleId || _vehicle.IsAlive())
        {
            model.World.Destroy(model);
            return;
        }

        _vehicle = model;
        _vfxVehicle?.Invoke();
        _vehicleAnimator = pose;
        pose?.SetInteger(VehicleParameter, id);
        _animator?.RestartState();
        _vehicleAnimator?.RestartState();
        _pivotTransformHolder?.SetVehicle(id);
    }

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
