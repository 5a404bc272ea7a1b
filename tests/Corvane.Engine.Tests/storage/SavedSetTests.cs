/*
 * Checks that named sets of entries are stored in a save beside its keys, under the same commit.
 * The tests write through one SaveFile, dispose it and judge the result through a new one opened
 * on the same folder. Two of them damage the save in between, by deleting the file or editing it
 * over a plain SQLite connection, and expect the good copy to load. Disposal has to come before
 * such outside access, so the file path is read from the save while it is still open.
 */
using Corvane.Engine.Storage;
using Corvane.Testing.Folders;
using Microsoft.Data.Sqlite;

namespace Corvane.Engine.Tests.Storage;

public sealed class SavedSetTests
{
    private const string Owned = "owned";

    [Fact]
    public void EntriesComeBackAfterReopenAndRemovedOnesStayGone()
    {
        using var folder = new TempFolder();
        using (var save = SaveFile.Open(folder.Path))
        {
            save.Set(Owned).Add("a");
            save.Set(Owned).Add("b");
            // Committing here puts "a" in the file, so the later removal has to take out a stored
            // entry and not just drop a pending one.
            save.Commit();
            save.Set(Owned).Remove("a");
            save.Commit();
        }

        using var reopened = SaveFile.Open(folder.Path);
        // KeepSets was not called, so committing a set that has entries is enough to have sets
        // kept.
        Assert.True(reopened.SetsKept);
        Assert.Equal(["b"], reopened.Set(Owned).Entries);
    }

    [Fact]
    public void DeletingEveryKeyLeavesTheSetsInMemoryAndInTheFile()
    {
        using var folder = new TempFolder();
        using (var save = SaveFile.Open(folder.Path))
        {
            save.SetInt("cash", 5);
            save.Set(Owned).Add("a");
            save.Commit();
            // The empty list spares no key, yet the sets must stay, both in memory now and in the
            // file after the next commit.
            save.DeleteAll([]);
            Assert.True(save.Set(Owned).Contains("a"));
            save.Commit();
        }

        using var reopened = SaveFile.Open(folder.Path);
        Assert.False(reopened.HasKey("cash"));
        Assert.True(reopened.Set(Owned).Contains("a"));
    }

    [Fact]
    public void AnEntryAndAKeyChangedInOneFrameAreInTheFileTogetherOrNotAtAll()
    {
        using var folder = new TempFolder();
        // A life that ends before its checkpoint writes neither.
        using (var save = SaveFile.Open(folder.Path))
        {
            save.Set(Owned).Add("a");
            save.SetInt("granted", 1);
        }

        using (var killed = SaveFile.Open(folder.Path))
        {
            Assert.False(killed.Set(Owned).Contains("a"));
            Assert.False(killed.HasKey("granted"));
            killed.Set(Owned).Add("a");
            killed.SetInt("granted", 1);
            // One commit has to carry both the entry and the key. The asserts above first show
            // that neither was left behind by the life that did not commit.
            killed.Commit();
        }

        using var committed = SaveFile.Open(folder.Path);
        Assert.True(committed.Set(Owned).Contains("a"));
        Assert.Equal(1, committed.GetInt("granted"));
    }

    [Fact]
    public void AFileWrittenBeforeSetsWereKeptLoadsAndKeepsThemOnlyOnceAsked()
    {
        using var folder = new TempFolder();
        using (var save = SaveFile.Open(folder.Path))
        {
            save.SetInt("cash", 5);
            save.Commit();
        }

        // A save that has only ever held keys gets no sets table, which is what lets it serve here
        // as a file from before sets.
        Assert.False(HasSetsTable(Path.Combine(folder.Path, "save.db")));
        using (var old = SaveFile.Open(folder.Path))
        {
            Assert.Equal(SaveOutcome.Loaded, old.Report.Outcome);
            Assert.Equal(5, old.GetInt("cash"));
            Assert.False(old.SetsKept);
            // No entry is added, so the request alone must be recorded: the next open reports
            // SetsKept as true while the set is empty.
            old.KeepSets();
            old.Commit();
        }

        using var kept = SaveFile.Open(folder.Path);
        Assert.True(kept.SetsKept);
        Assert.Empty(kept.Set(Owned).Entries);
    }

    [Fact]
    public void AMissingSaveRebuiltFromTheGoodCopyKeepsItsSets()
    {
        using var folder = new TempFolder();
        string main;
        using (var save = SaveFile.Open(folder.Path))
        {
            save.Set(Owned).Add("a");
            save.Commit();
            // The copy is taken after the commit, so that it holds the entry that must survive the
            // loss of the main file.
            save.TakeGoodCopy();
            main = save.FilePath;
        }

        File.Delete(main);
        using (var restored = SaveFile.Open(folder.Path))
        {
            Assert.Equal(SaveOutcome.RestoredFromCopy, restored.Report.Outcome);
            Assert.True(restored.Set(Owned).Contains("a"));
            // Committing the restored state and opening once more shows that the entry outlasts
            // the rebuild and is not just present in the restored instance.
            restored.Commit();
        }

        using var reopened = SaveFile.Open(folder.Path);
        Assert.True(reopened.Set(Owned).Contains("a"));
    }

    [Fact]
    public void AnEntryChangedOutsideTheGameFailsItsSumAndTheGoodCopyLoads()
    {
        using var folder = new TempFolder();
        string main;
        using (var save = SaveFile.Open(folder.Path))
        {
            save.SetInt("cash", 5);
            save.Set(Owned).Add("a");
            save.Commit();
            main = save.FilePath;
        }

        // With pooling off, disposing the connection really closes the file. A pooled connection
        // would keep its handle open while SaveFile opens the same path.
        using (var connection = new SqliteConnection($"Data Source={main};Pooling=False"))
        {
            connection.Open();
            using var edit = connection.CreateCommand();
            // The statement has no WHERE, but the table holds one entry, so "a" becomes
            // "everything" while the stored sum stays as it was.
            edit.CommandText = "UPDATE sets SET entry = 'everything'";
            edit.ExecuteNonQuery();
        }

        using var reopened = SaveFile.Open(folder.Path);
        // The test does not ask for a good copy, so it relies on SaveFile having made one by
        // itself before the edit.
        Assert.Equal(SaveOutcome.RestoredFromCopy, reopened.Report.Outcome);
        Assert.Equal(["a"], reopened.Set(Owned).Entries);
        Assert.Equal(5, reopened.GetInt("cash"));
    }

    private static bool HasSetsTable(string file)
    {
        using var connection = new SqliteConnection($"Data Source={file};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT count(*) FROM sqlite_schema WHERE name = 'sets'";
        // SQLite returns count(*) as a 64-bit integer, and unboxing needs that exact type, so the
        // cast is to long and the fallback is 0L.
        return (long)(command.ExecuteScalar() ?? 0L) == 1;
    }
}
