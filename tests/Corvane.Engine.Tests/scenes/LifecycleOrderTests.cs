/*
 * Fixes the order in which World calls a component's lifecycle methods, from creation to
 * destruction. A Recorder writes its label and the event into the test's list, which is compared
 * with the expected sequence after calls such as Step, SetActive, Destroy or LoadScene. Some calls
 * act at once and others wait for the next Step; the tests tell them apart by checking the list
 * between the two.
 */
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Tests.Scenes;

public sealed class LifecycleOrderTests
{
    private sealed class Recorder : Component
    {
        /// <summary>
        /// Passed in from outside, so several recorders can share one list and their relative order
        /// becomes visible.
        /// </summary>
        public required List<string> Log { get; init; }
        public required string Label { get; init; }

        protected internal override void OnCreate() => Log.Add($"{Label}.create");

        protected internal override void OnEnabled() => Log.Add($"{Label}.enable");

        protected internal override void OnFirstFrame() => Log.Add($"{Label}.first");

        protected internal override void OnUpdate() => Log.Add($"{Label}.update");

        protected internal override void OnLateUpdate() => Log.Add($"{Label}.late");

        protected internal override void OnDisabled() => Log.Add($"{Label}.disable");

        protected internal override void OnDestroyed() => Log.Add($"{Label}.destroy");
    }

    [Fact]
    public void SceneRunsAllCreationsBeforeAnyFirstFrameThenUpdatesThenLateUpdates()
    {
        using var world = new World();
        var log = new List<string>();
        world.RegisterScene(
            "Corner",
            _ =>
            {
                new Entity("a").Add(new Recorder { Log = log, Label = "a" });
                new Entity("b").Add(new Recorder { Log = log, Label = "b" });
            }
        );
        world.LoadScene("Corner");
        Assert.Empty(log);
        // Loading alone creates no component; the creations and the whole first frame both happen
        // in this one Step.
        world.Step(0.016f);
        Assert.Equal(
            [
                "a.create",
                "a.enable",
                "b.create",
                "b.enable",
                "a.first",
                "b.first",
                "a.update",
                "b.update",
                "a.late",
                "b.late",
            ],
            log
        );
    }

    [Fact]
    public void InactiveEntityIsCreatedOnFirstActivationInsideTheCall()
    {
        using var world = new World();
        var log = new List<string>();
        var entity = new Entity("desk", active: false);
        entity.Add(new Recorder { Log = log, Label = "desk" });
        world.Step(0.016f);
        Assert.Empty(log);
        // Creation and enabling run before SetActive returns, while the first-frame, update and
        // late calls wait for the next Step.
        entity.SetActive(true);
        Assert.Equal(["desk.create", "desk.enable"], log);
        world.Step(0.016f);
        Assert.Equal(["desk.create", "desk.enable", "desk.first", "desk.update", "desk.late"], log);
    }

    [Fact]
    public void DestroyIsDeferredToFrameEndAndThenReadsAsNone()
    {
        using var world = new World();
        var log = new List<string>();
        var entity = new Entity("guest");
        var recorder = entity.Add(new Recorder { Log = log, Label = "g" });
        world.Step(0.016f);
        // Drops the first frame's entries, so that what follows comes from the destruction alone.
        log.Clear();
        world.Destroy(entity);
        Assert.True(entity.IsAlive());
        Assert.Empty(log);
        world.Step(0.016f);
        Assert.False(entity.IsAlive());
        Assert.False(recorder.IsAlive());
        Assert.False(entity.ActiveInHierarchy);
        // There is no update or late entry from the second step: an entity marked for destruction
        // gets no further frame, and its disable comes before its destroy.
        Assert.Equal(["g.disable", "g.destroy"], log);
    }

    [Fact]
    public void DisabledComponentIsCreatedButGetsNoFrameUntilEnabled()
    {
        using var world = new World();
        var log = new List<string>();
        var recorder = new Recorder
        {
            Log = log,
            Label = "eat",
            Enabled = false,
        };
        new Entity("guest").Add(recorder);
        world.Step(0.016f);
        Assert.Equal(["eat.create"], log);
        // Creation is not repeated: enabling carries on with OnEnabled, and OnFirstFrame, held
        // back until now, runs in the coming step.
        recorder.Enabled = true;
        world.Step(0.016f);
        Assert.Equal(["eat.create", "eat.enable", "eat.first", "eat.update", "eat.late"], log);
    }

    [Fact]
    public void SceneChangeTearsTheOldSceneDownBeforeBuildingTheNewOneLowestOrderFirst()
    {
        using var world = new World();
        var log = new List<string>();
        world.RegisterScene(
            "One",
            _ =>
            {
                new Entity("table").Add(new Recorder { Log = log, Label = "table" });
                // Added second but torn down first, because -1 sorts ahead of the order that table
                // was left with. Disabling goes through both entities before either is destroyed,
                // and the new scene is created only after that, all in one Step.
                new Entity("root") { TeardownOrder = -1 }.Add(
                    new Recorder { Log = log, Label = "root" }
                );
            }
        );
        world.RegisterScene(
            "Two",
            _ => new Entity("next").Add(new Recorder { Log = log, Label = "next" })
        );
        world.LoadScene("One");
        world.Step(0.016f);
        log.Clear();
        world.LoadScene("Two");
        world.Step(0.016f);
        Assert.Equal(
            [
                "root.disable",
                "table.disable",
                "root.destroy",
                "table.destroy",
                "next.create",
                "next.enable",
                "next.first",
                "next.update",
                "next.late",
            ],
            log
        );
    }
}
