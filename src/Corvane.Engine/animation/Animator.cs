using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Animation;

/// <summary>
/// Poses a hierarchy of joint entities, found by name below this entity, from the states of a controller. It runs
/// late in the frame, after the updates that set its parameters. Disabled, it keeps the last pose and leaves the
/// joints to code. Setting a parameter the controller lacks does nothing.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, float> _values = new(StringComparer.Ordinal);
    private readonly Dictionary<Motion, int[]> _clipJoints = [];
    private readonly Stack<Pose> _scratch = new();
    private readonly Dictionary<int, string> _parameterNames = [];
    private Dictionary<string, int> _jointIndex = new(StringComparer.Ordinal);
    private Transform[] _joints = [];
    private Quaternion[] _restRotations = [];
    private Vector3[] _restPositions = [];
    private Pose _output = new(0);
    private Pose _from = new(0);
    private Pose _to = new(0);
    private bool _bound;
    private int _childrenAtBind;

    private AnimatorState? _current;
    private float _time;
    private AnimatorState? _previous;
    private float _previousTime;
    private bool _fromFrozen;
    private bool _inTransition;
    private float _blend;
    private float _blendElapsed;
    private bool _pendingApply;

    /// <summary>An animator of a controller; its parameters start at the controller's defaults.</summary>
    public Animator(AnimatorController controller)
    {
        Controller = controller;
        foreach (var (name, (_, value)) in controller.Parameters)
            _values[name] = value;
    }

    public AnimatorController Controller { get; }

    /// <summary>Multiplies the speed of every state.</summary>
    public float PlaybackSpeed { get; set; } = 1f;

    /// <summary>The state playing (the destination during a cross-fade), or null before the first frame.</summary>
    public string? CurrentState => _current?.Name;

    public bool IsInTransition => _inTransition;

    /// <summary>Number of joints found by name below this entity.</summary>
    public int BoundJointCount => _joints.Length;

    /// <summary>
    /// A stable number for a parameter or state name (the same in every life of the game), for callers that keep ids
    /// rather than names.
    /// </summary>
    public static int IdOf(string name)
    {
        // 32-bit FNV-1a over the UTF-16 code units.
        var hash = 2166136261u;
        foreach (var c in name)
        {
            hash = (hash ^ c) * 16777619u;
        }

        return unchecked((int)hash);
    }

    public bool HasParameter(string name) => _values.ContainsKey(name);

    public void SetFloat(int id, float value) => SetFloat(NameOf(id), value);

    public void SetInt(int id, int value) => SetInt(NameOf(id), value);

    public void SetBool(int id, bool value) => SetBool(NameOf(id), value);

    public void SetTrigger(int id) => SetTrigger(NameOf(id));

    public void ResetTrigger(int id) => ResetTrigger(NameOf(id));

    public float GetFloat(int id) => GetFloat(NameOf(id));

    public int GetInt(int id) => GetInt(NameOf(id));

    public bool GetBool(int id) => GetBool(NameOf(id));

    /// <summary>Jumps to the state with this id; see <see cref="Play(string, float)"/>.</summary>
    public void Play(int stateId, float normalizedTime = 0f) =>
        Play(NameOf(stateId), normalizedTime);

    public void SetFloat(string name, float value) => Set(name, value);

    public void SetInt(string name, int value) => Set(name, value);

    public void SetBool(string name, bool value) => Set(name, value ? 1f : 0f);

    /// <summary>Sets a trigger until a transition that tests it fires.</summary>
    public void SetTrigger(string name) => Set(name, 1f);

    public void ResetTrigger(string name) => Set(name, 0f);

    /// <summary>A parameter's value; 0 for one the controller lacks.</summary>
    public float GetFloat(string name) => _values.GetValueOrDefault(name);

    public int GetInt(string name) => (int)MathF.Round(GetFloat(name));

    public bool GetBool(string name) => GetFloat(name) != 0f;

    /// <summary>
    /// Jumps to a state at a normalized time (1 is its end), with no blend. The pose shows by the next frame, even
    /// when the animator is disabled straight after.
    /// </summary>
    public void Play(string state, float normalizedTime = 0f)
    {
        if (!Controller.States.TryGetValue(state, out var found))
        {
            Log.Warning($"{Controller.Name} has no state '{state}'.");
            return;
        }

        _current = found;
        _time = normalizedTime;
        _inTransition = false;
        _previous = null;
        _pendingApply = true;
    }

    /// <summary>Advances by some seconds, takes any transition due and writes the pose to the joints.</summary>
    public void Evaluate(float seconds)
    {
        EnsureBound();
        if (_current is null)
        {
            if (Controller.DefaultState is not { } start)
                return;
            _current = Controller.States[start];
            _time = 0f;
        }

        Advance(seconds);
        if (!_inTransition)
            TakeTransition();
        Compose();
        Apply();
        _pendingApply = false;
    }

    protected internal override void OnCreate() => EnsureBound();

    protected internal override void OnLateUpdate() => Evaluate(GameTime.Delta);

    protected internal override void OnDisabled()
    {
        if (_pendingApply)
            Evaluate(0f);
    }

    internal int[] JointsOf(AnimationClip clip)
    {
        if (_clipJoints.TryGetValue(clip, out var joints) && joints.Length == clip.Tracks.Count)
            return joints;
        joints = [.. clip.Tracks.Select(t => _jointIndex.GetValueOrDefault(t.Joint, -1))];
        _clipJoints[clip] = joints;
        return joints;
    }

    internal Pose ScratchPose()
    {
        var pose = _scratch.Count > 0 ? _scratch.Pop() : new Pose(_joints.Length);
        pose.Reset();
        return pose;
    }

    internal void ReturnScratch(Pose pose)
    {
        if (pose.Rotations.Length == _joints.Length)
            _scratch.Push(pose);
    }

    /// <summary>The parameter name of an id; an unknown id gives a name that matches nothing.</summary>
    private string NameOf(int id) => Lookup(_parameterNames, Controller.Parameters.Keys, id);

    private static string Lookup(Dictionary<int, string> cache, IEnumerable<string> names, int id)
    {
        if (!cache.TryGetValue(id, out var name))
        {
            foreach (var candidate in names)
                cache.TryAdd(IdOf(candidate), candidate);
            name = cache.GetValueOrDefault(id, "");
        }

        return name;
    }

    private void Set(string name, float value)
    {
        if (_values.ContainsKey(name))
            _values[name] = value;
    }

    private void EnsureBound()
    {
        // A model that arrives after the animator (a load that completes later) is found on a later frame.
        if (_bound && _joints.Length == 0 && Transform.ChildCount != _childrenAtBind)
            _bound = false;
        if (_bound)
            return;
        _bound = true;
        _childrenAtBind = Transform.ChildCount;
        var names = Controller.Joints();
        var found = new List<Transform>();
        var index = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var child in Transform.Children)
            Collect(child, names, found, index);
        _joints = [.. found];
        _jointIndex = index;
        _restRotations = [.. found.Select(static t => t.LocalRotation)];
        _restPositions = [.. found.Select(static t => t.LocalPosition)];
        _output = new Pose(_joints.Length);
        _from = new Pose(_joints.Length);
        _to = new Pose(_joints.Length);
        _clipJoints.Clear();
        _scratch.Clear();
    }

    private static void Collect(
        Transform transform,
        HashSet<string> names,
        List<Transform> found,
        Dictionary<string, int> index
    )
    {
        var name = transform.Entity.Name;
        if (names.Contains(name) && !index.ContainsKey(name))
        {
            index[name] = found.Count;
            found.Add(transform);
        }

        foreach (var child in transform.Children)
            Collect(child, names, found, index);
    }

    private void Advance(float seconds)
    {
        if (_current is null)
            return;
        _time += Rate(_current) * seconds;
        if (!_inTransition)
            return;
        if (_previous is not null)
            _previousTime += Rate(_previous) * seconds;
        _blendElapsed += seconds;
    }

    private float Rate(AnimatorState state) =>
        PlaybackSpeed * state.Speed / MathF.Max(1e-3f, state.Motion.LengthFor(this));

    private void TakeTransition()
    {
        if (_current is null)
            return;
        foreach (var transition in Controller.AnyStateTransitions)
        {
            if (transition.To != _current.Name && TryFire(transition))
                return;
        }

        foreach (var transition in Controller.TransitionsFrom(_current.Name))
        {
            if (TryFire(transition))
                return;
        }
    }

    private bool TryFire(AnimatorTransition transition)
    {
        if (!Controller.States.TryGetValue(transition.To, out var target))
            return false;
        if (transition.ExitTime is { } exit && _time < exit)
            return false;
        foreach (var condition in transition.Conditions)
        {
            if (!Holds(condition))
                return false;
        }

        foreach (var condition in transition.Conditions)
        {
            if (
                Controller.Parameters.TryGetValue(condition.Parameter, out var p)
                && p.Kind == ParameterKind.Trigger
            )
                _values[condition.Parameter] = 0f;
        }

        BeginTransition(target, transition.Blend, 0f);
        return true;
    }

    private bool Holds(AnimatorCondition condition)
    {
        if (!_values.TryGetValue(condition.Parameter, out var value))
            return false;
        return condition.Mode switch
        {
            ConditionMode.If => value != 0f,
            ConditionMode.IfNot => value == 0f,
            ConditionMode.Greater => value > condition.Threshold,
            ConditionMode.Less => value < condition.Threshold,
            ConditionMode.Equals => value == condition.Threshold,
            ConditionMode.NotEqual => value != condition.Threshold,
            _ => false,
        };
    }

    private void BeginTransition(AnimatorState target, float seconds, float normalizedTime)
    {
        if (!(seconds > 0f) || _current is null)
        {
            _current = target;
            _time = normalizedTime;
            _inTransition = false;
            _previous = null;
            return;
        }

        if (_inTransition)
        {
            // Interrupted: fade from the pose on show rather than from either state.
            _from.CopyFrom(_output);
            _fromFrozen = true;
            _previous = null;
        }
        else
        {
            _previous = _current;
            _previousTime = _time;
            _fromFrozen = false;
        }

        _current = target;
        _time = normalizedTime;
        _inTransition = true;
        _blend = seconds;
        _blendElapsed = 0f;
    }

    private void Compose()
    {
        if (_current is null)
            return;
        _to.Reset();
        _current.Motion.Sample(this, _time, _to);
        if (!_inTransition)
        {
            _output.CopyFrom(_to);
            return;
        }

        if (!_fromFrozen && _previous is not null)
        {
            _from.Reset();
            _previous.Motion.Sample(this, _previousTime, _from);
        }

        var weight = _blendElapsed / _blend;
        _output.CopyFrom(_from);
        _output.BlendTowards(_to, weight);
        if (weight < 1f)
            return;
        _inTransition = false;
        _previous = null;
        _fromFrozen = false;
    }

    private void Apply()
    {
        for (var i = 0; i < _joints.Length; i++)
        {
            var joint = _joints[i];
            if (joint.Entity.IsDestroyed)
                continue;
            joint.LocalRotation = Quaternion.Concatenate(_output.Rotations[i], _restRotations[i]);
            joint.LocalPosition = _restPositions[i] + _output.Offsets[i];
        }
    }
}
