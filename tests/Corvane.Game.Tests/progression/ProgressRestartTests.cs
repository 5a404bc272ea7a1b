/*
 * Checks that restaurant progress survives a process that dies right after a checkpoint.
 * PlayAndDie and Restart run one after the other through Life.Run and share just the data folder.
 * Both build the same floor with Restaurant and reduce it to text with Describe, so the two states
 * can be compared as strings. Restart pays and builds nothing, which means that whatever it
 * reports beyond a fresh floor was loaded.
 */
using System.Globalization;
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Testing.Folders;
using Corvane.Testing.Game;
using Corvane.Testing.Lives;

namespace Corvane.Game.Tests.Progression;

public sealed class ProgressRestartTests
{
    private const float Step = 0.02f;

    private sealed record Floor(
        BuildingScript Built,
        UpgradeObject PartlyPaid,
        BuildingScript Choosing,
        List<string> Selectors
    );

    /// <summary>A built table, a table whose spot lies ahead of the player, and a table whose level 2 offers two looks.</summary>
    private static Floor Restaurant(World world)
    {
        // Needs of 10000 keep the rewards of 5 and 7 from raising the restaurant level during
        // play.
        ProgressionRig.LevelKeeper([0, 10000, 10000], [10]);
        ProgressionRig.Models("t0", "t1", "t2a", "t2b");
        GlobalValues.mcStat.Stats.FillMoney = 2f;
        GlobalValues.upgradeAdsRequireCash = float.MaxValue;
        // The list is new in each life, so table_2 in it after the restart shows that the selector
        // was requested again.
        var selectors = new List<string>();
        GameEvents.createBuildUpgradeSelector += (building, _) => selectors.Add(building.SavingID);
        BuildingUpgradeLevelData[] Rows() =>
            [
                ProgressionRig.Row(0, 0, "t0"),
                ProgressionRig.Row(10, 5, "t1"),
                ProgressionRig.Row(20, 7, "t2a", "t2b"),
            ];
        UpgradeRequiresByLevel[] Costs(BuildingScript _) =>
            [ProgressionRig.Require(0), ProgressionRig.Require(1000), ProgressionRig.Require(2000)];

        Floor floor;
        using (world.Batch())
        {
            ProgressionRig.Player();
            var built = ProgressionRig.Building("table_0", Rows(), Costs, new Vector3(10f, 0f, 0f));
            // The spot's trigger is 2 deep, so its near edge lies at z = 1.5. Fifteen frames of
            // 0.02 s at speed 5 carry the player up to 1.5, and the sensor's radius of 0.3 reaches
            // inside. The other spots are 10 away to the sides and take no cash.
            var paid = ProgressionRig.Building("table_1", Rows(), Costs, new Vector3(0f, 0f, 2.5f));
            var choosing = ProgressionRig.Building(
                "table_2",
                Rows(),
                Costs,
                new Vector3(-10f, 0f, 0f)
            );
            floor = new Floor(built.Building, paid.Spot, choosing.Building, selectors);
        }

        ProgressionRig.Stand(world, 2);
        return floor;
    }

    private static string Describe(Floor floor) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"built {floor.Built.Level} {floor.Built.MainModel?.Name}; "
                + $"spot {floor.PartlyPaid.CashRemain}; "
                + $"choosing {floor.Choosing.Level} {floor.Choosing.IsSelectingModel} [{string.Join(",", floor.Selectors)}]"
        );

    /// <summary>Plays, then dies just after a checkpoint, without pause, quit or teardown.</summary>
    private static string PlayAndDie(string dataDir)
    {
        var game = new HeadlessGame(dataDir);
        var floor = Restaurant(game.World);
        // All 250 goes into the spot costing 1000, which leaves 750.
        GlobalValues.AddCash(250f, false);
        floor.Built.UpgradeStateScript!.OnUpgradeCompleted();
        // Two completions bring this table to level 2, whose row has two models, and nothing picks
        // one, so the choice is still open at the kill.
        floor.Choosing.UpgradeStateScript!.OnUpgradeCompleted();
        floor.Choosing.UpgradeStateScript.OnUpgradeCompleted();
        ProgressionRig.Walk(game.World, 15, Step);
        ProgressionRig.Stand(game.World, 60, Step);
        // Taken before the checkpoint with no frame between them, so the text describes the state
        // being saved.
        var before = Describe(floor);
        game.World.Checkpoint();
        // The save alone is disposed; disposing the game would run the teardown that a kill skips.
        game.Save.Dispose();
        return before;
    }

    private static string Restart(string dataDir)
    {
        using var game = new HeadlessGame(dataDir);
        var floor = Restaurant(game.World);
        ProgressionRig.Stand(game.World, 3, Step);
        return Describe(floor);
    }

    [Fact]
    public void BuildingsAPartlyPaidSpotAndAnOpenModelChoiceOutliveAKill()
    {
        using var folder = new TempFolder();
        var before = Life.Run(PlayAndDie, folder.Path);
        var after = Life.Run(Restart, folder.Path);

        // The first life is checked as well, otherwise two equally wrong states would pass.
        Assert.Equal("built 1 t1; spot 750; choosing 2 True [table_2]", before);
        Assert.Equal("built 1 t1; spot 750; choosing 2 True [table_2]", after);
    }
}
