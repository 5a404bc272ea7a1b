namespace Corvane.Engine.Animation;

/// <summary>
/// The states, parameters and transitions that animators share, built in code. The first state added is the one
/// an animator starts in. Transitions are tried in the order they were added, those from any state first.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorState> _states = [];
    private readonly Dictionary<string, (ParameterKind Kind, float Default)> _parameters = [];
    private static readonly List<AnimatorTransition> s_none = [];

    private readonly List<AnimatorTransition> _anyState = [];
    private readonly Dictionary<string, List<AnimatorTransition>> _from = [];

    public AnimatorController(string name) => Name = name;

    public string Name { get; }

    /// <summary>The state an animator starts in: the first one added.</summary>
    public string? DefaultState { get; private set; }

    public IReadOnlyDictionary<string, AnimatorState> States => _states;

    public IReadOnlyDictionary<string, (ParameterKind Kind, float Default)> Parameters =>
        _parameters;

    public AnimatorController Float(string name, float value = 0f) =>
        Parameter(name, ParameterKind.Float, value);

    public AnimatorController Int(string name, int value = 0) =>
        Parameter(name, ParameterKind.Int, value);

    public AnimatorController Bool(string name, bool value = false) =>
        Parameter(name, ParameterKind.Bool, value ? 1f : 0f);

    public AnimatorController Trigger(string name) => Parameter(name, ParameterKind.Trigger, 0f);

    /// <summary>Adds a state; a state of the same name is replaced.</summary>
    public AnimatorController State(string name, Motion motion, float speed = 1f)
    {
        _states[name] = new AnimatorState(name, motion, speed);
        DefaultState ??= name;
        return this;
    }

    /// <summary>Adds a transition from one state (or from any state when <paramref name="from"/> is null).</summary>
    public AnimatorController Transition(
        string? from,
        string to,
        float blend,
        params AnimatorCondition[] conditions
    ) => Add(new AnimatorTransition(from, to, blend, conditions));

    /// <summary>Adds a transition that also waits until the state has played to a normalized time.</summary>
    public AnimatorController TransitionAfter(
        string from,
        string to,
        float exitTime,
        float blend,
        params AnimatorCondition[] conditions
    ) => Add(new AnimatorTransition(from, to, blend, conditions, exitTime));

    // Lists, not read-only views: every animator walks them each frame, and a foreach over the interface allocates.
    internal List<AnimatorTransition> AnyStateTransitions => _anyState;

    internal List<AnimatorTransition> TransitionsFrom(string state) =>
        _from.TryGetValue(state, out var list) ? list : s_none;

    /// <summary>Every joint name any state moves.</summary>
    internal HashSet<string> Joints()
    {
        var joints = new HashSet<string>(StringComparer.Ordinal);
        foreach (var state in _states.Values)
            state.Motion.CollectJoints(joints);
        return joints;
    }

    private AnimatorController Parameter(string name, ParameterKind kind, float value)
    {
        _parameters[name] = (kind, value);
        return this;
    }

    private AnimatorController Add(AnimatorTransition transition)
    {
        if (transition.From is null)
        {
            _anyState.Add(transition);
            return this;
        }

        if (!_from.TryGetValue(transition.From, out var list))
            _from[transition.From] = list = [];
        list.Add(transition);
        return this;
    }
}
