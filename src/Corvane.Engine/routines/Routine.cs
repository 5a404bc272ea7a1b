/*
 * Runs an iterator in slices. Advance steps the body until it yields a wait, Arm turns that yield
 * into the wake fields, and IsReady tests those fields before RoutineRunner advances it again.
 * Nested iterators sit on a stack: the top one runs, and the one below continues when it ends.
 */
using System.Collections;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Routines;

/// <summary>A running timed routine. Yield another routine to wait for it to end.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();

    internal Routine(Component? owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    /// <summary>The component that started it, or null for a free routine.</summary>
    public Component? Owner { get; }

    /// <summary>True once it has run to its end or been stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>
    /// Negative infinity passes the time test at once, so untimed waits need no special case in
    /// IsReady.
    /// </summary>
    internal double WakeTime = double.NegativeInfinity;
    internal bool WakeOnRealTime;
    internal long NotBeforeFrame;
    internal WaitCondition? Condition;
    internal Routine? Awaited;

    /// <summary>Stops the routine; it never resumes.</summary>
    public void Stop()
    {
        IsDone = true;
        _stack.Clear();
    }

    /// <summary>Advances to the next wait. Returns false when finished.</summary>
    internal bool Advance(World world)
    {
        while (_stack.Count > 0 && !IsDone)
        {
            var top = _stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                // An exception in a nested iterator ends the whole routine; the iterators below it
                // get no chance to catch it.
                world.Faults.Report(ex, Owner, "routine");
                Stop();
                return false;
            }

            // The body may have stopped its own routine during MoveNext. The stack is then empty,
            // and the Pop below would throw.
            if (IsDone)
                return false;
            if (!moved)
            {
                // The iterator below resumes in the same frame, with no wait in between.
                _stack.Pop();
                continue;
            }

            if (Arm(world, top.Current))
                return true;
        }

        IsDone = true;
        return false;
    }

    internal bool IsReady(World world)
    {
        if (world.Clock.Frame < NotBeforeFrame)
            return false;
        // A stopped routine counts as ended too. One that ends earlier in a Tick can release its
        // waiter within that same Tick.
        if (Awaited is not null && !Awaited.IsDone)
            return false;
        if (Condition is not null && !Condition.IsDone())
            return false;
        var now = WakeOnRealTime ? world.Clock.RealTime : world.Clock.Time;
        return now >= WakeTime;
    }

    private bool Arm(World world, object? yielded)
    {
        WakeTime = double.NegativeInfinity;
        WakeOnRealTime = false;
        Condition = null;
        Awaited = null;
        // Holds each pause until the next frame at least: a zero-second wait armed in frame 10
        // resumes in frame 11 or later.
        NotBeforeFrame = world.Clock.Frame + 1;
        switch (yielded)
        {
            case null:
                return true;
            case WaitSeconds seconds:
                WakeOnRealTime = seconds.RealTime;
                // A wait of 1.5 armed at time 4 wakes at 5.5, on the clock chosen above.
                WakeTime =
                    (seconds.RealTime ? world.Clock.RealTime : world.Clock.Time) + seconds.Duration;
                return true;
            case WaitCondition condition:
                Condition = condition;
                return true;
            case Routine routine:
                Awaited = routine;
                return true;
            case IEnumerator nested:
                _stack.Push(nested);
                NotBeforeFrame = 0;
                // False keeps Advance looping, so the nested iterator starts at once.
                return false;
            default:
                return true;
        }
    }
}
