/*
 * Checks when a routine started on a component advances, and what stops it. Steps logs around a
 * 0.05 second wait and a zero wait, and the tests feed world time through Step to see which
 * entries have appeared.
 */
using System.Collections;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Tests.Scenes;

public sealed class RoutineTests
{
    private sealed class Host : Component;

    /// <summary>
    /// One instance serves every run of Steps, so elapsed time must be kept per routine and not in
    /// the Wait.
    /// </summary>
    private static readonly Wait s_shared = Wait.Seconds(0.05f);

    private static IEnumerator Steps(List<string> log, string name)
    {
        log.Add($"{name}.start");
        yield return s_shared;
        log.Add($"{name}.after-wait");
        yield return Wait.Seconds(0);
        log.Add($"{name}.end");
    }

    [Fact]
    public void RoutineRunsToItsFirstWaitInsideTheStartingCallAndSharedWaitsHoldNoProgress()
    {
        using var world = new World();
        var host = new Entity("host").Add(new Host());
        var log = new List<string>();
        host.StartRoutine(Steps(log, "a"));
        Assert.Equal(["a.start"], log);
        world.Step(0.03f);
        host.StartRoutine(Steps(log, "b"));
        world.Step(0.03f);
        // Routine a has waited 0.03 + 0.03 = 0.06, past 0.05, while b has only 0.03. The missing
        // a.end shows that even a zero wait holds the routine until a later step.
        Assert.Equal(["a.start", "b.start", "a.after-wait"], log);
        world.Step(0.03f);
        Assert.Contains("a.end", log);
        Assert.Contains("b.after-wait", log);
    }

    [Fact]
    public void RoutineDiesWithDeactivationButOutlivesDisablingItsComponent()
    {
        using var world = new World();
        var entity = new Entity("chef");
        var host = entity.Add(new Host());
        var log = new List<string>();
        host.StartRoutine(Steps(log, "r"));
        host.Enabled = false;
        world.Step(0.06f);
        Assert.Contains("r.after-wait", log);

        var second = new List<string>();
        host.StartRoutine(Steps(second, "s"));
        // Switched back on before a step runs, yet the routine stays dead; two steps of 0.06 would
        // have been enough to finish it.
        entity.SetActive(false);
        entity.SetActive(true);
        world.Step(0.06f);
        world.Step(0.06f);
        Assert.Equal(["s.start"], second);
    }
}
