/*
 * Checks that Prefs.Save leads to one full checkpoint at the end of a frame rather than a write at
 * once, and that a failed one is not repeated frame after frame. The game scenarios are static
 * methods handed to Life.Run with the data folder as argument, and results come back as return
 * values. Pile counts OnSave calls and stores its coins only there, so its record shows whether
 * components took part in the checkpoint.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Testing.Folders;
using Corvane.Testing.Game;
using Corvane.Testing.Lives;

namespace Corvane.Engine.Tests.Storage;

public sealed class FlushTests
{
    private sealed class Pile : Component
    {
        public int Coins;
        public int Saves;

        protected internal override void OnSave()
        {
            Saves++;
            Prefs.SetInt("pile", Coins);
        }
    }

    [Fact]
    public void FlushBecomesACheckpointAtTheEndOfTheFrameWithEveryRecordWritten()
    {
        using var folder = new TempFolder();
        Assert.Equal("before: none; after: 1 and pile 5", Life.Run(FlushOnce, folder.Path));
    }

    [Fact]
    public void FlushThatCannotBeWrittenIsNotRetriedEveryFrame()
    {
        using var folder = new TempFolder();
        Life.Run(StartAndQuit, folder.Path);
        FolderFaults.MakeReadOnly(folder.Path);
        Assert.Equal(1, Life.Run(FlushIntoReadOnlyFolder, folder.Path));
    }

    private static void StartAndQuit(string dataDir) => new HeadlessGame(dataDir).Dispose();

    private static int FlushIntoReadOnlyFolder(string dataDir)
    {
        // The huge interval keeps timed checkpoints out of the run, leaving Prefs.Save as the
        // cause of a save.
        using var game = new HeadlessGame(
            dataDir,
            new WorldOptions { CheckpointInterval = float.MaxValue }
        );
        var pile = new Entity("pile").Add(new Pile());
        game.Step();
        Prefs.SetInt("tutorial.done", 1);
        Prefs.Save();
        game.Step(10);
        Assert.NotNull(game.Save.Problem);
        // Read before the game is disposed, so a save made on quitting would not be counted.
        return pile.Saves;
    }

    private static string FlushOnce(string dataDir)
    {
        using var game = new HeadlessGame(
            dataDir,
            new WorldOptions { CheckpointInterval = float.MaxValue }
        );
        var pile = new Entity("pile").Add(new Pile());
        game.Step();
        pile.Coins = 5;
        Prefs.SetInt("tutorial.done", 1);
        Prefs.Save();
        var before =
            SaveFile.ReadWhole(game.Save.FilePath)?.ContainsKey("tutorial.done") == true
                ? "written"
                : "none";
        // The flush asked for above is carried out in this step, which also calls OnSave and so
        // brings in the 5 coins.
        game.Step();
        var after = SaveFile.ReadWhole(game.Save.FilePath);
        return $"before: {before}; after: {after?["tutorial.done"].Int} and pile {after?["pile"].Int}";
    }
}
