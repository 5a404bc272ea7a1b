namespace Corvane.Engine.Tweens;

/// <summary>
/// One-shot delayed calls. They belong to no scene, so they outlive scene changes; given an owner, they do nothing once
/// it is destroyed.
/// </summary>
public static class Delay
{
    /// <summary>
    /// Runs an action after some seconds of game time, or of real time when asked. It never runs inside this call, even
    /// for zero seconds. Kill the returned call to cancel it.
    /// </summary>
    public static DelayedCall Call(
        float seconds,
        Action action,
        bool realTime = false,
        object? owner = null
    ) => new(seconds, action) { UsesRealTime = realTime, Target = owner };
}
