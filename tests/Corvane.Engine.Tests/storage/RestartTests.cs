/*
 * Checks what survives between two runs of the game. Life.Run calls a static method with fresh
 * static fields, so progress passes from one life to the next through the data folder. Probe shows
 * that the statics start over; the two Play methods show that a normal quit keeps progress while
 * ending without a commit loses it.
 */
using System.Globalization;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Testing.Counter;
using Corvane.Testing.Folders;
using Corvane.Testing.Game;
using Corvane.Testing.Lives;

namespace Corvane.Engine.Tests.Storage;

public sealed class RestartTests
{
    private const int FramesPlayed = 90;
    private static int s_lives;

    [Fact]
    public void EachLifeStartsWithFreshStaticsOverTheSameFolder()
    {
        using var folder = new TempFolder();
        var first = Life.Run(Probe, folder.Path);
        var second = Life.Run(Probe, folder.Path);

        Assert.Equal("1;1;memory-store", first);
        Assert.Equal(first, second);
        // Probe raises the life's own copy of the field, so this one must still be 0 after two
        // lives.
        Assert.Equal(0, s_lives);
    }

    [Fact]
    public void SavedGameOutlivesARealRestartAndUncommittedPlayDoesNot()
    {
        using var folder = new TempFolder();
        Life.Run(PlayAndQuit, folder.Path);
        Assert.Equal(FramesPlayed, Life.Run(PlayAndDieWithoutCommit, folder.Path));
        // The life before played on from frame 90 to 120 without committing, so 90 again means
        // those 30 frames were dropped.
        Assert.Equal(FramesPlayed, Life.Run(PlayAndDieWithoutCommit, folder.Path));
    }

    [Fact]
    public void LifeMustBeAStaticMethod()
    {
        var captured = "x";
        // The lambda captures a local, so its delegate carries an object with it and is not a
        // static method.
        Assert.Throws<ArgumentException>(() =>
            Life.Run(dir => Assert.NotNull(dir + captured), ".")
        );
    }

    /// <summary>The id of the first object of the life (the id counter is static), the life count and the store's kind.</summary>
    private static string Probe(string dataDir)
    {
        s_lives++;
        var store = Prefs.Store is SaveFile ? "save-file" : "memory-store";
        using var world = new World();
        var id = new Entity("probe").InstanceId;
        using (var save = SaveFile.Open(dataDir))
            save.AttachTo(world);
        return string.Create(CultureInfo.InvariantCulture, $"{id};{s_lives};{store}");
    }

    private static void PlayAndQuit(string dataDir)
    {
        using var game = new HeadlessGame(dataDir);
        new Entity("counter").Add(new CounterPlayer());
        game.Step(FramesPlayed);
    }

    /// <summary>Plays on from the saved frame, then ends without a checkpoint, as a killed process would.</summary>
    private static int PlayAndDieWithoutCommit(string dataDir)
    {
        var game = new HeadlessGame(dataDir);
        var player = new Entity("counter").Add(new CounterPlayer());
        var restored = player.Frame;
        game.Step(30);
        // Lets go of the folder, which a later life could not open otherwise, but leaves the game
        // itself undisposed so that no closing checkpoint is made.
        game.Save.Dispose();
        return restored;
    }
}
