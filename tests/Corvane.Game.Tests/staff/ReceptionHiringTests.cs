/*
 * Tests the reception desk as a post that hires receptionists row by row and restores them from a
 * save. `Desk` builds a service floor, writes an optional save, sets up three rows and a shelf,
 * then adds the desk and steps it through its start. Tests hire with `OnUpgradeCompleted` followed
 * by a few frames, and answer the look choice through `createUpgradeSelectorCharacter`.
 */
using System.Numerics;
using Corvane.Content.Prefabs.Staff;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Tests.Floor.Buildings;

namespace Corvane.Tests.Staff;

/// <summary>The desk as the receptionists' post: hires open rows, looks are chosen, and a restart brings them back.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class ReceptionHiringTests : IDisposable
{
    private ServiceFloor? _floor;

    public void Dispose()
    {
        // The field stays null if a test fails before `Desk` has made the floor. The flow setting
        // is put back to 0 because one test switches it to 1.
        _floor?.Dispose();
        RemoteConfig.Current.CustomerFlowAction = 0;
    }

    /// <summary>
    /// The 0 is the map id, so it has to agree with the `GamePrefs.MapId` that `Desk` sets.
    /// </summary>
    private static string Key =>
        GamePrefs.Format(KeySaveLoadDefine.BUILDING_LEVEL, 0, ReceptionManager.DeskSavingId);

    // A desk of three rows (row 0 open) on a floor whose character set names the receptionists and their looks.
    private ReceptionManager Desk(
        int? savedLevel = null,
        int savedLook = 0,
        bool selecting = false,
        Action? beforeStart = null
    )
    {
        var floor = new ServiceFloor();
        _floor = floor;
        // Runs once the floor exists but before the desk does, so a handler subscribed here also
        // hears events raised while the desk starts.
        beforeStart?.Invoke();
        GamePrefs.MapId = 0;
        // Without a saved level nothing is written, and the desk starts at level 0.
        if (savedLevel is { } level)
            Prefs.SetString(
                Key,
                new UpgradeSavingData
                {
                    Level = level,
                    ModelIndex = savedLook,
                    IsSelecting = selecting,
                }.ToJson()
            );
        StaffPrefabs.Fill(GlobalValues.characterSet);
        StaffPosts.Register(AssetRegistry.Of(floor.World));
        var points = new List<Transform>();
        for (var row = 0; row < 3; row++)
        {
            var point = new Entity($"row {row}", active: row == 0);
            point.Transform.Position = new Vector3(row * 2, 0, 0);
            points.Add(point.Transform);
        }

        var shelf = new FoodShelfScript
        {
            TableContainer = new Entity("shelf slot").Add(new TableContainerScript()),
            Shelfs = [],
            PrefabItems = [],
        };
        var desk = new Entity("desk").Add(
            new ReceptionManager
            {
                FoodShelf = shelf,
                MoneyArea = new Entity("desk pile", active: false).Add(new MoneyArea()),
                PointTransforms = points,
            }
        );
        // The desk starts and restores its save within these frames, so callers can read its level
        // and receptionists straight away.
        floor.Step(3);
        return desk;
    }

    [Fact]
    public void EachHireOpensTheNextRowWithAReceptionistUntilEveryRowIsOpen()
    {
        var desk = Desk();
        var hired = 0;
        var slots = new List<int>();
        GameEvents.onCashierHired += () => hired++;
        GameEvents.onReceiptionSlotUpdated += slots.Add;
        // Completes each choice at once without selecting a look, so no hire is left waiting for
        // an answer.
        GameEvents.createUpgradeSelectorCharacter += (post, _, _) =>
            post.OnUpgradeSelectCompleted();
        Assert.Equal(0, desk.Level);

        // Four hires for three rows: the last one goes past the final row and must still count as
        // a level.
        for (var hire = 0; hire < 4; hire++)
        {
            desk.OnUpgradeCompleted();
            _floor!.Step(3);
        }

        Assert.Equal(4, hired);
        Assert.Equal(4, desk.Level);
        for (var row = 0; row < 3; row++)
            Assert.NotNull(desk.ReceptionistAt(row));
        var per = desk.CustomerPerRow;
        // Four hires give three updates, and the total stops growing at three rows. With 4
        // customers per row the list would be 8, 12, 12.
        Assert.Equal([2 * per, 3 * per, 3 * per], slots);
        Assert.True(desk.PointTransforms.All(p => p.Entity.ActiveSelf));
    }

    [Fact]
    public void WithTheOneRowFlowALaterHireChangesTheReceptionistInsteadOfAddingOne()
    {
        var desk = Desk();
        // Set before the first hire, so both hires run under the one-row flow.
        RemoteConfig.Current.CustomerFlowAction = 1;
        GameEvents.createUpgradeSelectorCharacter += (post, _, _) =>
            post.OnUpgradeSelectCompleted();
        desk.OnUpgradeCompleted();
        _floor!.Step(3);
        var first = desk.ReceptionistAt(0)!;
        var level = first.Level;

        desk.OnUpgradeCompleted();
        _floor.Step(3);

        Assert.Null(desk.ReceptionistAt(1));
        // The second hire raises the level of the receptionist already standing there, while row 1
        // stays closed and empty.
        Assert.Equal(level + 1, first.Level);
        Assert.False(desk.PointTransforms[1].Entity.ActiveSelf);
    }

    [Fact]
    public void ARestartBringsBackEveryReceptionistInTheSavedLookAndReopensAnInterruptedChoice()
    {
        var opened = 0;
        var desk = Desk(
            savedLevel: 3,
            savedLook: 2,
            selecting: true,
            beforeStart: () => GameEvents.createUpgradeSelectorCharacter += (_, _, _) => opened++
        );
        _floor!.Step(3);

        // A saved level of 3 with the choice still open comes back as desk level 2, with
        // receptionists on rows 0 and 1 only.
        Assert.Equal(2, desk.Level);
        Assert.NotNull(desk.ReceptionistAt(0));
        Assert.NotNull(desk.ReceptionistAt(1));
        Assert.Null(desk.ReceptionistAt(2));
        Assert.Equal(2, desk.ModelStaff);
        var skin =
            desk.ReceptionistAt(1)!.CharacterBaseSkin
            as Corvane.Content.Prefabs.Customers.CustomerSkin;
        Assert.Equal(2, skin!.Worn);
        Assert.Equal(1, opened);
    }

    [Fact]
    public void ASavedLookBeyondTheHiresLooksFallsBackToTheFirst()
    {
        var desk = Desk(savedLevel: 2, savedLook: 9);

        Assert.Equal(0, desk.ModelStaff);
    }

    [Fact]
    public void HiresBeyondTheStatsTableTakeItsLastRow()
    {
        var desk = Desk(savedLevel: 9);
        var rows = RemoteConfig.Current.CashierStatsConfig.Stats;

        // With an empty stats table there is no last row, and the title is then expected to be
        // empty.
        Assert.Equal(rows.Length == 0 ? "" : rows[^1].Title, desk.Title);
    }
}
