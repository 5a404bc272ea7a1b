namespace Corvane;

/// <summary>One step of a customer's visit: its kind and the operation that performs it.</summary>
public sealed class ActionData(ActionType type, Action action)
{
    /// <summary>The kind of the step.</summary>
    public ActionType type { get; } = type;

    /// <summary>Performs the step.</summary>
    public Action action { get; } = action;
}
