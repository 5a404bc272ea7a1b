/*
 * Loads the bench scene in a headless life and steps it by hand to see its pieces settle and work
 * together. Each test first adds the remote config, then installs the content, then loads the
 * scene, and only after some frames finds components by type in the world. Most searches expect
 * exactly one match, so a second copy of a piece on the bench fails the test. Both end by checking
 * that nothing logged an error.
 */
using Corvane.Content;
using Corvane.Content.Showcase;
using Corvane.Engine.Scenes;
using Corvane.Tests.Content.Restaurants;

namespace Corvane.Tests.Content;

/// <summary>The designers' bench scene runs its pieces as the game would.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class BenchSceneTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly Map0Life _life = new();

    public void Dispose() => _life.Dispose();

    [Fact]
    public void TheBenchHoldsSpotsUnderTheUnboughtRoomChoosesTheFirstTabAndLocksOutfits()
    {
        var world = _life.World;
        _life.AddRemoteConfig();
        GameContent.Install(world);
        world.LoadScene(BenchScene.Address);
        // Sixty frames of 1/60 make one second, time for the pieces to start and settle before
        // they are read.
        for (var i = 0; i < 60; i++)
            world.Step(Frame);

        var blocker = world.FindAll<BoosterPointBlocker>().Single();
        var grid = world.FindAll<BoosterRegionManager>().Single();
        // Checked first, because the check on all cells below would pass on an empty list.
        Assert.NotEmpty(blocker.Indexes);
        // The blocker holds only column and row numbers; the state itself belongs to the grid, so
        // each pair is looked up there.
        Assert.All(
            blocker.Indexes,
            cell =>
                Assert.Equal(
                    BoosterNodeState.Blocked,
                    grid.PossiblePoints[cell.col].rows[cell.row].state
                )
        );
        Assert.Single(world.FindAll<BoosterGroupManager>());

        var tabs = world.FindAll<UIButtonActivable>();
        Assert.Equal(3, tabs.Count);
        // A chosen tab shows its active object and cannot be pressed again. Both must hold
        // together, and for exactly one of the three tabs.
        Assert.Single(tabs, t => t._activeObj.ActiveSelf && !t._button.Interactable);

        var outfit = world.FindAll<UIButtonOutfit>().Single();
        Assert.False(outfit._buttonClick.Interactable);
        Assert.Equal(
            Vector3One,
            world.FindAll<ElementAppearInitScale>().Single().Transform.LocalScale
        );
        Assert.DoesNotContain(_life.Log.Lines, l => l.Level == Engine.Diagnostics.LogLevel.Error);
    }

    [Fact]
    public void TheBenchLendsItsPooledDishesInTurnFillsItsRingAndHoldsADishThatMatchesAnyOrder()
    {
        var world = _life.World;
        _life.AddRemoteConfig();
        GameContent.Install(world);
        world.LoadScene(BenchScene.Address);
        // A single frame, so that the pool is caught while it is still filling.
        world.Step(Frame);
        var pool = world.FindAll<PoolingSystem>().Single();
        // It fills one dish at a time, and lends nothing until it is full.
        Assert.False(pool.IsReady);
        Assert.Null(pool.Take(null));

        var turns = world.FindAll<PoolTurns>().Single();
        var ring = world.FindAll<SpriteProgressScript>().Single();
        var arcs = new List<float>();
        var drawn = false;
        // Six seconds, enough for the pool to fill, the counter's places to be taken and the ring
        // to go round.
        for (var i = 0; i < 60 * 6; i++)
        {
            world.Step(Frame);
            // Sampled on each frame, because the arc keeps changing and one late reading could not
            // show both a nearly full ring and a nearly empty one.
            arcs.Add(ring.Material.GetFloat(ShaderProperty.ArcName));
            // Remembers a mesh seen on any frame, since the sprite may have none on the last one.
            drawn |= ring._progressSprite.Mesh is not null;
        }

        Assert.True(pool.IsReady);
        Assert.Equal(BenchFloorPieces.CounterPlaces, turns.Out.Count);
        Assert.All(turns.Out, dish => Assert.True(dish.ActiveSelf));
        // The pool never grows: what is out and what waits make the pool's size.
        var waiting = pool.Transform.Children.Count(c => !c.Entity.ActiveSelf);
        // Waiting dishes are the pool's inactive children. Adding those lent out must give
        // PoolSize, so a lost or extra dish shows here.
        Assert.Equal(BenchFloorPieces.PoolSize, waiting + turns.Out.Count);
        Assert.InRange(arcs.Max(), 300f, 360f);
        Assert.Contains(arcs, a => a < 60f);
        Assert.True(drawn, "the ring never drew its arc");

        var wildcard = world.FindAll<ItemOrderScript>().Single();
        Assert.NotNull(wildcard.Model);
        // Goes through the whole enum, so a product added later is tried as well.
        foreach (var product in Enum.GetValues<SubItemType>())
            Assert.True(wildcard.IsMatched(new Order { subItemType = product, required = 1 }));
        Assert.DoesNotContain(_life.Log.Lines, l => l.Level == Engine.Diagnostics.LogLevel.Error);
    }

    private static readonly System.Numerics.Vector3 Vector3One = System.Numerics.Vector3.One;
}
