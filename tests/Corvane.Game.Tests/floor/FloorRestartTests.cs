/*
 * Two-part restart tests for the state that a cash pile and a shelf keep in memory. In each test a
 * first Life.Run fills the object, takes a checkpoint and ends; a second one on the same folder
 * builds the object again, lets it load and returns what it found as one text. The folder is the
 * only thing the two lives share, so the second must build the same restaurant with the same ids
 * before it steps.
 */
using System.Globalization;
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Serving;
using Corvane.Testing.Folders;
using Corvane.Testing.Game;
using Corvane.Testing.Lives;
using Corvane.Tests.Floor.Cash;
using Corvane.Tests.Floor.Shelf;

namespace Corvane.Tests.Floor;

/// <summary>What the floor keeps in memory reaches the saved game at a checkpoint and outlives a killed process.</summary>
public sealed class FloorRestartTests
{
    [Fact]
    public void APartlyFilledPileSavedAtACheckpointIsBackAfterAKillAndPaysOut()
    {
        using var folder = new TempFolder();
        Life.Run(FillPileAndDie, folder.Path);

        // The two adds of 20 and 15 come back as 35, which lies as 7 bills of 5, and collecting
        // them leaves 35 in cash.
        Assert.Equal("35;7;35", Life.Run(RestorePileAndCollect, folder.Path));
    }

    [Fact]
    public void TheShelfSavedAtACheckpointIsBackFullWithItsSignAfterAKill()
    {
        using var folder = new TempFolder();
        Life.Run(FillShelfAndDie, folder.Path);

        Assert.Equal("10;True;0", Life.Run(RestoreShelf, folder.Path));
    }

    private static void FillPileAndDie(string dataDir)
    {
        var game = new HeadlessGame(dataDir);
        PileBuilder.Restaurant(game.World);
        var pile = PileBuilder.Pile("table_3");
        game.Step(5);
        pile.AddMoneyToStack(new Vector3(2f, 1f, 2f), 20f, true, false);
        pile.AddMoneyToStack(new Vector3(2f, 1f, 2f), 15f, true, false);
        game.World.Checkpoint();
        // Only the save is disposed, not the game, so whatever the second life finds must have
        // reached the folder without an orderly end of the game.
        game.Save.Dispose();
    }

    private static string RestorePileAndCollect(string dataDir)
    {
        using var game = new HeadlessGame(dataDir);
        PileBuilder.Restaurant(game.World);
        var pile = PileBuilder.Pile("table_3");
        game.Step(5);
        // Amount and bill count are read before ReceiveMoney, because collecting empties the pile.
        var restored = pile.CurrentMoney;
        var bills = pile.BillCount;
        pile.ReceiveMoney();
        game.Step(2);
        return string.Create(
            CultureInfo.InvariantCulture,
            $"{restored};{bills};{GlobalValues.Cash}"
        );
    }

    private static void FillShelfAndDie(string dataDir)
    {
        var game = new HeadlessGame(dataDir);
        var builder = new ShelfBuilder(RestaurantSize.Small, game.World);
        builder.Build();
        for (var i = 0; i < ShelfBuilder.Capacity; i++)
            builder.Slot.CarryObjective!.ReceiveItemNew(FloorFixture.Item(SubItemType.Food_0));
        game.Step(5);
        game.World.Checkpoint();
        game.Save.Dispose();
    }

    private static string RestoreShelf(string dataDir)
    {
        using var game = new HeadlessGame(dataDir);
        var builder = new ShelfBuilder(RestaurantSize.Small, game.World);
        var shelf = builder.Build();
        game.Step(2);
        var calls = 0;
        builder.Slot.CarryObjective!.callOrder += _ => calls++;
        return string.Create(
            CultureInfo.InvariantCulture,
            $"{shelf.Shelfs[0].Container.ItemCount};{shelf.Shelfs[0].MaxShown};{calls}"
        );
    }
}
