/*
 * Checks, for four restaurant maps, that no free booster spot lies within reach of a work stand.
 * The constructor turns the tutorial off, the test loads the map into the world of _life and
 * compares the free grid points with the stand zones, and Dispose puts the shared map list back.
 * Because this state is static, the class runs in the shared collection.
 */
using Corvane.Content;
using Corvane.Content.Prefabs.Boosters;
using Corvane.Engine.Scenes;

namespace Corvane.Tests.Content.Boosters;

/// <summary>Where boosters may land in the shipped restaurants: never within reach of a work stand.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class BoosterStandSpotsTests : IDisposable
{
    private readonly CoreLife _life = new();

    /// <summary>
    /// The field initialiser has already created CoreLife when this body runs, so the flags are set
    /// on top of its setup.
    /// </summary>
    public BoosterStandSpotsTests()
    {
        GlobalValues.isTutorial = false;
        TutorialPrefs.IsTutorial = false;
    }

    public void Dispose()
    {
        _life.Dispose();
        GlobalValues.mapSuffixIds = [1];
    }

    [Theory]
    [InlineData(0, "Map0")]
    [InlineData(1, "Map1")]
    [InlineData(2, "Map2")]
    [InlineData(3, "Map3")]
    public void NoFreeBoosterSpotLetsAnAreaTouchThePlayerAtAWorkStand(int map, string scene)
    {
        var world = _life.World;
        _life.AddRemoteConfig();
        // The map id and the list of map ids are set before the content is installed and the scene
        // loaded. The list covers the four maps of the theory.
        GamePrefs.MapId = map;
        GlobalValues.mapSuffixIds = [0, 1, 2, 3];
        GameContent.Install(world);
        world.LoadScene(scene);
        world.Step(1f / 60f);
        world.Step(1f / 60f);

        var stands = BoosterGridReach.StandZones(world);
        // Kitchens, the shelf, the desk and its pile, the bins: each restaurant has several.
        Assert.True(stands.Count >= 4, $"{scene}: {stands.Count} stands");
        var grid = Assert.Single(world.FindAll<BoosterRegionManager>());
        var free = grid
            .PossiblePoints.SelectMany(column => column.rows)
            .Where(spot => spot.state == BoosterNodeState.Available)
            .ToList();
        // An empty list would satisfy the check below without testing anything, so at least one
        // free spot is required; the minimum number of stands serves the same end.
        Assert.NotEmpty(free);
        Assert.DoesNotContain(
            free,
            spot => stands.Any(zone => BoosterGridReach.Touches(zone, spot.position))
        );
    }
}
