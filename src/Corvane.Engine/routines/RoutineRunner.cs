/*
 * Holds the paused routines and resumes the ready ones on each Tick. A new routine runs
 * immediately to its first wait and joins the list only if unfinished. Stopping just marks a
 * routine as done; Tick removes it after its loop, so indexes do not shift during the walk.
 */
using System.Collections;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Routines;

/// <summary>Resumes routines once per frame, after updates. Routines die with their entity's deactivation.</summary>
public sealed class RoutineRunner
{
    private readonly World _world;
    private readonly List<Routine> _running = [];

    internal RoutineRunner(World world) => _world = world;

    /// <summary>Number of routines waiting to resume.</summary>
    public int Count => _running.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (!owner.Entity.ActiveInHierarchy || owner.IsDestroyed)
        {
            Log.Warning($"A routine cannot start on the inactive '{owner.Entity.Name}'.");
            // The caller gets a routine that is already done, so yielding it does not wait
            // forever.
            routine.Stop();
            return routine;
        }

        if (routine.Advance(_world))
            _running.Add(routine);
        return routine;
    }

    /// <summary>A routine owned by no component; it lives until it ends or is stopped.</summary>
    public Routine StartFree(IEnumerator body)
    {
        var routine = new Routine(null, body);
        if (routine.Advance(_world))
            _running.Add(routine);
        return routine;
    }

    internal void StopAll(Component owner)
    {
        foreach (var routine in _running)
        {
            if (routine.Owner == owner)
                routine.Stop();
        }
    }

    internal void StopAllOn(Entity entity)
    {
        foreach (var routine in _running)
        {
            if (routine.Owner is { } owner && owner.Entity == entity)
                routine.Stop();
        }
    }

    internal void Tick()
    {
        // Resumed bodies may start routines, which are appended during the loop. Taking the count
        // first leaves those for the next Tick.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _running[i];
            if (routine.IsDone || !routine.IsReady(_world))
                continue;
            routine.Advance(_world);
        }

        // Advance's result can be ignored above because it sets IsDone whenever it returns false.
        _running.RemoveAll(static r => r.IsDone);
    }
}
