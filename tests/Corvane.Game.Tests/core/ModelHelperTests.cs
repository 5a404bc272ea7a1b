/*
 * Covers two scene helpers by stepping a world and looking at the outcome. The first test samples
 * an animator parameter once per simulated second while a script switches it between two values.
 * The second destroys a prefab loader right after its first frame and checks that no callback and
 * no living model remain.
 */
using Corvane.Engine.Animation;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Tests.Core;

public sealed class ModelHelperTests
{
    [Fact]
    public void RandomIdleWithTwoValuesAlternatesBetweenThem()
    {
        using var world = new World(new WorldOptions { Seed = 5 });
        var animator = new Entity("body").Add(
            new Animator(new AnimatorController("idle").Float("IdleState"))
        );
        // Equal minimum and maximum durations fix the stay in a state at 2 s, so eight seconds
        // leave room for several switches.
        animator.Entity.Add(
            new RandomAnimatorStateScript
            {
                _animator = animator,
                _stateValues = [0, 2],
                _durationMin = 2f,
                _durationMax = 2f,
            }
        );
        var seen = new List<float>();
        for (var second = 0; second < 8; second++)
        {
            for (var i = 0; i < 60; i++)
                world.Step(1f / 60f);
            // Rounding absorbs small remainders of a blend, while a sample near 1 would still fail
            // the last assertion.
            seen.Add(MathF.Round(animator.GetFloat("IdleState")));
        }

        Assert.Contains(0f, seen);
        Assert.Contains(2f, seen);
        Assert.All(seen, v => Assert.True(v is 0f or 2f));
    }

    [Fact]
    public void LoaderDestroyedBeforeItsModelArrivesReleasesItAndReportsNothing()
    {
        using var world = new World();
        var made = new List<Entity>();
        AssetRegistry
            .Of(world)
            .RegisterPrefab(
                "lamp",
                parent =>
                {
                    var lamp = new Entity("lamp", parent);
                    made.Add(lamp);
                    return lamp;
                }
            );
        var reported = 0;
        var loader = new Entity("spot").Add(new PrefabLoader { _assetReference = "lamp" });
        loader.onPrefabLoaded = (_, _) => reported++;
        world.Step(0.016f);
        world.Destroy(loader.Entity);
        for (var i = 0; i < 4; i++)
            world.Step(0.016f);

        Assert.Equal(0, reported);
        // This holds for an empty list too, so the model may be never made or made and then
        // destroyed.
        Assert.All(made, lamp => Assert.False(lamp.IsAlive()));
    }
}
