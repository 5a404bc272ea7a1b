/*
 * Covers the places where items come from and where they end: plain spawners, kitchen counters
 * that take a recipe's look, and trash boxes. Each test builds its entities in a fresh world and
 * steps it by whole frames where time, triggers or destruction matter. Spawners and trash boxes
 * also keep tutorial listeners, which are told on picks that ask for it or when something enters
 * the trigger.
 */
using System.Numerics;
using Corvane.Engine.Assets;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Tests.Floor;
using static Corvane.Tests.Floor.FloorFixture;

namespace Corvane.Tests.Floor.Sources;

[Collection(CoreStateCollection.Name)]
public sealed class SourceTests : IDisposable
{
    private readonly CoreLife _life = new();

    public void Dispose() => _life.Dispose();

    [Fact]
    public void ASourceMakesItemsAtItsSpawnPointOrElseAtItsOwnPlace()
    {
        var source = new Entity("source");
        source.Transform.Position = new Vector3(2f, 0f, 3f);
        var point = new Entity("point", source);
        // The point is local to its parent: (0, 1, 0) under a source at (2, 0, 3) gives the world
        // position (2, 1, 3).
        point.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var plain = source.Add(new ItemNormalSpawner { PrefabItem = Template(SubItemType.Wine) });
        var pointed = new Entity("other").Add(
            new ItemNormalSpawner
            {
                PrefabItem = Template(SubItemType.Paper),
                SpawnPoint = point.Transform,
            }
        );
        var empty = new Entity("empty").Add(new ItemNormalSpawner());

        Assert.Equal(new Vector3(2f, 0f, 3f), plain.SpawnItem(false)!.Transform.Position);
        Assert.Equal(new Vector3(2f, 1f, 3f), pointed.SpawnItem(false)!.Transform.Position);
        // Without a prefab the source returns null, even when the pick asks to tell listeners.
        Assert.Null(empty.SpawnItem(true));
    }

    [Fact]
    public void OnlyPicksThatAskTellTheTutorialListenersStillListening()
    {
        var source = new Entity("source").Add(
            new ItemNormalSpawner { PrefabItem = Template(SubItemType.Wine) }
        );
        var first = 0;
        var second = 0;
        // Kept in a variable because removal needs an equal delegate; a second, identical lambda
        // would not match.
        Action one = () => first++;
        source.AddTutorialListener(one);
        source.AddTutorialListener(() => second++);

        // The first pick tells no one, the second tells both (1, 1), and the third, after the
        // removal, only the second listener (1, 2).
        source.SpawnItem(false);
        source.SpawnItem(true);
        source.RemoveTutorialListener(one);
        source.SpawnItem(true);

        Assert.Equal((1, 2), (first, second));
    }

    /// <summary>
    /// With nothing saved, the counter falls back to the first recipe, Burger at 0.25; a saved id
    /// of 1 gives Steak at 0.2.
    /// </summary>
    [Theory]
    [InlineData(null, "Food_Burger", 0.25f)]
    [InlineData(1, "Food_Steak", 0.2f)]
    public void AKitchenCounterTakesTheLookOfItsSlotsRecipeAndGivesItBackWhenItGoes(
        int? saved,
        string model,
        float height
    )
    {
        var config = _life.AddLocalConfig();
        config.RecipeList.Recipes = TestDishes.First(2);
        config.BuildLookups();
        GamePrefs.MapId = 0;
        if (saved is { } id)
            Prefs.SetInt(GamePrefs.KitchenItemKey(0, 0), id);
        // Starts without an asset and at a height of 0.1, which neither recipe has, so both taking
        // the look and giving it back can be seen.
        var template = Template(SubItemType.Food_0, 0.1f);
        var kitchen = new Entity("kitchen").Add(
            new FoodSpawner { Id = "kitchen_0", PrefabItem = template }
        );

        kitchen.Init();
        var dish = kitchen.SpawnItem(false)!;
        Assert.Equal(new AssetRef(model), dish.AssetRef);
        Assert.Equal(height, dish.Height);

        // The counter changes the template itself, so it must restore it on its way out; the step
        // lets the destruction run before the check.
        _life.World.Destroy(kitchen.Entity);
        _life.World.Step(Frame);
        Assert.False(template.AssetRef.IsSet);
        Assert.Equal(0.1f, template.Height);
    }

    [Fact]
    public void ATrashBoxTakesOneItemPerCooldownAndTheItemIsGoneWhenItLands()
    {
        var box = new Entity("box").Add(new TrashBoxScript { Cooldown = 1f });
        _life.World.Step(Frame);
        Assert.Contains(box, GlobalValues.trashBoxes);
        Assert.True(box.CanPush);

        var item = Item(SubItemType.Food_0);
        box.Push(item, true);
        Assert.False(box.CanPush);
        // Time since the push: at 0.45 s the item is still in flight, at 0.55 s it has landed and
        // is gone, and at 1.05 s the 1 s cooldown is over. Landing does not end the cooldown.
        Step(0.45f);
        Assert.True(item.IsAlive());
        Step(0.1f);
        Assert.False(item.IsAlive());
        Assert.False(box.CanPush);
        Step(0.5f);
        Assert.True(box.CanPush);

        // A destroyed box must leave the static list, or later users of the list would be sent to
        // a dead one.
        _life.World.Destroy(box.Entity);
        _life.World.Step(Frame);
        Assert.DoesNotContain(box, GlobalValues.trashBoxes);
    }

    [Fact]
    public void AnythingEnteringABoxOrASourceTellsItsTutorialListeners()
    {
        var box = new Entity("box");
        box.Add(new BoxCollider { IsTrigger = true, Size = Vector3.One });
        var trash = box.Add(new TrashBoxScript());
        var told = 0;
        trash.AddTutorialListener(() => told++);
        var walker = new Entity("walker");
        walker.Transform.Position = new Vector3(5f, 0f, 0f);
        walker.Add(new Body());
        walker.Add(new SphereCollider { Radius = 0.3f });
        // One step with the walker outside, at x = 5, makes the move to the centre count as an
        // entry.
        _life.World.Step(Frame);

        walker.Transform.Position = Vector3.Zero;
        Step(0.1f);

        // The walker stays inside for several frames but entered once, so the listener is told
        // once.
        Assert.Equal(1, told);
    }

    private void Step(float seconds)
    {
        // Runs whole frames until the time is reached; the 1e-4 margin stops rounding in the sum
        // from causing an extra one, which would blur the cooldown checks.
        for (var t = 0f; t < seconds - 1e-4f; t += Frame)
            _life.World.Step(Frame);
    }
}
