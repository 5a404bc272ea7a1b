/*
 * Plays the restaurant in two game lives that share one data folder, to check that guests survive
 * a restart. The first life runs until one guest eats and another queues, and the second opens the
 * same restaurant and restores them. Each life returns its findings as a string, which the test
 * compares. The folder must outlive both, as it is all that the second life gets from the first.
 */
using System.Globalization;
using Corvane.Engine.Scenes;
using Corvane.Testing.Folders;
using Corvane.Testing.Game;
using Corvane.Testing.Lives;

namespace Corvane.Tests.Floor.Customers;

public sealed class CustomerRestartTests
{
    /// <summary>
    /// At 60 frames a second this is one minute of play.
    /// </summary>
    private const int MaxFrames = 60 * 60;

    [Fact]
    public void GuestsOnTheFloorWhenTheGameClosesAreBackAfterARestart()
    {
        using var folder = new TempFolder();
        var before = Life.Run(PlayUntilOneEatsAndOneQueues, folder.Path);
        Assert.Equal("eating 1; queued 2", before);
        var after = Life.Run(RestartAndRestore, folder.Path);
        // The diner finishes at once, tips and leaves its seat dirty; the queued guests are back in the row.
        Assert.Equal("guests 3; back in the row 2; tips 1; dirty True; records 2; errors 0", after);
    }

    /// <summary>
    /// Both lives need the same map, menu and kitchen, set before the diner opens; a saved order is
    /// kept only while a kitchen makes its product.
    /// </summary>
    private static void Prepare()
    {
        GamePrefs.MapId = 0;
        Guests.Menu(2f);
        Kitchen.Open(SubItemType.Food_0);
    }

    private static string PlayUntilOneEatsAndOneQueues(string dataDir)
    {
        using var game = new HeadlessGame(dataDir);
        Prepare();
        // A meal of 600 s outlasts the frame limit, so the diner is still eating at the close, and
        // serving one guest keeps the others in the row.
        Diner.Open(game.World, eatSeconds: 600f, dishes: 2, serve: 1);
        GlobalValues.isCustomerSpawn = true;
        GameEvents.onAllBuildingsReady?.Invoke();
        for (var i = 0; i < MaxFrames && !OneEatsAndOneQueues(); i++)
            game.Step();
        GlobalValues.isCustomerSpawn = false;
        game.Step();
        var eating = GlobalValues.customers.Count(c => c.CurrentAction == ActionType.Eat);
        var queued = GlobalValues.customers.Count(c => c.CurrentAction == ActionType.Pay);
        return string.Create(CultureInfo.InvariantCulture, $"eating {eating}; queued {queued}");
    }

    /// <summary>
    /// The eating guest must also have stopped moving.
    /// </summary>
    private static bool OneEatsAndOneQueues() =>
        GlobalValues.customers.Any(c =>
            c.CurrentAction == ActionType.Eat && !c.MovementScript.IsMoving
        ) && GlobalValues.customers.Any(c => c.CurrentAction == ActionType.Pay);

    private static string RestartAndRestore(string dataDir)
    {
        using var game = new HeadlessGame(dataDir);
        Prepare();
        var diner = Diner.Open(game.World, eatSeconds: 600f);
        GameEvents.onAllBuildingsReady?.Invoke();
        game.Step(10);
        return string.Create(
            CultureInfo.InvariantCulture,
            $"guests {GlobalValues.customers.Count}; back in the row {diner.Queued}; "
                + $"tips {diner.Tips.Count}; dirty {diner.Table.IsDirty}; "
                + $"records {diner.Container.CurrentRestoreData.CustomerSavingData.Count}; errors {game.LogSink.Errors}"
        );
    }
}
