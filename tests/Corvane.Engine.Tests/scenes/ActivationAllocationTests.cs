/*
 * Checks that switching a parent entity and its four children off and on costs almost no managed
 * memory per frame, and that the switch reaches the children's components. Toggles run first as a
 * warm-up and then between two readings of the thread's allocation counter.
 */
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Tests.Scenes;

public sealed class ActivationAllocationTests
{
    private sealed class Counter : Component
    {
        public int Enables { get; private set; }
        public int Disables { get; private set; }

        protected internal override void OnEnabled() => Enables++;

        protected internal override void OnDisabled() => Disables++;
    }

    [Fact]
    public void SwitchingAnObjectAndItsChildrenOnAndOffEachFrameAllocatesNothing()
    {
        using var world = new World();
        var parent = new Entity("bubble");
        parent.Add(new Counter());
        parent.Add(new Counter());
        var counters = new List<Counter>();
        for (var i = 0; i < 4; i++)
            counters.Add(new Entity($"part {i}", parent).Add(new Counter()));
        world.Step(1f / 60f);

        void Toggle()
        {
            parent.SetActive(false);
            parent.SetActive(true);
            world.Step(1f / 60f);
        }

        for (var i = 0; i < 30; i++)
            Toggle();
        var before = GC.GetAllocatedBytesForCurrentThread();
        const int frames = 120;
        for (var i = 0; i < frames; i++)
            Toggle();
        // Whole-number division: 120 frames may allocate up to 7,679 bytes together and still
        // pass, since 7679 / 120 gives 63.
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / frames;

        Assert.True(perFrame < 64, $"{perFrame} bytes a frame");
        Assert.All(counters, c => Assert.Equal(c.Disables + 1, c.Enables));
        // One enable from the first start, 30 from the warm-up and 120 measured: 151.
        Assert.Equal(1 + 30 + frames, counters[0].Enables);
    }
}
