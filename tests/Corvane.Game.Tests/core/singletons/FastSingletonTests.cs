/*
 * Checks the rules of the FastSingleton base with two small private components: the first instance
 * added becomes Instance, a later one is a duplicate whose entity is destroyed, and a destroyed
 * instance frees the place for the next. CoreLife supplies the world, whose checkpoint triggers
 * OnSave and whose step carries out removals, and the log that receives the warning.
 */
using Corvane.Engine.Diagnostics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;

namespace Corvane.Tests;

[Collection(CoreStateCollection.Name)]
public sealed class FastSingletonTests
{
    private sealed class Keeper : FastSingleton<Keeper>
    {
        public string Mark = "";

        protected override void OnSave()
        {
            // A checkpoint can reach a duplicate too. Without this guard its mark could replace
            // "first" under the shared key.
            if (IsDuplicate)
                return;
            Prefs.SetString("keeper", Mark);
        }
    }

    private sealed class Lazy : FastSingleton<Lazy>;

    [Fact]
    public void TheFirstInstanceWinsAndADuplicateDestroysItsObjectAndSavesNothing()
    {
        using var life = new CoreLife();
        var first = new Entity("first").Add(new Keeper { Mark = "first" });
        var second = new Entity("second").Add(new Keeper { Mark = "second" });

        // The checkpoint runs before the step, so saving is tested before the duplicate's removal
        // is given a frame to finish.
        life.World.Checkpoint();
        life.World.Step(0.02f);

        Assert.Same(first, Keeper.Instance);
        Assert.Equal("first", Prefs.GetString("keeper"));
        Assert.False(second.Entity.IsAlive());
        Assert.Contains(
            (LogLevel.Warning, $"Singleton {typeof(Keeper).FullName} is already exists."),
            life.Log.Lines
        );
    }

    [Fact]
    public void AnInstanceThatWasDestroyedReadsAsNoneAndTheNextOneAdoptsItself()
    {
        using var life = new CoreLife();
        var first = new Entity("first").Add(new Keeper());
        life.World.Destroy(first.Entity);
        life.World.Step(0.02f);
        Assert.Null(Keeper.Instance);

        var next = new Entity("next").Add(new Keeper());
        Assert.Same(next, Keeper.Instance);
    }

    [Fact]
    public void TheSafeInstanceIsCreatedOnceOnAnObjectNamedAfterTheType()
    {
        using var life = new CoreLife();
        var made = Lazy.instanceSafe;
        // The second read must return the same object, so the getter creates an instance only when
        // there is none.
        Assert.Same(made, Lazy.instanceSafe);
        Assert.Equal(typeof(Lazy).FullName, made.Entity.Name);
    }
}
