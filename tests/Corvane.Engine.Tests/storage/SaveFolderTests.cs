/*
 * Checks that one data folder serves one running game at a time, and that failed writes lose
 * neither the old save nor the state in memory. One test sets SaveFile against real child
 * processes; others use FolderFaults to make the folder read-only or full. Their usual path is to
 * write CounterState records, commit, look at Problem, remove the obstacle and commit again.
 * Reopen then reads the result, and needs the earlier SaveFile closed because the folder is held
 * until then.
 */
using Corvane.Engine.Storage;
using Corvane.Testing.Child;
using Corvane.Testing.Counter;
using Corvane.Testing.Folders;

namespace Corvane.Engine.Tests.Storage;

public sealed class SaveFolderTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    /// <summary>
    /// Leaves no waiting time between attempts, so a Commit right after a failed one tries the disk
    /// again.
    /// </summary>
    private static readonly SaveFileOptions RetryAtOnce = new() { RetryInterval = TimeSpan.Zero };

    [Fact]
    public void SecondCopyOnTheSameFolderIsRefusedWithAClearMessageUntilTheFirstCloses()
    {
        using var folder = new TempFolder();
        var first = SaveFile.Open(folder.Path);
        var refused = Assert.Throws<SaveFolderInUseException>(() => SaveFile.Open(folder.Path));
        Assert.Equal(
            $"Another copy of Corvane is already running with the data folder {folder.Path}. Close it, or start with another --data-dir.",
            refused.Message
        );
        first.Dispose();
        SaveFile.Open(folder.Path).Dispose();
    }

    [Fact]
    public void RunningGameProcessHoldsTheFolderAgainstAnotherAndLetsGoWhenKilled()
    {
        using var folder = new TempFolder();
        // Closed at the end of the block, since the child started after it needs the folder to
        // itself.
        using (var holder = SaveFile.Open(folder.Path))
        {
            using var late = GameProcess.Counter(folder.Path);
            Assert.True(late.WaitForExit(Patience));
            Assert.Equal(ChildModes.RefusedExitCode, late.ExitCode);
            Assert.Contains(
                late.Lines,
                line => line.StartsWith("refused Another copy of Corvane", StringComparison.Ordinal)
            );
        }

        using var child = GameProcess.Counter(folder.Path, "--pace-ms", "2");
        // Waiting for a save on disk makes sure the child holds the folder before it is contested.
        Assert.True(child.WaitForSaved(1 / 60.0, Patience), string.Join('\n', child.Lines));
        Assert.Throws<SaveFolderInUseException>(() => SaveFile.Open(folder.Path));
        child.Kill();
        SaveFile.Open(folder.Path).Dispose();
    }

    [Fact]
    public void UnwritableFolderSaysSoKeepsTheOldFileWholeAndSavesOnceWritableAgain()
    {
        using var folder = new TempFolder();
        var path = Play(folder.Path, frame: 20);
        var before = File.ReadAllBytes(path);
        FolderFaults.MakeReadOnly(folder.Path);

        using (var save = SaveFile.Open(folder.Path, RetryAtOnce))
        {
            Assert.False(save.Report.Writable);
            Assert.Equal(SaveOutcome.Loaded, save.Report.Outcome);
            Assert.Contains($"The data folder {folder.Path} cannot be written", save.Report.Notice);
            Assert.Equal(
                new CounterState(20),
                CounterState.Read(CounterState.RecordsOf(save)).State
            );
            new CounterState(30).WriteTo(save);
            // Reports through Problem instead of throwing; frame 30 stays in memory while the file
            // keeps its old bytes.
            save.Commit();
            Assert.Contains("cannot be written", save.Problem);
            Assert.Equal(30, save.GetInt(CounterState.FrameKey));
            Assert.Equal(before, File.ReadAllBytes(path));

            FolderFaults.MakeWritable(folder.Path);
            // Starts with a text so that the null sent when the problem clears can be told from an
            // event that did not come.
            string? told = "unchanged";
            save.ProblemChanged += message => told = message;
            save.Commit();
            Assert.Null(save.Problem);
            Assert.Null(told);
        }

        Assert.Equal(30, Reopen(folder.Path));
    }

    [Fact]
    public void CopyStartedWhereNoLockCouldBeTakenWritesOnlyOnceItHoldsTheLock()
    {
        using var folder = new TempFolder();
        Play(folder.Path, frame: 20);
        // With the lock file gone and the folder read-only, the first open cannot take the lock
        // and goes on without it.
        File.Delete(folder["save.lock"]);
        FolderFaults.MakeReadOnly(folder.Path);
        using var first = SaveFile.Open(folder.Path, RetryAtOnce);
        FolderFaults.MakeWritable(folder.Path);

        using (SaveFile.Open(folder.Path, RetryAtOnce))
        {
            new CounterState(30).WriteTo(first);
            // The folder can be written by now, but the second copy has the lock, so this commit
            // must hold back.
            first.Commit();
            Assert.StartsWith("Another copy of Corvane is already running", first.Problem);
        }

        // Nothing is set anew: frame 30 was kept from the refused commit and goes out now that the
        // lock is free.
        first.Commit();
        Assert.Null(first.Problem);
        // Closed by hand, ahead of its using, because Reopen could not get the folder otherwise.
        first.Dispose();
        Assert.Equal(30, Reopen(folder.Path));
    }

    [Fact]
    public void FullDiskSaysSoKeepsTheLastCommitWholeAndLaterCommitsRetry()
    {
        // Filling a disk for real needs a file system of its own, which only root can mount.
        if (!FolderFaults.CanFill)
            return;
        using var folder = new TempFolder();
        Play(folder.Path, frame: 20);
        FolderFaults.UseSmallDisk(folder.Path);

        using (var save = SaveFile.Open(folder.Path, RetryAtOnce))
        {
            FolderFaults.Fill(folder.Path);
            new CounterState(30).WriteTo(save);
            // Too big for the space left, and committed together with frame 30. Finding frame 20
            // on disk shows that the small record was not written on its own.
            save.SetString("big", new string('x', 512 * 1024));
            save.Commit();
            Assert.Equal(
                "The disk is full, so the game could not be saved. Play goes on, and saving is tried again.",
                save.Problem
            );
            Assert.Equal(30, save.GetInt(CounterState.FrameKey));
            var onDisk = SaveFile.ReadWhole(save.FilePath);
            Assert.NotNull(onDisk);
            Assert.Equal(new CounterState(20), CounterState.Read(onDisk).State);

            FolderFaults.FreeSpace(folder.Path);
            // Takes the large value out again; frame 30 is still waiting to be saved and goes out
            // with this commit.
            save.DeleteKey("big");
            save.Commit();
            Assert.Null(save.Problem);
        }

        Assert.Equal(30, Reopen(folder.Path));
    }

    [Fact]
    public void DamagedSaveOnAFullDiskStaysInPlaceUntilItsRepairCanBeWritten()
    {
        if (!FolderFaults.CanFill)
            return;
        using var folder = new TempFolder();
        var options = new SaveFileOptions
        {
            RetryInterval = TimeSpan.Zero,
            GoodCopyInterval = TimeSpan.FromHours(1),
        };
        string path;
        using (var save = SaveFile.Open(folder.Path, options))
        {
            new CounterState(10).WriteTo(save);
            save.Commit();
            // Falls within the hour set above, so the good copy stays at frame 10 and can supply
            // the record damaged below.
            new CounterState(20).WriteTo(save);
            save.Commit();
            path = save.FilePath;
        }

        FileDamage.Apply(path, DamageKind.GarbageRecord, new Random(3));
        var damaged = File.ReadAllBytes(path);
        FolderFaults.UseSmallDisk(folder.Path, freeBytes: 0);
        FolderFaults.Fill(folder.Path);
        Dictionary<string, PrefValue> repaired;
        using (var save = SaveFile.Open(folder.Path, options))
        {
            Assert.Equal(SaveOutcome.RecordsRepaired, save.Report.Outcome);
            // There is no room to set the damaged file aside or write the repair back, so the
            // repair lives in memory only.
            Assert.Null(save.Report.SetAsidePath);
            Assert.Contains("stays as it is until the game can save again", save.Report.Notice);
            Assert.True(save.Report.Notice!.Contains("disk is full"), save.Report.Notice);
            Assert.Equal(damaged, File.ReadAllBytes(path));
            repaired = CounterState.RecordsOf(save);

            FolderFaults.FreeSpace(folder.Path);
            // No record has been set since opening, yet this commit must set the damaged file
            // aside and write the repaired records.
            save.Commit();
            Assert.Null(save.Problem);
        }

        Assert.Single(Directory.GetFiles(folder.Path, "save.damaged-*.db"));
        using var reopened = SaveFile.Open(folder.Path, options);
        Assert.Equal(SaveOutcome.Loaded, reopened.Report.Outcome);
        Assert.Equal(repaired, CounterState.RecordsOf(reopened));
    }

    private static string Play(string folder, int frame)
    {
        using var save = SaveFile.Open(folder);
        new CounterState(frame).WriteTo(save);
        save.Commit();
        return save.FilePath;
    }

    /// <summary>
    /// Also checks that the save loads without repair or fault; a missing state gives null, which
    /// fails against the expected 30.
    /// </summary>
    private static int? Reopen(string folder)
    {
        using var save = SaveFile.Open(folder);
        Assert.Equal(SaveOutcome.Loaded, save.Report.Outcome);
        var (state, fault) = CounterState.Read(CounterState.RecordsOf(save));
        Assert.Null(fault);
        return state?.Frame;
    }
}
