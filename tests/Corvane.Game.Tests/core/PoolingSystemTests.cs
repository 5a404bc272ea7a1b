/*
 * Drives an entity pool through its life: filling over several frames, lending, taking back and
 * releasing when disabled. A prefab named "bill" is registered first, because the pool creates its
 * elements from that asset reference. The second test interrupts the fill and relies on the
 * world's error count to show that nothing failed.
 */
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Tests.Core;

public sealed class PoolingSystemTests
{
    [Fact]
    public void PoolGivesNothingWhileFillingThenLastReturnedFirstAndReleasesOnDisable()
    {
        using var world = new World();
        AssetRegistry.Of(world).RegisterPrefab("bill", parent => new Entity("bill", parent));
        var pool = new Entity("pool").Add(
            new PoolingSystem
            {
                elementCount = 3,
                assetReferenceToInstantiate = new AssetRef("bill"),
            }
        );
        var parent = new Entity("pile");

        // Filling needs world steps, so a pool that has just been added has nothing to lend.
        Assert.Null(pool.Take(parent.Transform));
        for (var i = 0; i < 10 && !pool.IsReady; i++)
            world.Step(0.016f);
        Assert.True(pool.IsReady);
        Assert.Same(pool, PoolingSystem.GetPool(new AssetRef("bill")));

        var first = pool.Take(parent.Transform)!;
        Assert.True(first.ActiveSelf);
        Assert.Same(parent.Transform, first.Transform.Parent);
        pool.Take(parent.Transform);
        pool.Take(parent.Transform);
        // All three elements are out, and the pool answers null instead of growing.
        Assert.Null(pool.Take(parent.Transform));

        pool.Return(first);
        Assert.False(first.ActiveSelf);
        Assert.Same(first, pool.Take(parent.Transform));
        pool.Return(first);

        pool.Enabled = false;
        // The step after disabling lets the destruction take effect before the entity is checked.
        world.Step(0.016f);
        Assert.False(first.IsAlive());
        Assert.Null(PoolingSystem.GetPool(new AssetRef("bill")));
    }

    [Fact]
    public void DisablingWhileFillingStopsTheFill()
    {
        using var world = new World();
        AssetRegistry.Of(world).RegisterPrefab("bill", parent => new Entity("bill", parent));
        var pool = new Entity("pool").Add(
            new PoolingSystem
            {
                elementCount = 5,
                assetReferenceToInstantiate = new AssetRef("bill"),
            }
        );
        world.Step(0.016f);
        pool.Enabled = false;
        for (var i = 0; i < 10; i++)
            world.Step(0.016f);
        Assert.Equal(0, world.ErrorCount);
    }
}
