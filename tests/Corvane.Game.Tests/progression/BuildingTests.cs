/*
 * Checks how a BuildingScript moves through its levels: which model it shows, what experience and
 * income it gives, how it waits for a choice between several models, and how it affects linked
 * buildings. Make assembles a building with a counting service and steps the world, and
 * OnUpgradeCompleted then raises it one level at a time. Where a level has several models,
 * OnBuildUpgradeSelected picks one and OnBuildUpgradeSelectorCompleted ends the choice. Models
 * appear after Frames, while experience is read from the static GamePrefs, and CoreLife is
 * disposed after each test.
 */
using System.Numerics;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Tests;

namespace Corvane.Game.Tests.Progression;

[Collection(CoreStateCollection.Name)]
public sealed class BuildingTests : IDisposable
{
    private readonly CoreLife _life = new();
    private readonly List<BuildingScript> _selectors = [];

    /// <summary>
    /// Stands in for the object a building serves and records the calls it gets, so tests can tell
    /// one notification from several and see the order of the models.
    /// </summary>
    private sealed class Counter : BuildingObject
    {
        public int Ready { get; private set; }

        public List<string> Models { get; } = [];

        public override void ReadyToService() => Ready++;

        public override void ChangeModel(Entity model) => Models.Add(model.Name);
    }

    /// <summary>
    /// The test framework makes a new instance for each test case, so this setup runs every time.
    /// The models and the level keeper are in place before any building is made, and the handler
    /// collects each building that asks for a choice.
    /// </summary>
    public BuildingTests()
    {
        _life.AddRemoteConfig();
        ProgressionRig.Models("t0", "t1", "t2a", "t2b", "t2c", "t3");
        ProgressionRig.LevelKeeper([0, 1000, 1000, 1000], [10]);
        GameEvents.createBuildUpgradeSelector += (building, _) => _selectors.Add(building);
    }

    public void Dispose() => _life.Dispose();

    /// <summary>
    /// The index is the level, with income first and experience second. Levels 1 and 2 share one
    /// model, and level 3 offers three, so the table covers both an unchanged look and a choice.
    /// </summary>
    private static BuildingUpgradeLevelData[] TableRows() =>
        [
            ProgressionRig.Row(0, 0, "t0"),
            ProgressionRig.Row(10, 5, "t1"),
            ProgressionRig.Row(20, 7, "t1"),
            ProgressionRig.Row(50, 9, "t2a", "t2b", "t2c"),
        ];

    /// <summary>
    /// The service sits on a child entity, and the LinkedBuilding component is added only when
    /// links are given. The frames at the end let the new components start before the test touches
    /// them.
    /// </summary>
    private (BuildingScript Building, Counter Service) Make(
        BuildingUpgradeLevelData[] rows,
        UpgradeType kind = UpgradeType.Table,
        IReadOnlyList<UpgradableScript>? linked = null,
        string id = "table_0"
    )
    {
        var root = new Entity(id);
        var service = new Entity("service", root).Add(new Counter());
        var building = root.Add(
            new BuildingScript
            {
                _savingID = id,
                _levelData = rows,
                _upgradeType = kind,
                _offerType = UpgradeOfferType.Table,
                _buildingObject = service,
                _linkedBuilding = linked is null
                    ? null
                    : root.Add(new LinkedBuilding { LinkedBuildings = linked }),
            }
        );
        Frames();
        return (building, service);
    }

    private void Frames(int count = 2)
    {
        for (var i = 0; i < count; i++)
            _life.World.Step(0.02f);
    }

    [Fact]
    public void FirstBuiltModelReportsTheBuildingReadyOnceAndSameModelLevelsKeepIt()
    {
        var (building, service) = Make(TableRows());
        Assert.Equal(0, service.Ready);
        building.OnUpgradeCompleted();
        Frames();
        var first = building.MainModel;
        Assert.Equal(1, service.Ready);
        Assert.Equal(5, GamePrefs.RestaurantExp);

        // Level 2 uses the same model name, so the instance must be kept and no second ready call
        // or model change may follow. Experience still grows, from 5 to 5 + 7 = 12.
        building.OnUpgradeCompleted();
        Frames();
        Assert.Same(first, building.MainModel);
        Assert.Equal(1, service.Ready);
        Assert.Equal(["t0", "t1"], service.Models);
        Assert.Equal(12, GamePrefs.RestaurantExp);
    }

    /// <summary>
    /// The first two levels give 5 + 7 = 12. The plain option then brings the total to 21, and the
    /// ad option to 30, because it is paid from expRewardsAds.
    /// </summary>
    [Theory]
    [InlineData(0, false, 9)]
    [InlineData(2, true, 18)]
    public void SeveralOptionsWaitForTheChoiceWhoseKindPicksTheExperience(
        int chosen,
        bool ads,
        int exp
    )
    {
        var rows = TableRows();
        rows[3] = new BuildingUpgradeLevelData
        {
            income = 50,
            expRewards = [9],
            expRewardsAds = [18],
            assets =
            [
                new BuildingAssetPrefab { assetRef = new AssetRef("t2a") },
                new BuildingAssetPrefab { assetRef = new AssetRef("t2b") },
                new BuildingAssetPrefab { assetRef = new AssetRef("t2c"), isAds = ads },
            ],
        };
        var (building, _) = Make(rows);
        building.OnUpgradeCompleted();
        building.OnUpgradeCompleted();
        var before = GamePrefs.RestaurantExp;
        var completed = 0;
        building.onModelCompleted += _ => completed++;

        // The third upgrade reaches the row with three models, so it asks for a choice. Experience
        // and the completion event are held back until that choice ends.
        building.OnUpgradeCompleted();
        Assert.Equal([building], _selectors);
        Assert.Equal(before, GamePrefs.RestaurantExp);
        Assert.Equal(0, completed);
        // The paid level is on record before any card was chosen.
        Assert.Contains("\"Level\":3,", Prefs.GetString(building.KeyName));
        Assert.True(building.IsSelectingModel);

        // Option 1 is tried and then replaced. One t2 child at the end proves that the model tried
        // first was removed.
        building.OnBuildUpgradeSelected(1);
        building.OnBuildUpgradeSelected(chosen);
        Frames();
        building.OnBuildUpgradeSelectorCompleted();
        Frames();

        Assert.Equal(before + exp, GamePrefs.RestaurantExp);
        Assert.Equal(1, completed);
        Assert.Equal(ads, building.HasPaidAds);
        Assert.False(building.IsSelectingModel);
        Assert.Equal("t2" + (char)('a' + chosen), building.MainModel?.Name);
        Assert.Single(
            building.Entity.Transform.Children,
            c => c.Entity.Name.StartsWith("t2", StringComparison.Ordinal)
        );
    }

    /// <summary>
    /// The rebuild count is used as an index and held inside the table: 5 reads the last entry, -1
    /// the first, and an empty table gives 0.
    /// </summary>
    public static TheoryData<int[], int, int> ExpTables =>
        new()
        {
            { new[] { 1, 2, 3 }, 5, 3 },
            { new[] { 1, 2, 3 }, -1, 1 },
            { Array.Empty<int>(), 0, 0 },
        };

    [Theory]
    [MemberData(nameof(ExpTables))]
    public void ExperienceEntryFollowsTheRebuildCountClampedToTheTable(
        int[] table,
        int rebuilds,
        int exp
    )
    {
        var row = new BuildingUpgradeLevelData { expRewards = table };
        Assert.Equal(exp, row.GetExp(false, rebuilds));
    }

    [Theory]
    [InlineData(UpgradeType.Warehouse, 0)]
    [InlineData(UpgradeType.Region, 0)]
    [InlineData(UpgradeType.Kitchen, 5)]
    public void WarehousesAndAreasGiveNoExperience(UpgradeType kind, int exp)
    {
        // The id stays the same for all three kinds, so the difference in experience can come only
        // from the upgrade type.
        var (building, _) = Make(TableRows(), kind, id: "region_0");
        building.OnUpgradeCompleted();
        Assert.Equal(exp, GamePrefs.RestaurantExp);
    }

    [Fact]
    public void IncomeBeyondTheRowsIsTheLastRowsAndABuildingWithoutRowsEarnsNothing()
    {
        var (building, _) = Make(TableRows());
        // Five upgrades go past the last row, whose index is 3, and income must stay at that row's
        // 50 instead of failing on the index.
        for (var i = 0; i < 5; i++)
            building.OnUpgradeCompleted();
        Assert.Equal(50f, building.GetIncome());
        var (bare, _) = Make([], id: "table_9");
        // With no rows there is nothing to index, so income is 0 and the use duration falls back
        // to 5.
        Assert.Equal((0f, 5f), (bare.GetIncome(), bare.GetUseDuration()));
    }

    [Fact]
    public void SponsorOfferSwapsToItsOptionOnlyAboveLevelOne()
    {
        var rows = TableRows();
        // Both levels get two models, so a refused offer at level 1 cannot be explained by a lack
        // of options.
        rows[1] = ProgressionRig.Row(10, 5, "t2a", "t2b");
        rows[2] = ProgressionRig.Row(20, 5, "t2c", "t3");
        var (building, _) = Make(rows);
        building.OnUpgradeCompleted();
        building.OnBuildUpgradeSelectorCompleted();
        GameEvents.GetUpgradeOffer.Raise(UpgradeOfferType.Table, 1);
        Assert.Equal(0, building.ModelIndex);

        building.OnUpgradeCompleted();
        building.OnBuildUpgradeSelectorCompleted();
        // The building was made with the Table offer type, so a Staff offer must pass it by before
        // the Table offer switches it to option 1, which is t3.
        GameEvents.GetUpgradeOffer.Raise(UpgradeOfferType.Staff, 1);
        Assert.Equal(0, building.ModelIndex);
        GameEvents.GetUpgradeOffer.Raise(UpgradeOfferType.Table, 1);
        Frames();
        Assert.Equal(1, building.ModelIndex);
        Assert.Equal("t3", building.MainModel?.Name);
    }

    [Fact]
    public void LinkedUpgradablesRiseWithTheBuilding()
    {
        var (area, _) = Make(TableRows(), id: "region_1");
        var (kitchen, _) = Make(TableRows(), linked: [area], id: "kitchen_0");
        kitchen.OnUpgradeCompleted();
        Assert.Equal((1, 1), (kitchen.Level, area.Level));
    }

    [Fact]
    public void UnbuiltLookStaysHiddenUntilItsRequirementsAreMet()
    {
        var (kitchen, _) = Make(TableRows(), id: "kitchen_0");
        var root = new Entity("table_0");
        var table = root.Add(
            new BuildingScript { _savingID = "table_0", _levelData = TableRows() }
        );
        // The entries in _requires go by level: the first belongs to the unbuilt state, and the
        // second asks for the kitchen at level 1 before the table can be bought.
        new Entity("state", root).Add(
            new UpgradeStateScript
            {
                Building = table,
                _requires =
                [
                    ProgressionRig.Require(0, 1, (kitchen, 1)),
                    ProgressionRig.Require(100, 1, (kitchen, 1)),
                ],
            }
        );
        Frames();
        // A missing model counts as active here, so the check fails unless a model exists and is
        // hidden.
        Assert.False(table.MainModel?.ActiveSelf ?? true);

        kitchen.OnUpgradeCompleted();
        Frames();
        Assert.True(table.MainModel?.ActiveSelf);
    }
}
