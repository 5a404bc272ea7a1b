namespace Corvane.Engine.Animation;

/// <summary>
/// A move to another state when all conditions hold (and, with an exit time, once the state has played that far),
/// cross-fading over <see cref="Blend"/> seconds.
/// </summary>
public sealed record AnimatorTransition(
    string? From,
    string To,
    float Blend,
    AnimatorCondition[] Conditions,
    float? ExitTime = null
);
