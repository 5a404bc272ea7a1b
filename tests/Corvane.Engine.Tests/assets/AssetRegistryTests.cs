/*
 * Checks how the asset registry answers requests for prefabs and data registered under a key. A
 * request returns a load at once, and its callback runs during a later world step, so the tests
 * ask, assert that nothing has happened, step and assert again. Small components write their
 * lifecycle calls and the callbacks into one shared list, which makes the order between them
 * visible. The rest covers failed requests, owners that die before the answer, and releases.
 */
using System.Numerics;
using Corvane.Engine.Assets;
using Corvane.Engine.Diagnostics;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Tests.Assets;

public sealed class AssetRegistryTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Logs its lifecycle calls in the order they arrive. The position in the create line shows
    /// whether an instance was placed before OnCreate ran.
    /// </summary>
    private sealed class Recorder : Component
    {
        public required List<string> Log { get; init; }

        protected internal override void OnCreate() => Log.Add($"create at {Transform.Position.X}");

        protected internal override void OnEnabled() => Log.Add("enable");

        protected internal override void OnFirstFrame() => Log.Add("first");

        protected internal override void OnUpdate() => Log.Add("update");

        protected internal override void OnDestroyed()
        {
            Log.Add("destroy");
            // Releases the entity while it is already being destroyed, so every destroyed guest
            // also tests that such a nested release neither destroys twice nor raises an error.
            AssetRegistry.Of(World).Release(Entity);
        }
    }

    /// <summary>
    /// Asks for data from OnCreate, that is, while the scene around it is still being built.
    /// </summary>
    private sealed class Booter : Component
    {
        public required List<string> Log { get; init; }

        protected internal override void OnCreate() =>
            AssetRegistry.Of(World).Load<string>("title", _ => Log.Add("loaded"));

        protected internal override void OnFirstFrame() => Log.Add("first");
    }

    /// <summary>
    /// Its method is handed over as a callback, which makes the component the delegate's target.
    /// That is the only link between the request and its owner in the "own component" case.
    /// </summary>
    private sealed class Waiter : Component
    {
        public int Calls { get; private set; }

        public void Loaded(Entity? instance) => Calls++;
    }

    /// <summary>
    /// The caller must dispose the world; the tests do so through a second variable, since a
    /// deconstruction cannot be declared with using. The log sink keeps lines in memory so that
    /// warnings can be asserted.
    /// </summary>
    private static (World World, AssetRegistry Assets, MemoryLogSink Log) NewWorld()
    {
        var log = new MemoryLogSink();
        var world = new World(new WorldOptions { LogSink = log });
        return (world, AssetRegistry.Of(world), log);
    }

    /// <summary>
    /// The factory puts the guest under the parent it is given. The log stays empty until an
    /// instance is really made.
    /// </summary>
    private static void RegisterGuest(AssetRegistry assets, List<string> log) =>
        assets.RegisterPrefab(
            "guest",
            parent =>
            {
                var guest = new Entity("guest", parent);
                guest.Add(new Recorder { Log = log });
                return guest;
            }
        );

    [Fact]
    public void InstanceIsCreatedPlacedAndActivatedOnALaterFrameBeforeItsCallbackAndHasItsFirstFrameAfter()
    {
        var (world, assets, _) = NewWorld();
        using var _world = world;
        var log = new List<string>();
        RegisterGuest(assets, log);
        var load = assets.Instantiate(
            "guest",
            parent: null,
            new Vector3(4, 0, 0),
            Quaternion.Identity,
            instance => log.Add($"callback {instance?.Name}")
        );
        Assert.Empty(log);
        Assert.False(load.IsDone);
        // The request counts as pending from the call on and moves to finished in the step that
        // answers it.
        Assert.Equal((1, 0), (assets.Pending, assets.Finished));

        world.Step(Frame);
        // All of this happens in one step: the guest is at x = 4 before OnCreate, and the callback
        // gets it enabled but before its first frame, so a caller can still set it up.
        Assert.Equal(["create at 4", "enable", "callback guest", "first", "update"], log);
        Assert.True(load.Instance.IsAlive());
        Assert.Equal((0, 1), (assets.Pending, assets.Finished));
    }

    [Fact]
    public void LoadAskedForWhileASceneIsBuiltCompletesAfterTheScenesFirstFrames()
    {
        var (world, assets, _) = NewWorld();
        using var _world = world;
        assets.RegisterData("title", "Corvane");
        var log = new List<string>();
        world.RegisterScene(
            "Boot",
            _ =>
            {
                new Entity("boot").Add(new Booter { Log = log });
                new Entity("shop").Add(new Recorder { Log = log });
            }
        );
        world.LoadScene("Boot");
        world.Step(Frame);
        world.Step(Frame);
        // The first step runs as far as the first "update", with one "first" from each component.
        // The load is answered in the second step, before that step's update.
        Assert.Equal(
            ["create at 0", "enable", "first", "first", "update", "loaded", "update"],
            log
        );
    }

    [Fact]
    public void DataAlreadyLoadedStillArrivesOnALaterFrameAndIsSharedEvenAfterARelease()
    {
        var (world, assets, _) = NewWorld();
        using var _world = world;
        // Counts the runs of the factory; a second run would also give a different list object.
        var made = 0;
        assets.RegisterData("atlas.ui", () => new List<string> { $"atlas {++made}" });
        List<string>? first = null;
        List<string>? second = null;
        var firstLoad = assets.Load<List<string>>("atlas.ui", data => first = data);
        world.Step(Frame);
        // Releasing a data load does not drop the data, so the second request gets the same list.
        assets.Release(firstLoad);
        assets.Load<List<string>>("atlas.ui", data => second = data);
        // Data that is already there must not be handed over inside the call either, so callers
        // can rely on one order.
        Assert.Null(second);
        world.Step(Frame);
        Assert.NotNull(first);
        Assert.Same(first, second);
        Assert.Equal(1, made);
    }

    /// <summary>
    /// The text names the case in the test results. One Action&lt;object?&gt; serves all the
    /// requests, because a callback that takes any object also fits where a string, a list or an
    /// entity is delivered.
    /// </summary>
    public static TheoryData<
        string,
        Func<AssetRegistry, Action<object?>, AssetLoad>
    > Unanswerable =>
        new()
        {
            { "unknown data", (a, done) => a.Load<string>("no.such.atlas", done) },
            { "another type", (a, done) => a.Load<List<int>>("title", done) },
            { "unknown prefab", (a, done) => a.Instantiate("no.such.prefab", null, done) },
            { "data as prefab", (a, done) => a.Instantiate("title", null, done) },
        };

    [Theory]
    [MemberData(nameof(Unanswerable))]
    public void RequestThatCannotBeAnsweredAnswersNoneOnALaterFrameWithAWarningNotAnError(
        string _,
        Func<AssetRegistry, Action<object?>, AssetLoad> request
    )
    {
        var (world, assets, log) = NewWorld();
        using var _world = world;
        assets.RegisterData("title", "Corvane");
        var answers = new List<object?>();
        request(assets, answers.Add);
        Assert.Empty(answers);
        world.Step(Frame);
        // Exactly one answer, and it is null: a caller that waits for its callback is not left
        // waiting.
        Assert.Equal([null], answers);
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Warning);
        Assert.Equal(0, world.ErrorCount);
    }

    public static TheoryData<string> DeathsBeforeCompletion =>
        ["owner", "parent", "own component", "released"];

    [Theory]
    [MemberData(nameof(DeathsBeforeCompletion))]
    public void RequestWhoseOwnerOrParentDiedIsDroppedWithoutCallbackOrInstance(string death)
    {
        var (world, assets, _) = NewWorld();
        using var _world = world;
        var log = new List<string>();
        RegisterGuest(assets, log);
        var owner = new Entity("owner");
        var parent = new Entity("table");
        var waiter = owner.Add(new Waiter());
        var called = false;
        // The first case names its owner, the second depends on the parent it would be placed
        // under, and the third passes no owner, so it must be found through the callback's target.
        // "released" takes the last arm.
        var load = death switch
        {
            "owner" => assets.Instantiate("guest", null, _ => called = true, owner),
            "parent" => assets.Instantiate("guest", parent, _ => called = true),
            "own component" => assets.Instantiate("guest", null, waiter.Loaded),
            _ => assets.Instantiate("guest", null, _ => called = true),
        };
        // The death comes before any step, while the request is still pending.
        if (death == "released")
            assets.Release(load);
        else
            world.Destroy(death == "parent" ? parent : owner);
        world.Step(Frame);
        world.Step(Frame);

        Assert.False(called);
        Assert.Equal(0, waiter.Calls);
        // An empty log shows that no guest was created at all, not one that was created and then
        // destroyed.
        Assert.Empty(log);
        Assert.DoesNotContain(world.Entities, e => e.Name == "guest");
        // A dropped request still counts as finished, so waiting for Pending to reach 0 works.
        Assert.Equal((0, 1), (assets.Pending, assets.Finished));
        Assert.Equal(0, world.ErrorCount);
    }

    [Fact]
    public void ReleaseDestroysAtFrameEndAndReleasingNoneTwiceOrFromItsOwnDestructionIsHarmless()
    {
        var (world, assets, _) = NewWorld();
        using var _world = world;
        var log = new List<string>();
        RegisterGuest(assets, log);
        var load = assets.Instantiate("guest", null, _ => { });
        world.Step(Frame);
        var guest = load.Instance;
        Assert.NotNull(guest);

        // The guest is released twice directly and once through its load. The casts on the null
        // calls choose between the two overloads.
        assets.Release(guest);
        assets.Release(guest);
        assets.Release(load);
        assets.Release((Entity?)null);
        assets.Release((AssetLoad?)null);
        // Destruction waits for the end of the frame, so the guest is still alive after three
        // releases.
        Assert.True(guest.IsAlive());
        world.Step(Frame);
        // By now the guest has been destroyed, and releasing it or its load again must change
        // nothing.
        assets.Release(guest);
        assets.Release(load);

        Assert.False(guest.IsAlive());
        Assert.Null(load.Instance);
        Assert.Single(log, line => line == "destroy");
        Assert.Equal(0, world.ErrorCount);
    }

    [Fact]
    public void AssetReferencesToTheSameKeyAreEqual()
    {
        var (world, assets, _) = NewWorld();
        using var _world = world;
        assets.RegisterData("icon.coin", new object());
        object? byRef = null;
        object? byKey = null;
        assets.Load<object>(new AssetRef("icon." + "coin"), data => byRef = data);
        assets.Load<object>("icon.coin", data => byKey = data);
        world.Step(Frame);
        // string.Concat builds a separate string object at run time, so the references are equal
        // only if they compare the key's text.
        Assert.Equal(new AssetRef("icon.coin"), new AssetRef(string.Concat("icon.", "coin")));
        Assert.NotNull(byRef);
        Assert.Same(byKey, byRef);
    }
}
