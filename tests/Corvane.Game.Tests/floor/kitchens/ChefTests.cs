/*
 * Checks the cooking cycle of chefs and the unlocking of the kitchens they work in. The
 * constructor registers the chef prefabs and lists their keys in GlobalValues, which the spawner
 * needs before it can make a chef. The cycle tests get a chef, mostly through SpawnChef, and step
 * the floor, with Watch turning the run into timed notes. The kitchen tests use BuildArea to set
 * up two slots for a given map and restaurant size, then look at which kitchens are active and how
 * many chefs exist. The restart test does so in two separate games that share one data folder.
 */
using System.Numerics;
using Corvane.Content.Prefabs.Service;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Testing.Folders;
using Corvane.Testing.Game;
using Corvane.Testing.Lives;
using Corvane.Tests.Floor.Buildings;

namespace Corvane.Tests.Floor.Kitchens;

/// <summary>
/// These tests write to static state such as GlobalValues and GamePrefs. xUnit does not run tests
/// of one collection in parallel, which keeps them from overwriting each other.
/// </summary>
[Collection(CoreStateCollection.Name)]
public sealed class ChefTests : IDisposable
{
    /// <summary>
    /// The stove lies three units from the counter, so a walk at the normal speed of 3 takes one
    /// second. The time ranges below rely on that.
    /// </summary>
    private static readonly Vector3 Stove = new(3, 0, 0);
    private static readonly Vector3 Counter = new(0, 0, 0);

    private readonly ServiceFloor _floor = new();

    public ChefTests()
    {
        ChefPrefabs.Register(AssetRegistry.Of(_floor.World));
        GlobalValues.characterSet.Chef = [.. ChefPrefabs.Keys];
    }

    public void Dispose() => _floor.Dispose();

    /// <summary>
    /// An unbuilt kitchen is expressed by an inactive source entity; activating it later counts as
    /// building it.
    /// </summary>
    private static ItemNormalSpawner Source(int slot, bool built = true) =>
        new Entity($"source {slot}", active: built).Add(
            new ItemNormalSpawner
            {
                Id = $"kitchen_{slot}",
                PrefabItem = new ItemTemplate
                {
                    Name = $"Food_{slot}",
                    ItemType = ItemType.Food,
                    SubItemType = FoodShelfScript.ProductOf(slot),
                },
            }
        );

    private static Transform Point(Vector3 at)
    {
        var point = new Entity("point");
        point.Transform.Position = at;
        return point.Transform;
    }

    /// <summary>
    /// The lists run in parallel: index i gives the stove point, counter point, food source and
    /// angle of slot i. Slots lie four units apart along Z.
    /// </summary>
    private ChefSpawner Spawner(params ItemBaseSpawner[] sources) =>
        new Entity("chef spawner").Add(
            new ChefSpawner
            {
                Points = [.. sources.Select((_, i) => Point(Stove + new Vector3(0, 0, 4 * i)))],
                CounterPoints =
                [
                    .. sources.Select((_, i) => Point(Counter + new Vector3(0, 0, 4 * i))),
                ],
                FoodSpawners = sources,
                Angles = [.. sources.Select(_ => new Vector3(0, 180, 0))],
            }
        );

    private ChefObject SpawnChef(ItemBaseSpawner source)
    {
        var spawner = Spawner(source);
        // The spawner gets a frame of its own before it is asked for a chef, and the chef then
        // gets two before a test looks at it.
        _floor.Step();
        spawner.SpawnPerChef(0);
        _floor.Step(2);
        return spawner.ChefAt(0)!;
    }

    /// <summary>Plays on and notes when the pan shows, when a dish is in hand and when the hands are empty again.</summary>
    private List<(float Time, string What)> Watch(ChefObject chef, float seconds)
    {
        var notes = new List<(float, string)>();
        var pan = false;
        var holding = false;
        var frames = (int)(seconds * 60);
        for (var i = 0; i < frames; i++)
        {
            _floor.Step();
            var t = (i + 1) / 60f;
            // Only the moment the pan appears is noted; its hiding just updates the flag. The pan
            // is checked before the hands, so a pan and a dish seen in the same frame are listed
            // in that order.
            if (chef.PanAsset!.ActiveSelf != pan)
            {
                pan = !pan;
                if (pan)
                    notes.Add((t, "pan"));
            }

            if (chef.Container.ItemCount > 0 != holding)
            {
                holding = !holding;
                notes.Add((t, holding ? "dish" : "delivered"));
            }
        }

        return notes;
    }

    [Fact]
    public void ChefCooksTwoToFourSecondsHoldsTheDishWalksDropsItAndRests()
    {
        var chef = SpawnChef(Source(0));

        var notes = Watch(chef, 30f);

        var firstPan = notes.FindIndex(n => n.What == "pan");
        // A full cycle needs four notes from the first pan on: pan, dish, delivered, pan. The
        // message prints what was seen when the run falls short.
        Assert.True(notes.Count >= firstPan + 4, string.Join(", ", notes));
        var (pan, dish, delivered, again) = (
            notes[firstPan],
            notes[firstPan + 1],
            notes[firstPan + 2],
            notes[firstPan + 3]
        );
        Assert.Equal(("dish", "delivered", "pan"), (dish.What, delivered.What, again.What));
        // Cooking takes two to four seconds; the extra 0.05 allows for about three frames of
        // sampling.
        Assert.InRange(dish.Time - pan.Time, 2f, 4.05f);
        // Held for a second, then three metres at the customers' speed of 3.
        Assert.InRange(delivered.Time - dish.Time, 1.9f, 3f);
        // Rests two to four seconds, walks back and turns to the stove.
        Assert.InRange(again.Time - delivered.Time, 3.1f, 5.6f);
        Assert.Empty(_floor.Errors);
    }

    /// <summary>
    /// Waits shrink by 1 - bonus and stop at zero: at 0.5 the two to four seconds of cooking become
    /// one to two, at 1 they vanish, and at 2 the factor would be -1 but the wait is still zero.
    /// Walking and animation grow by 1 + bonus instead, so 0.5 gives a speed of 4.5.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 2.05f)]
    [InlineData(1f, 0f, 0.05f)]
    [InlineData(2f, 0f, 0.05f)]
    public void ClockworkSpeedsTheWalkAndCutsEveryWait(float bonus, float shortest, float longest)
    {
        // Set before the chef exists, so its speed and its first wait already include the bonus.
        GlobalValues.npcBonusWorkSpeed = bonus;
        var chef = SpawnChef(Source(0));

        var notes = Watch(chef, 12f);

        Assert.Equal(3f * (1 + bonus), chef.MovementScript.Speed);
        Assert.Equal(1 + bonus, chef.Animator!.PlaybackSpeed);
        var pan = notes.First(n => n.What == "pan");
        // The comparison allows equal times because a wait of zero can put the dish in hand in the
        // same frame in which the pan shows.
        var dish = notes.First(n => n.What == "dish" && n.Time >= pan.Time);
        Assert.InRange(dish.Time - pan.Time, shortest, longest);
    }

    [Fact]
    public void ChefOfAnUnbuiltKitchenWaitsAtTheCounterAndStartsOnceItIsBuilt()
    {
        var source = Source(0, built: false);
        var chef = SpawnChef(source);
        // Two seconds are far more than the one-second walk to the stove, so a chef that had set
        // off would no longer stand at the counter.
        _floor.StepSeconds(2f);

        Assert.False(chef.HasStarted);
        Assert.Equal(Counter, chef.Transform.Position);
        source.Entity.SetActive(true);
        _floor.Step();

        Assert.True(chef.HasStarted);
        Assert.Equal(0, chef.CurrentAction);
    }

    [Fact]
    public void ChefWhoseFirstFrameComesBeforeInitWaitsAndStartsItsCycleOnce()
    {
        // Built directly rather than through a spawner, so that frames can pass before Init hands
        // over the points and the source.
        var chef = ChefPrefabs.Build(null, 0).Get<ChefObject>()!;
        _floor.Step(3);
        Assert.False(chef.HasStarted);

        var source = Source(0);
        chef.Init(Point(Stove), Point(Counter), source, Vector3.Zero);
        _floor.Step(2);
        // A repeated Init with the same source must not restart or advance the cycle: the action
        // is still 0 and no error is logged.
        chef.Init(Point(Stove), Point(Counter), source, Vector3.Zero);
        _floor.Step();

        Assert.True(chef.HasStarted);
        Assert.Equal(0, chef.CurrentAction);
        Assert.Empty(_floor.Errors);
    }

    /// <summary>
    /// With three models slot 1 takes index 1. With one model index 1 does not exist, so the slot
    /// falls back to index 0.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(1, 0)]
    public void EachSlotUsesItsOwnChefModelOrTheFirst(int models, int expected)
    {
        var keys = Enumerable.Range(0, models).Select(i => $"model {i}").ToArray();
        foreach (var key in keys)
        {
            var name = key;
            AssetRegistry
                .Of(_floor.World)
                .RegisterPrefab(
                    key,
                    parent =>
                    {
                        // Every key builds the same chef, so the entity name is what reveals which
                        // key the spawner picked.
                        var chef = ChefPrefabs.Build(parent, 0);
                        chef.Name = name;
                        return chef;
                    }
                );
        }

        GlobalValues.characterSet.Chef = keys;
        var spawner = Spawner(Source(0), Source(1));
        _floor.Step();
        spawner.SpawnPerChef(1);
        _floor.Step(2);

        Assert.Equal($"model {expected}", spawner.ChefAt(1)!.Entity.Name);
    }

    /// <summary>
    /// Runs BuildArea on this test's own floor. BuildArea is static and takes the step as a
    /// parameter so that the restart test can use it with another game.
    /// </summary>
    private (KitchenUnlockManager Manager, ChefSpawner Spawner, Entity Beef, Entity Vegetable) Area(
        RestaurantSize size,
        int mapId
    ) => BuildArea(size, mapId, _floor.Step);

    /// <summary>Two kitchen slots of a restaurant of a size on a map, with the chef models registered.</summary>
    private static (
        KitchenUnlockManager Manager,
        ChefSpawner Spawner,
        Entity Beef,
        Entity Vegetable
    ) BuildArea(RestaurantSize size, int mapId, Action<int> step)
    {
        var config = new LocalConfig();
        config.RestaurantList.Restaurants =
        [
            new RestaurantConfig { Size = size },
            new RestaurantConfig { Size = size },
        ];
        new Entity("local config").Add(config);
        // The map and its restaurant sizes must be in place before the root is activated below,
        // because they decide which kitchens open.
        GlobalValues.mapSuffixIds = [0, 1];
        GamePrefs.MapId = mapId;
        var beef = new Entity("beef kitchen", active: false);
        var vegetable = new Entity("vegetable kitchen", active: false);
        // These two spots tell the layouts apart by X: the beef kitchen stands at 1 when it is
        // alone and at -2 when the vegetable kitchen is open beside it.
        var beside = Point(new Vector3(-2, 0, 0));
        var middle = Point(new Vector3(1, 0, 0));
        // Kept inactive until both components hold all their references, so neither starts with a
        // half-filled set.
        var root = new Entity("kitchens", active: false);
        var spawner = root.Add(
            new ChefSpawner
            {
                Points = [Point(Stove), Point(Stove + Vector3.UnitZ)],
                CounterPoints = [Point(Counter), Point(Counter + Vector3.UnitZ)],
                FoodSpawners = [Source(0), Source(1)],
                Angles = [Vector3.Zero, Vector3.Zero],
            }
        );
        var manager = root.Add(
            new KitchenUnlockManager
            {
                BeefKitchen = beef,
                VegetableKitchen = vegetable,
                PosKitchenBeef = beside,
                PosMiddle = middle,
                ChefSpawn = spawner,
            }
        );
        root.SetActive(true);
        step(3);
        return (manager, spawner, beef, vegetable);
    }

    /// <summary>
    /// Counts below the spawner's entity, so it relies on chefs being created as its children.
    /// </summary>
    private static int Chefs(ChefSpawner spawner) =>
        spawner.Entity.GetAllInChildren<ChefObject>().Count;

    /// <summary>
    /// On map 1 the size alone opens the kitchens, with no unlock saved: small gives the beef
    /// kitchen and one chef, medium gives both kitchens and two.
    /// </summary>
    [Theory]
    [InlineData(RestaurantSize.Small, false, 1f, 1)]
    [InlineData(RestaurantSize.Medium, true, -2f, 2)]
    public void LaterRestaurantOpensItsKitchensBySize(
        RestaurantSize size,
        bool vegetableOpen,
        float beefX,
        int chefs
    )
    {
        var (_, spawner, beef, vegetable) = Area(size, mapId: 1);

        Assert.True(beef.ActiveSelf);
        Assert.Equal(beefX, beef.Transform.Position.X);
        Assert.Equal(vegetableOpen, vegetable.ActiveSelf);
        Assert.Equal(chefs, Chefs(spawner));
    }

    [Fact]
    public void ManualUnlockWithTheVegetableAreaAlreadyOpenMakesNoSecondChef()
    {
        // The flag must be set before the area is built. It brings in both chefs at the start even
        // though the beef kitchen is still closed, so the later unlock has none left to add.
        GamePrefs.UnlockedKitchen_1 = true;
        var (_, spawner, beef, _) = Area(RestaurantSize.Medium, mapId: 0);
        Assert.False(beef.ActiveSelf);
        Assert.Equal(2, Chefs(spawner));

        GameEvents.manualUnlockKitchenBeef.Raise();
        _floor.Step(3);

        Assert.True(beef.ActiveSelf);
        Assert.Equal(2, Chefs(spawner));
    }

    [Fact]
    public void UnlockedBeefKitchenIsOpenAgainAfterARestart()
    {
        // The folder outlives both runs and is the only argument they share; the second run has to
        // find the unlock there.
        using var folder = new TempFolder();
        Life.Run(UnlockOnTheFirstMap, folder.Path);

        Assert.Equal("open at 1 with 1 chef", Life.Run(OpenAgain, folder.Path));
    }

    /// <summary>
    /// Repeats the constructor's chef setup for a game with its own world and adds a floor to walk
    /// on. The caller owns the game and must dispose it.
    /// </summary>
    private static HeadlessGame KitchenLife(string dataDir)
    {
        var game = new HeadlessGame(dataDir);
        ChefPrefabs.Register(AssetRegistry.Of(game.World));
        GlobalValues.characterSet.Chef = [.. ChefPrefabs.Keys];
        new Entity("floor").Add(new Engine.Navigation.NavFloor { Size = new Vector2(40, 40) });
        return game;
    }

    private static void UnlockOnTheFirstMap(string dataDir)
    {
        using var game = KitchenLife(dataDir);
        var (manager, _, beef, _) = BuildArea(RestaurantSize.Small, 0, game.Step);
        // Shows that the kitchen starts closed, so finding it open in the second run can only come
        // from the unlock made here.
        Assert.False(beef.ActiveSelf);
        manager.ManualUnlockKitchenBeef();
        // The checkpoint has to follow the unlock, or the state it keeps would still have the
        // kitchen closed.
        game.World.Checkpoint();
    }

    private static string OpenAgain(string dataDir)
    {
        using var game = KitchenLife(dataDir);
        var (_, spawner, beef, _) = BuildArea(RestaurantSize.Small, 0, game.Step);
        var chefs = Chefs(spawner);
        // The result is returned as text so that one comparison covers state, place and chef
        // count. A lone beef kitchen stands at X 1.
        return $"{(beef.ActiveSelf ? "open" : "closed")} at {beef.Transform.Position.X} with {chefs} chef";
    }
}
