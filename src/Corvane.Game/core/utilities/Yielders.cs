using Corvane.Engine.Routines;

namespace Corvane;

/// <summary>Shared wait objects, so that routines waiting a fixed time do not allocate a wait per wait.</summary>
public static class Yielders
{
    private const int ExpectedDurations = 100;

    private static readonly Dictionary<float, Wait> TimeInterval = new(ExpectedDurations);

    /// <summary>A wait that resumes once this frame has ended.</summary>
    public static Wait EndOfFrame { get; } = Wait.Seconds(0);

    /// <summary>The shared wait of exactly this many seconds of game time.</summary>
    public static Wait Get(float seconds)
    {
        if (!TimeInterval.TryGetValue(seconds, out var wait))
        {
            wait = Wait.Seconds(seconds);
            TimeInterval[seconds] = wait;
        }

        return wait;
    }
}
