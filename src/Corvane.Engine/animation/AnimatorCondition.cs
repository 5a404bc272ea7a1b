namespace Corvane.Engine.Animation;

/// <summary>One test of a parameter that a transition needs.</summary>
public readonly record struct AnimatorCondition(
    string Parameter,
    ConditionMode Mode,
    float Threshold = 0f
)
{
    /// <summary>The bool is true, or the trigger is set.</summary>
    public static AnimatorCondition If(string parameter) => new(parameter, ConditionMode.If);

    /// <summary>The bool is false.</summary>
    public static AnimatorCondition IfNot(string parameter) => new(parameter, ConditionMode.IfNot);

    public static AnimatorCondition Greater(string parameter, float value) =>
        new(parameter, ConditionMode.Greater, value);

    public static AnimatorCondition Less(string parameter, float value) =>
        new(parameter, ConditionMode.Less, value);

    public static AnimatorCondition Equal(string parameter, float value) =>
        new(parameter, ConditionMode.Equals, value);

    public static AnimatorCondition NotEqual(string parameter, float value) =>
        new(parameter, ConditionMode.NotEqual, value);
}
