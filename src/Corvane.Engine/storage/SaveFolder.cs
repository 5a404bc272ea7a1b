using System.Globalization;

namespace Corvane.Engine.Storage;

/// <summary>The files of the saved game inside the data folder, and putting a damaged one aside.</summary>
internal sealed class SaveFolder(string path, TimeProvider clock)
{
    private const string SuffixWal = "-wal";
    private const string SuffixShm = "-shm";

    public string Path { get; } = System.IO.Path.GetFullPath(path);

    /// <summary>The saved game.</summary>
    public string Main => Combine("save.db");

    /// <summary>The last copy that was verified whole.</summary>
    public string GoodCopy => Combine("save.good.db");

    /// <summary>A good copy being taken; renamed over <see cref="GoodCopy"/> once verified.</summary>
    public string GoodCopyPartial => Combine("save.good.db.partial");

    /// <summary>A new saved game being built; renamed over <see cref="Main"/> once complete.</summary>
    public string MainPartial => Combine("save.db.partial");

    public string Lock => Combine("save.lock");

    /// <summary>True when the folder exists and a file can be made in it.</summary>
    public bool CanWrite()
    {
        var probe = Combine("save.probe");
        try
        {
            Directory.CreateDirectory(Path);
            File.WriteAllBytes(probe, [1]);
            File.Delete(probe);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            TryDelete(probe);
            return false;
        }
    }

    /// <summary>True when the folder's disk has (next to) no free space left.</summary>
    public bool IsFull()
    {
        const long Nearly = 16 * 1024;
        try
        {
            return new DriveInfo(Path).AvailableFreeSpace < Nearly;
        }
        catch (Exception ex)
            when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>
    /// Renames a database file with its write-ahead log and shared index to a stamped name that no file has yet, and
    /// returns the new name of the database file. The log goes first: a database left without its log is still seen
    /// as damaged next time, whereas a log left without its database would be replayed into a new one.
    /// </summary>
    public string SetAside(string file, string label) => SetAside(file, label, FreeName(label));

    /// <summary>As <see cref="SetAside(string, string)"/>, to a name chosen before with <see cref="FreeName"/> if still free.</summary>
    public string SetAside(string file, string label, string target)
    {
        if (Exists(target))
            target = FreeName(label);
        MoveIfPresent(file + SuffixWal, target + SuffixWal);
        MoveIfPresent(file + SuffixShm, target + SuffixShm);
        MoveIfPresent(file, target);
        return target;
    }

    /// <summary>A stamped name for a file put aside that no file has yet.</summary>
    public string FreeName(string label)
    {
        var stamp = clock.GetLocalNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = Combine($"save.{label}-{stamp}.db");
        for (var n = 2; Exists(target); n++)
            target = Combine($"save.{label}-{stamp}-{n}.db");
        return target;
    }

    /// <summary>True when the file or its log or index is there.</summary>
    public static bool Exists(string file) =>
        File.Exists(file) || File.Exists(file + SuffixWal) || File.Exists(file + SuffixShm);

    /// <summary>Deletes a partly written file left by a process that died while writing it.</summary>
    public static void DeleteLeftover(string file)
    {
        foreach (var name in new[] { file, file + SuffixWal, file + SuffixShm, file + "-journal" })
        {
            if (File.Exists(name))
                File.Delete(name);
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Nothing was made, or it cannot be removed now.
        }
    }

    private static void MoveIfPresent(string from, string to)
    {
        if (File.Exists(from))
            File.Move(from, to, overwrite: false);
    }

    private string Combine(string name) => System.IO.Path.Combine(Path, name);
}
