namespace Corvane.Engine.Routines;

/// <summary>
/// What a routine yields to pause. Wait objects hold no progress, so one object can be shared by many routines; the
/// routine remembers when its wait began. Yielding null waits one frame.
/// </summary>
public abstract class Wait
{
    /// <summary>Scaled seconds; zero still lasts one frame.</summary>
    public static Wait Seconds(float seconds) => new WaitSeconds(seconds, realTime: false);

    /// <summary>Unscaled seconds; zero still lasts one frame.</summary>
    public static Wait RealSeconds(float seconds) => new WaitSeconds(seconds, realTime: true);

    /// <summary>Until a condition holds, tested once per frame starting with the next.</summary>
    public static Wait Until(Func<bool> condition) => new WaitCondition(condition, expected: true);

    /// <summary>While a condition holds, tested once per frame starting with the next.</summary>
    public static Wait While(Func<bool> condition) => new WaitCondition(condition, expected: false);
}

/// <summary>A wait of a fixed number of seconds, scaled or real.</summary>
public sealed class WaitSeconds(float seconds, bool realTime) : Wait
{
    public float Duration { get; } = seconds;
    public bool RealTime { get; } = realTime;
}

/// <summary>A wait on a condition.</summary>
public sealed class WaitCondition(Func<bool> condition, bool expected) : Wait
{
    internal bool IsDone() => condition() == expected;
}
