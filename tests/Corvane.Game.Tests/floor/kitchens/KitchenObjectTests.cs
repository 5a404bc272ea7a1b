/*
 * Checks kitchen stations from their first frame to their removal. Stations enter the static lists
 * in GlobalValues, and their food is offered only once the building reports that it is ready. The
 * wine tests share WineStation, which wakes a station whose tutorial objects and trigger zone
 * start closed, and then follow the timed opening. Roots assembled by hand stay inactive until
 * their parts are attached, so a station wakes with its references set.
 */
using System.Numerics;
using Corvane.Content.Prefabs.Service;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Tests.Floor.Buildings;

namespace Corvane.Tests.Floor.Kitchens;

[Collection(CoreStateCollection.Name)]
public sealed class KitchenObjectTests : IDisposable
{
    private readonly ServiceFloor _floor = new();

    public KitchenObjectTests() => _floor.Config();

    public void Dispose() => _floor.Dispose();

    private static ItemNormalSpawner WineSource(Entity parent) =>
        new Entity("wine source", parent).Add(
            new ItemNormalSpawner
            {
                Id = "wine",
                PrefabItem = new ItemTemplate
                {
                    Name = "Wine",
                    ItemType = ItemType.Drink,
                    SubItemType = SubItemType.Wine,
                },
            }
        );

    /// <summary>
    /// The display is optional. Without one no preview item is made, yet the station still enters
    /// the list of kitchens.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void StationShowsOneDishOnItsDisplayOnly(bool hasDisplay, int shown)
    {
        var root = new Entity("station", active: false);
        var display = hasDisplay ? new Entity("display", root).Transform : null;
        var station = root.Add(
            new KitchenObject { Spawner = WineSource(root), PreviewPoint = display }
        );
        root.SetActive(true);
        _floor.Step();

        Assert.Equal(shown, display?.ChildCount ?? 0);
        Assert.Equal(hasDisplay, station.PreviewItem is not null);
        Assert.Equal([station], GlobalValues.kitchens);
    }

    [Fact]
    public void UnbuiltStationOffersNoFoodUntilItsKitchenIsReadyAndLeavesTheListsWhenDestroyed()
    {
        // Saved before the station is built. The value 2 comes back below as the recipe id of
        // Food_1, the product of slot 1.
        Prefs.SetInt(
            GamePrefs.Format(KeySaveLoadDefine.KITCHEN_ITEM, GamePrefs.MapId, "kitchen_1"),
            2
        );
        var building = new Entity("kitchen building").Add(new FakeBuilding());
        var station = KitchenPrefabs.BuildStation(building.Entity, 1, Vector3.Zero);
        var kitchen = KitchenPrefabs.BuildBuildingObject(building.Entity, [station]);
        var ready = new List<KitchenObject>();
        // Subscribed before the building becomes ready, and the list also shows that the event
        // came exactly once for the station.
        GameEvents.onKitchenReady += ready.Add;
        _floor.Step();
        Assert.Empty(GlobalValues.availableFoods);

        kitchen.ReadyToService();
        _floor.Step();

        Assert.Equal([SubItemType.Food_1], GlobalValues.availableFoods);
        Assert.Equal(2, GlobalValues.recipeIdByFoodTypes[SubItemType.Food_1]);
        Assert.Equal([station], ready);
        // Destroying the station must clear its food, its recipe and its own entry, or later
        // lookups would find a station that no longer exists.
        _floor.World.Destroy(station.Entity);
        _floor.Step();
        Assert.Empty(GlobalValues.availableFoods);
        Assert.Empty(GlobalValues.recipeIdByFoodTypes);
        Assert.Empty(GlobalValues.kitchens);
    }

    private (WineKitchenObject Wine, Entity[] Objects, BoxCollider Zone) WineStation()
    {
        var root = new Entity("wine station", active: false);
        // The objects are created active, so finding them inactive after the first step shows that
        // the station hid them.
        var objects = Enumerable
            .Range(0, 3)
            .Select(i => new Entity($"tutorial {i}", root))
            .ToArray();
        var zone = root.Add(new BoxCollider { IsTrigger = true });
        var wine = root.Add(
            new WineKitchenObject
            {
                Spawner = WineSource(root),
                TutorialObjects = objects,
                Collider = zone,
            }
        );
        root.SetActive(true);
        _floor.Step();
        return (wine, objects, zone);
    }

    [Fact]
    public void WineStationStaysClosedUntilItsTutorialIsDone()
    {
        var (_, objects, zone) = WineStation();

        Assert.All(objects, o => Assert.False(o.ActiveSelf));
        Assert.False(zone.Enabled);
    }

    [Fact]
    public void FinishedWineTutorialPopsTheObjectsInOneAfterAnotherThenOpensTheZoneAndOnlyOnce()
    {
        var (wine, objects, zone) = WineStation();
        // Set after the station's first frame, so the station cannot have read it at its start.
        Prefs.SetInt("FINISHED_WINE_TUTORIAL", 1);

        wine.HandleShowTutWine(true);
        _floor.StepSeconds(1.3f);
        // All objects are activated together and hidden by a scale of zero, so scale and not
        // ActiveSelf tells which have popped in. The first appears between 1.3 and 1.5 seconds.
        Assert.Equal(0f, objects[0].Transform.LocalScale.X);
        _floor.StepSeconds(0.2f);
        Assert.True(objects[0].Transform.LocalScale.X > 0f);
        Assert.True(objects.All(o => o.ActiveSelf));
        // This is 2.85 seconds after the call: the second object is growing, the third has not
        // begun and the zone must wait for it. By 4.35 seconds the zone is open.
        _floor.StepSeconds(1.35f);
        Assert.True(objects[1].Transform.LocalScale.X > 0f);
        Assert.Equal(0f, objects[2].Transform.LocalScale.X);
        Assert.False(zone.Enabled);
        _floor.StepSeconds(1.5f);
        Assert.True(zone.Enabled);
        _floor.StepSeconds(1f);

        // A replay would set the scales back to zero, so full size one frame later shows that the
        // second call did nothing.
        wine.HandleShowTutWine(true);
        _floor.Step();
        Assert.All(objects, o => Assert.Equal(Vector3.One, o.Transform.LocalScale));
        Assert.True(wine.HasAnimated);
    }
}
