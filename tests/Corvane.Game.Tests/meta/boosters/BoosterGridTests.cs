/*
 * Works on a small grid whose spot at [col][row] lies at x = 1 + col and z = 1 + row. The tests go
 * from turning a position into a cell, through the ring search around such a cell, to the blockers
 * that close cells until a building is built. One test reads the shipped restaurant plans instead,
 * so a change to a map can make it fail. Spot states are changed in place, so a test makes its own
 * grid.
 */
using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Tests.Meta.Boosters;

/// <summary>The spot grid's cell look-up and the ring search that places boosters near the player.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class BoosterGridTests : IDisposable
{
    private readonly CoreLife _life = new();

    public void Dispose() => _life.Dispose();

    /// <summary>
    /// The callback gives each spot its first state. All start as Available, so a test closes just
    /// the cells it needs.
    /// </summary>
    private static BoosterRegionManager Grid(int columns = 6, int rows = 6) =>
        new Entity("grid").Add(
            new BoosterRegionManager
            {
                PossiblePoints = BoosterRegionManager.MakeGrid(
                    new Vector3(1f, 0f, 1f),
                    columns,
                    rows,
                    1f,
                    1f,
                    _ => BoosterNodeState.Available
                ),
            }
        );

    /// <summary>
    /// The cell is the distance from the origin, rounded with halves going to the even number and
    /// limited at the far edges. One coordinate before the origin sends both to 0: (-3, 4) gives
    /// (0, 0), although z alone would give row 3.
    /// </summary>
    [Theory]
    [InlineData(-3f, 4f, 0, 0)] // before the origin on x: [0][0], not the nearest edge
    [InlineData(4f, -3f, 0, 0)]
    [InlineData(3.5f, 1f, 2, 0)] // 2.5 cells rounds to 2
    [InlineData(5.5f, 1f, 4, 0)] // 4.5 cells rounds to 4
    [InlineData(1f, 4.5f, 0, 4)] // 3.5 cells rounds to 4
    [InlineData(40f, 40f, 5, 5)] // beyond the far edges: the last column and row
    public void APositionMapsToItsCell(float x, float z, int col, int row)
    {
        // The height of 7 must have no influence on the cell.
        var spot = Grid().ConvertPositionToMatrix(new Vector3(x, 7f, z));
        Assert.Equal(new Vector2(col, row), spot.index);
    }

    [Fact]
    public void NoShippedRestaurantOffersABoosterSpotUnderThePlayersStart()
    {
        foreach (var scene in Corvane.Content.GameContent.Restaurants)
        {
            var plan = Corvane.Content.Restaurants.RestaurantPlan.Load(scene.ToLowerInvariant());
            var start = new Vector2(plan.Player.X, plan.Player.Z);
            // Gathers the spots less than one unit from the start, ignoring height. The check
            // below also passes when there are none.
            var near =
                from column in Corvane.Content.Prefabs.Boosters.BoosterGrid.For(plan)
                from spot in column.rows
                where Vector2.Distance(new(spot.position.X, spot.position.Z), start) < 1f
                select spot;
            Assert.All(near, spot => Assert.Equal(BoosterNodeState.Blocked, spot.state));
        }
    }

    [Fact]
    public void AStandingSearchTakesTheCentreWhenFreeThenRingsUpToTheRangeOnly()
    {
        var grid = Grid();
        // This position is cell (2, 2). Ring 2 around it covers indexes 0 to 4, so in a 6 by 6
        // grid only index 5 is left for ring 3.
        var centre = new Vector3(3f, 0f, 3f);
        // The last two arguments are the first and the last ring to search; starting at 0 includes
        // the centre cell.
        Assert.Equal(
            new Vector2(2, 2),
            BoosterAreaSpawner.Search(grid, centre, centre, 0, 2).index
        );

        // Everything within ring 2 taken: the centre spot itself comes back, whatever its state.
        foreach (var column in grid.PossiblePoints)
        foreach (var spot in column.rows)
            if (Math.Abs(spot.index.X - 2) <= 2 && Math.Abs(spot.index.Y - 2) <= 2)
                spot.state = BoosterNodeState.Taken;
        var answer = BoosterAreaSpawner.Search(grid, centre, centre, 0, 2);
        Assert.Equal(new Vector2(2, 2), answer.index);
        Assert.Equal(BoosterNodeState.Taken, answer.state);

        // Ring 3 is searched once the range reaches it.
        var far = BoosterAreaSpawner.Search(grid, centre, centre, 0, 3);
        Assert.Equal(BoosterNodeState.Available, far.state);
        // The near side of ring 3 would be index -1, which is off the grid, so the answer must lie
        // on column 5 or row 5.
        Assert.Equal(5f, MathF.Max(far.index.X, far.index.Y));
    }

    [Fact]
    public void AWalkingSearchNeverAnswersTheCellAheadAndMeasuresFromThePlayer()
    {
        var grid = Grid(10, 10);
        var player = new Vector3(2f, 0f, 2f);
        var ahead = player + new Vector3(0f, 0f, 3f);
        // The cell ahead is (1, 4), and starting at ring 1 leaves it out. The third argument is
        // the point from which distances are compared.
        var spot = BoosterAreaSpawner.Search(grid, ahead, player, 1, 30);
        Assert.NotEqual(grid.ConvertPositionToMatrix(ahead).index, spot.index);
        // Of ring 1 around (1, 4), the nearest to the player at (1, 1) lies in row 3.
        Assert.Equal(3f, spot.index.Y);
    }

    [Fact]
    public void ABlockerFreesItsCellsOnlyWhenItsBuildingIsBuilt()
    {
        var grid = Grid();
        var building = new Entity("building").Add(new TestUpgradable());
        var cells = new List<IndexGrid>
        {
            new() { col = 1, row = 1 },
            new() { col = 2, row = 1 },
        };
        new Entity("blocker").Add(
            new BoosterPointBlocker
            {
                _manager = grid,
                _building = building,
                Indexes = cells,
            }
        );
        // The blocker has closed its cells once a frame has run, so the state is read after this
        // step.
        _life.World.Step(1f / 60f);
        Assert.Equal(BoosterNodeState.Blocked, grid.PossiblePoints[2].rows[1].state);

        building.SetLevel(1);
        Assert.Equal(BoosterNodeState.Available, grid.PossiblePoints[1].rows[1].state);
        Assert.Equal(BoosterNodeState.Available, grid.PossiblePoints[2].rows[1].state);
    }

    /// <summary>
    /// Lets a test finish an upgrade by hand. The level is set before the event is raised, so a
    /// listener that reads Level sees the new value.
    /// </summary>
    private sealed class TestUpgradable : UpgradableScript
    {
        public void SetLevel(int level)
        {
            Level = level;
            RaiseUpgradeCompleted();
        }
    }
}
