/*
 * Checks what buildings drive besides their own level: the reception desk and customer spawning,
 * the wine bar's dressing and stands, and decor meshes that follow a building. Tests build the
 * entities by hand, step the world so that they start, then raise levels with OnUpgradeCompleted
 * instead of paying at a spot. Results are read from entity activity, GlobalValues, recorded
 * callbacks and mesh names. The constructor prepares the remote config, models and level keeper
 * that the buildings use.
 */
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Tests;

namespace Corvane.Game.Tests.Progression;

[Collection(CoreStateCollection.Name)]
public sealed class ReceptionAndWineBarTests : IDisposable
{
    private readonly CoreLife _life = new();

    /// <summary>
    /// Replaces the real check with a counter, so a test can tell that the stand was checked and
    /// how often.
    /// </summary>
    private sealed class Stand : WineBarStandObject
    {
        public int Checks { get; private set; }

        public override void CheckStandUsage() => Checks++;
    }

    public ReceptionAndWineBarTests()
    {
        _life.AddRemoteConfig();
        ProgressionRig.Models("desk0", "desk1", "desk3a", "desk3b", "bar0");
        ProgressionRig.LevelKeeper([0, 1000, 1000, 1000], [10]);
        // This flag is static and would keep the value of an earlier test; starting from false
        // lets the reception test see it turn on.
        GlobalValues.isCustomerSpawn = false;
    }

    public void Dispose() => _life.Dispose();

    private void Frames(int count = 2, float dt = 0.02f)
    {
        for (var i = 0; i < count; i++)
            _life.World.Step(dt);
    }

    /// <summary>
    /// Makes an unbuilt reception with its desk and money pile inactive. Levels 0 to 2 have one
    /// model each and level 3 has two, so a choice arises at level 3. UpdateActionTime feeds a list
    /// that keeps every reported serving time in order.
    /// </summary>
    private (ReceiptionBuilding Building, ReceptionManager Desk, List<int> Times) Reception()
    {
        var point = new Entity("row 0");
        var desk = new Entity("desk", active: false).Add(
            new ReceptionManager
            {
                FoodShelf = new FoodShelfScript
                {
                    TableContainer = new Entity("slot").Add(new TableContainerScript()),
                    Shelfs = [],
                    PrefabItems = [],
                },
                MoneyArea = new Entity("pile", active: false).Add(new MoneyArea()),
                PointTransforms = [point.Transform],
            }
        );
        var times = new List<int>();
        var building = new Entity("receiption").Add(
            new ReceiptionBuilding
            {
                _savingID = "receiption_0",
                _upgradeType = UpgradeType.Receptionist,
                _receptionManager = desk,
                UpdateActionTime = times.Add,
                _levelData =
                [
                    ProgressionRig.Row(0, 0, "desk0"),
                    ProgressionRig.Row(10, 5, "desk1"),
                    ProgressionRig.Row(20, 5, "desk1"),
                    ProgressionRig.Row(30, 5, "desk3a", "desk3b"),
                ],
            }
        );
        // The frames let the new components start before a test acts on them.
        Frames();
        return (building, desk, times);
    }

    [Fact]
    public void UnbuiltReceptionSpawnsNoCustomersAndBuildingItStartsThem()
    {
        var (building, desk, _) = Reception();
        Assert.False(GlobalValues.isCustomerSpawn);
        Assert.False(desk.Entity.ActiveSelf);

        // There is no frame after this call: spawning and the desk must switch on within it.
        building.OnUpgradeCompleted();
        Assert.True(GlobalValues.isCustomerSpawn);
        Assert.True(desk.Entity.ActiveSelf);
    }

    [Fact]
    public void ReceptionChoiceShowsTheCashierStatisticsAndSetsTheServingTimeOfTheOption()
    {
        StaffStatsConfig? shown = null;
        // Subscribed before the reception exists, so no selector event can be missed.
        GameEvents.createBuildUpgradeSelector += (_, stats) => shown = stats;
        var (building, _, times) = Reception();
        // Three completions reach level 3, the first with two models, and so open the selector.
        for (var i = 0; i < 3; i++)
            building.OnUpgradeCompleted();
        Assert.Same(RemoteConfig.Current.CashierStatsConfig, shown);

        // The option is selected first and then confirmed. Levels on the way may report times too,
        // hence the look at the last one.
        building.OnBuildUpgradeSelected(1);
        building.OnBuildUpgradeSelectorCompleted();
        Assert.Equal(1, times[^1]);
    }

    [Fact]
    public void WineBarAtLevelTwoIsDressedAndItsStandsOpenASecondLater()
    {
        var plantPoint = new Entity("plant point");
        plantPoint.Transform.LocalPosition = new System.Numerics.Vector3(1f, 0f, 2f);
        // Filled in by the prefab factory, so it refers to the model made most recently.
        WineBarModelUpgradeScript? dressing = null;
        Engine
            .Assets.AssetRegistry.Of(_life.World)
            .RegisterPrefab(
                "bar1dressed",
                parent =>
                {
                    var model = new Entity("bar model", parent);
                    // The unit starts inactive and the plant starts at local x = 0, so an active
                    // unit and x = 1 can come only from the dressing.
                    var unit = new Entity("unit", model, active: false);
                    var plant = new Entity("plant", model);
                    dressing = model.Add(
                        new WineBarModelUpgradeScript
                        {
                            _units = [unit],
                            _plants = [plant.Transform],
                            _plantPoints = [plantPoint.Transform],
                        }
                    );
                    return model;
                }
            );
        var bar = new Entity("winebar").Add(
            new WineBarBuilding
            {
                _savingID = "winebar_0",
                _levelData =
                [
                    ProgressionRig.Row(0, 0, "bar0"),
                    ProgressionRig.Row(10, 5, "bar1dressed"),
                    ProgressionRig.Row(20, 5, "bar1dressed"),
                ],
            }
        );
        var stand = new Entity("stand", active: false).Add(new Stand());
        new Entity("dresser").Add(
            new WineBarUpgradeManager { _building = bar, _bonusStands = [stand] }
        );
        Frames();
        bar.OnUpgradeCompleted();
        Frames();
        bar.OnUpgradeCompleted();
        // 30 frames of 0.02 s make 0.6 s, too early for the stand. The next 30 bring it to 1.2 s,
        // past the one second delay, and the stand has been checked exactly once.
        Frames(30);
        Assert.NotNull(dressing);
        Assert.True(dressing._units[0].ActiveSelf);
        Assert.Equal(1f, dressing._plants[0].LocalPosition.X, 3);
        Assert.False(stand.Entity.ActiveSelf);

        Frames(30);
        Assert.True(stand.Entity.ActiveSelf);
        Assert.Equal(1, stand.Checks);
    }

    /// <summary>
    /// The name is what the tests compare, so the mesh needs no geometry.
    /// </summary>
    private static Mesh Mesh(string name) => new(name, [], [], [], []);

    /// <summary>
    /// Mesh rows start at level 1, so level n reads row n - 1. Level 4 would need a fourth row and
    /// falls back to the third; option 5 at level 2 falls back to the last mesh of that row, l2o1.
    /// </summary>
    [Theory]
    [InlineData(4, 0, "l3o0")]
    [InlineData(2, 5, "l2o1")]
    [InlineData(1, 0, "l1o0")]
    public void MeshChangerClampsTheLevelAndTheOptionToItsRows(int level, int option, string mesh)
    {
        ProgressionRig.Models("k");
        // One row more than the level, because row 0 is the unbuilt state. Six models per row make
        // option 5 valid for the building, which leaves the clamping to the changer.
        var rows = Enumerable
            .Range(0, level + 1)
            .Select(_ => ProgressionRig.Row(1, 0, "k", "k", "k", "k", "k", "k"))
            .ToArray();
        var building = new Entity("kitchen").Add(
            new BuildingScript { _savingID = "kitchen_0", _levelData = rows }
        );
        var holder = new Entity("decor").Add(new MeshRenderer());
        new Entity("changer").Add(
            new ModelByBuildingChanger
            {
                _building = building,
                _meshFilters = [holder],
                _meshesByLevel =
                [
                    new MeshArray { meshes = [Mesh("l1o0")] },
                    new MeshArray { meshes = [Mesh("l2o0"), Mesh("l2o1")] },
                    new MeshArray { meshes = [Mesh("l3o0")] },
                ],
            }
        );
        Frames();
        for (var i = 0; i < level; i++)
            building.OnUpgradeCompleted();
        // The mesh is read without another frame, so the changer has to react to the selection
        // itself.
        building.OnBuildUpgradeSelected(option);
        Assert.Equal(mesh, holder.Mesh?.Name);
    }
}
