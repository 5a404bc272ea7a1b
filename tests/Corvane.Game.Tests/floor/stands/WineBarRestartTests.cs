/*
 * Checks that a guest seated at a wine bar survives a restart. SitAndDie and Restore run one after
 * the other through Life.Run on the same data folder, and each returns its findings as a string
 * for the test to compare. Both call Open first, which sets up the same floor and a bar under the
 * same saving id, so the second life can match what the first one left in the folder.
 */
using System.Globalization;
using System.Numerics;
using Corvane.Content.Prefabs.Customers;
using Corvane.Content.Prefabs.Floor;
using Corvane.Content.Prefabs.Stands;
using Corvane.Engine.Assets;
using Corvane.Engine.Navigation;
using Corvane.Engine.Scenes;
using Corvane.Testing.Folders;
using Corvane.Testing.Game;
using Corvane.Testing.Lives;

namespace Corvane.Tests.Floor.Stands;

public sealed class WineBarRestartTests
{
    [Fact]
    public void AGuestSavedAtTheWineBarTakesAStoolAgainAndTheStandsKeepTheirUsage()
    {
        // The folder is the only thing handed from the first life to the second, so it must
        // outlive both.
        using var folder = new TempFolder();
        var before = Life.Run(SitAndDie, folder.Path);
        Assert.Equal("seated True; goblet orders 1; usage 0,1,0", before);
        var after = Life.Run(Restore, folder.Path);
        Assert.Equal("usage 0,1,0; at a stand True; goblet orders 1; records 1; errors 0", after);
    }

    /// <summary>
    /// The static lists are emptied before anything is built, so a life starts only with what its
    /// data folder holds.
    /// </summary>
    private static (WineBarObject Bar, RestoreContainer Container) Open(HeadlessGame game)
    {
        GamePrefs.MapId = 0;
        GlobalValues.restrooms.Clear();
        GlobalValues.pendingRestroomStands.Clear();
        GlobalValues.customers.Clear();
        GlobalValues.customerStat = new CharacterStatLevel { MoveSpeed = 6f };
        var assets = AssetRegistry.Of(game.World);
        WineBarPrefabs.Register(assets);
        CustomerPrefabs.Register(assets);
        new Entity("floor").Add(new NavFloor { Size = new Vector2(40f, 40f) });
        // The container is added before the bar, so the saved usage is there to be read when the
        // bar gets ready in the steps below.
        var container = new Entity("restore").Add(new RestoreContainer());
        var building = new Entity("winebar_0");
        building.Add(
            new WineBarBuilding
            {
                _type = BuildingType.WineBar,
                _buildingObject = WineBarPrefabs.Build(building),
                _savingID = "winebar_0",
                _upgradeType = UpgradeType.WineBar,
                InitialLevel = 1,
                _levelData =
                [
                    new BuildingUpgradeLevelData(),
                    new BuildingUpgradeLevelData
                    {
                        income = 4f,
                        assets =
                        [
                            new BuildingAssetPrefab
                            {
                                // InitialLevel 1 selects this second entry of the level data. A
                                // use of 600 seconds is far longer than either life runs, so the
                                // guest cannot finish and leave.
                                assetRef = new AssetRef(WineBarPrefabs.ModelKey(1)),
                                useDuration = 600f,
                            },
                        ],
                    },
                ],
            }
        );
        // The bar is built over several frames, and its building object is read only after these.
        game.Step(30);
        return ((WineBarObject)building.Get<WineBarBuilding>()!._buildingObject!, container);
    }

    private static string Usage(WineBarObject bar) =>
        string.Join(
            ",",
            bar.StandObjs.Select(s => s.CountUsage.ToString(CultureInfo.InvariantCulture))
        );

    private static string SitAndDie(string dataDir)
    {
        using var game = new HeadlessGame(dataDir);
        var (bar, _) = Open(game);
        // A new stand counts as used up, and one wine brings its usage to 0.
        foreach (var stand in bar.StandObjs)
            stand.RefillArea!.Push(
                FloorItemPrefabs.Template(SubItemType.Wine).Create(Vector3.Zero),
                false
            );
        // The middle stand gets a usage of 1, so the expected 0,1,0 differs both from fresh stands
        // and from refilled ones. The change event is then raised by hand.
        bar.StandObjs[1].CountUsage = 1;
        RestroomStandObject.OnCountUsageChanged?.Invoke();
        Entity root;
        using (game.World.Batch())
            root = CustomerPrefabs.Build(null, 0);
        var guest = root.Get<CustomerObject>()!;
        guest.WarpPosition(bar.Transform.Position + new Vector3(0f, 0f, -4f));
        game.Step();
        guest.InitLoop2(1);
        // The record has to say that the guest was on its way to a wine bar, or the next life
        // could not send it back to one.
        guest.SavingData!.CurrentAction = ActionType.GoRest;
        guest.SavingData.RestroomType = BuildingType.WineBar;
        bar.TryMoveCustomerToStand(guest, true);
        game.Step(60 * 4);
        var seat = (WineBarStandObject)bar.StandObjs[0];
        return string.Create(
            CultureInfo.InvariantCulture,
            $"seated {seat.CurrentCustomer == guest}; goblet orders {seat.CarryObjective!.Orders.Count}; usage {Usage(bar)}"
        );
    }

    private static string Restore(string dataDir)
    {
        using var game = new HeadlessGame(dataDir);
        var (bar, container) = Open(game);
        var records = container.CurrentRestoreData.CustomerSavingData;
        // Single throws unless exactly one guest was saved, so a lost or doubled record fails here
        // already.
        var record = records.Single();
        Entity root;
        using (game.World.Batch())
            root = CustomerPrefabs.Build(null, record.ModelId);
        var guest = root.Get<CustomerObject>()!;
        guest.WarpPosition(bar.Transform.Position + new Vector3(0f, 0f, -4f));
        game.Step();
        // No call here sends the guest to the bar: loading the record alone has to bring it to a
        // stool.
        guest.LoadSaveDataLoop2(record);
        game.Step(60 * 4);
        // Whichever stool the guest took is accepted. Without one, stand is null and the goblet
        // count prints as empty text.
        var stand = bar
            .StandObjs.OfType<WineBarStandObject>()
            .FirstOrDefault(s => s.CurrentCustomer == guest);
        // The records are counted after the load, so a guest recorded a second time on its return
        // would show as 2.
        return string.Create(
            CultureInfo.InvariantCulture,
            $"usage {Usage(bar)}; at a stand {stand is not null}; goblet orders {stand?.CarryObjective!.Orders.Count}; "
                + $"records {records.Count}; errors {game.LogSink.Errors}"
        );
    }
}
