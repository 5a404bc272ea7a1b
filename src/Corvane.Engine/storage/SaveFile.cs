using System.Globalization;
using Corvane.Engine.Scenes;
using Microsoft.Data.Sqlite;

namespace Corvane.Engine.Storage;

/// <summary>
/// The saved game: the preference store backed by one SQLite file in the data folder. Reads and writes stay in memory;
/// the file changes only in <see cref="Commit"/>, one transaction of the keys and set entries changed since the last one, so a process
/// killed at any moment leaves the last commit whole. A damaged file is found at open, put aside under a stamped name and
/// replaced by the last good copy, which is refreshed after a commit every <see cref="SaveFileOptions.GoodCopyInterval"/>.
/// A folder that cannot be written, or a full disk, leaves play going on in memory and the old file whole; later commits
/// try again. The folder is locked against a second running copy of the game.
/// </summary>
public sealed class SaveFile : PreferenceStore, IDisposable
{
    private const int SqliteFull = 13;
    private const int SqliteReadOnly = 8;
    private const int SqliteCannotOpen = 14;
    private const int SqlitePermission = 3;
    private const string DiskFull =
        "The disk is full, so the game could not be saved. Play goes on, and saving is tried again.";

    private readonly SaveFolder _folder;
    private readonly SaveFileOptions _options;
    private SaveLock _lock;
    private SqliteConnection? _connection;
    private SqliteCommand? _upsert;
    private SqliteCommand? _delete;
    private bool _rewriteAll;
    private bool _setAsidePending;
    private string? _setAsidePath;

    // What the player is told about a repair is kept in the rebuilt file until a life has gone on to commit, so that a
    // game that dies just after mending its save still tells the next start.
    private string? _repairNotice;
    private bool _noticeInFile;
    private string? _setAsideTarget;

    // Intervals use the monotonic timer, so a wall clock moved back does not stop good copies or retries.
    private long? _lastGoodCopy;
    private long? _lastFailure;
    private bool _attached;
    private bool _disposed;

    private SaveFile(SaveFolder folder, SaveFileOptions options, SaveLock folderLock)
    {
        _folder = folder;
        _options = options;
        _lock = folderLock;
    }

    /// <summary>What opening found, with the notice to show the player.</summary>
    public SaveOpenReport Report { get; private set; } = new() { Outcome = SaveOutcome.Fresh };

    /// <summary>Why the last commit could not be written, or null while saving works.</summary>
    public string? Problem { get; private set; }

    /// <summary>Raised when saving stops working (with the message) or works again (with null).</summary>
    public event Action<string?>? ProblemChanged;

    /// <summary>How long commits took.</summary>
    public CommitTimes Times { get; } = new();

    /// <summary>The data folder, as a full path.</summary>
    public string Folder => _folder.Path;

    /// <summary>The saved game's file.</summary>
    public string FilePath => _folder.Main;

    /// <summary>The last good copy's file.</summary>
    public string GoodCopyPath => _folder.GoodCopy;

    /// <summary>
    /// Opens (or starts) the saved game in a data folder. Throws <see cref="SaveFolderInUseException"/>, whose message is
    /// meant for the player, when another running copy of the game uses the folder; every other trouble is reported in
    /// <see cref="Report"/> or <see cref="Problem"/> and play goes on.
    /// </summary>
    public static SaveFile Open(string folder, SaveFileOptions? options = null)
    {
        options ??= new SaveFileOptions();
        var saveFolder = new SaveFolder(folder, options.Clock);
        TryCreate(saveFolder.Path);
        var folderLock = SaveLock.Acquire(saveFolder.Path, saveFolder.Lock);
        try
        {
            var file = new SaveFile(saveFolder, options, folderLock);
            file.Report = file.Load(folderLock.Held && saveFolder.CanWrite());
            return file;
        }
        catch
        {
            folderLock.Dispose();
            throw;
        }
    }

    /// <summary>
    /// The records of a saved-game file when it is whole (its integrity, marker and every record's sum checked), or null.
    /// It changes no record, and may be called while the game has the file open.
    /// </summary>
    public static IReadOnlyDictionary<string, PrefValue>? ReadWhole(string file)
    {
        var inspection = SaveDatabase.Inspect(file, writable: true);
        return inspection.IsWhole ? inspection.Records : null;
    }

    /// <summary>
    /// Makes this the game's preference store and the world's checkpoint target, and turns <see cref="Prefs.Save"/> into a
    /// checkpoint at the end of the frame in which it was asked for.
    /// </summary>
    public void AttachTo(World world)
    {
        Prefs.Store = this;
        world.CommitCheckpoint = Commit;
        if (_attached)
            return;
        _attached = true;
        world.AddSystem(
            FramePhase.AfterLateUpdate,
            () =>
            {
                if (CommitRequested && Prefs.Store == this)
                    world.Checkpoint();
            }
        );
    }

    /// <summary>
    /// Writes every key changed since the last commit, deleted keys deleted, in one transaction. On failure the changes
    /// stay pending for the next commit and <see cref="Problem"/> says why.
    /// </summary>
    public override void Commit()
    {
        if (_disposed)
            return;
        // A failed write is retried by the next checkpoint, not by a checkpoint every frame.
        ClearCommitRequest();
        if (_connection is null)
        {
            if (_lastFailure is { } failed && Since(failed) < _options.RetryInterval)
                return;
            if (!TryConnect())
                return;
        }

        if (!HasChanges)
        {
            ClearDirty();
            MaybeTakeGoodCopy();
            return;
        }

        var started = _options.Clock.GetTimestamp();
        try
        {
            WriteChanges();
        }
        catch (Exception ex) when (IsStorageFault(ex))
        {
            Fail(ex);
            return;
        }

        Times.AddCommit(_options.Clock.GetElapsedTime(started).TotalMilliseconds);
        ClearDirty();
        SetProblem(null);
        MaybeTakeGoodCopy();
    }

    /// <summary>Takes a good copy now (after a commit), whatever the interval says.</summary>
    public void TakeGoodCopy()
    {
        if (_connection is null)
            return;
        var started = _options.Clock.GetTimestamp();
        var partial = _folder.GoodCopyPartial;
        _lastGoodCopy = _options.Clock.GetTimestamp();
        try
        {
            SaveDatabase.Backup(_connection, partial, Now);
            var check = SaveDatabase.Inspect(partial, writable: true);
            if (!check.IsWhole)
            {
                Log.Warning(
                    $"A copy of the saved game failed its check and was dropped: {check.Damage ?? "bad records"}."
                );
                SaveFolder.DeleteLeftover(partial);
                return;
            }

            File.Move(partial, _folder.GoodCopy, overwrite: true);
            Times.AddGoodCopy(_options.Clock.GetElapsedTime(started).TotalMilliseconds);
        }
        catch (Exception ex) when (IsStorageFault(ex))
        {
            Log.Warning($"No good copy of the saved game could be taken: {ex.Message}");
            TryDeleteLeftover(partial);
        }
    }

    /// <summary>Closes the file and releases the folder. Changes not committed are not written.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        CloseConnection();
        _lock.Dispose();
    }

    private DateTimeOffset Now => _options.Clock.GetUtcNow();

    private TimeSpan Since(long timestamp) => _options.Clock.GetElapsedTime(timestamp);

    private SaveOpenReport Load(bool writable)
    {
        if (writable)
        {
            Try(AdoptFinishedRewrite);
            TryDeleteLeftover(_folder.MainPartial);
            TryDeleteLeftover(_folder.GoodCopyPartial);
        }

        var (report, damage) = File.Exists(_folder.Main)
            ? LoadExisting(writable)
            : LoadMissing(writable);
        if (damage is not null)
        {
            _setAsideTarget = _folder.FreeName("damaged");
            _repairNotice =
                $"{damage} The damaged file was kept as {Path.GetFileName(_setAsideTarget)}.";
        }
        else if (report.Outcome == SaveOutcome.RestoredFromCopy)
        {
            _repairNotice = report.Notice;
        }

        string? problem = null;
        if (!writable)
        {
            problem = _folder.IsFull()
                ? DiskFull
                : $"The data folder {_folder.Path} cannot be written, so the game could not be saved. Play goes on, and saving is tried again.";
            SetProblem(problem);
        }
        else if (!TryConnect())
        {
            problem = Problem;
        }
        else if (report.Outcome == SaveOutcome.Loaded)
        {
            TakeGoodCopy();
        }

        if (damage is not null)
        {
            var kept = _setAsidePath is not null
                ? $"The damaged file was kept as {Path.GetFileName(_setAsidePath)}."
                : "The damaged file stays as it is until the game can save again.";
            report = report with { SetAsidePath = _setAsidePath, Notice = $"{damage} {kept}" };
        }

        return report with
        {
            Writable = writable,
            Notice = Join(report.Notice, problem),
        };
    }

    /// <summary>
    /// A rebuilt file is renamed in just after the damaged one was put aside; a life that died between the two left the
    /// rebuilt file complete beside no saved game, and it is taken.
    /// </summary>
    private void AdoptFinishedRewrite()
    {
        if (File.Exists(_folder.Main) || !File.Exists(_folder.MainPartial))
            return;
        if (!SaveDatabase.Inspect(_folder.MainPartial, writable: true).IsWhole)
            return;
        File.Move(_folder.MainPartial, _folder.Main, overwrite: false);
    }

    private (SaveOpenReport Report, string? Damage) LoadMissing(bool writable)
    {
        _rewriteAll = true;
        if (writable && SaveFolder.Exists(_folder.Main))
            Try(() => _folder.SetAside(_folder.Main, "orphan"));
        var good = InspectGoodCopy(writable);
        if (good is null)
            return (new SaveOpenReport { Outcome = SaveOutcome.Fresh }, null);
        LoadAll(good);
        var time = CopyTime(good);
        var report = new SaveOpenReport
        {
            Outcome = SaveOutcome.RestoredFromCopy,
            CopyTime = time,
            Notice = $"Your save was missing; the copy from {Describe(time)} was loaded.",
        };
        return (report, null);
    }

    /// <summary>Loads a file found damaged or whole. A damaged one is put aside only once its replacement is built.</summary>
    private (SaveOpenReport Report, string? Damage) LoadExisting(bool writable)
    {
        var main = SaveDatabase.Inspect(_folder.Main, writable);
        if (main.IsWhole)
        {
            LoadAll(main);
            _noticeInFile = main.Notice is not null;
            return (
                new SaveOpenReport { Outcome = SaveOutcome.Loaded, Notice = main.Notice },
                null
            );
        }

        Log.Warning(
            $"The saved game {_folder.Main} is damaged: {main.Damage ?? "unreadable records"}."
        );
        _rewriteAll = true;
        _setAsidePending = true;
        var good = InspectGoodCopy(writable);
        var time = good is null ? (DateTimeOffset?)null : CopyTime(good);

        // A record whose key the good copy also has was damaged in place and is mended from the copy. A key the copy
        // lacks may itself be the damage, the real key then missing without trace: only the whole copy is safe then.
        if (main.Damage is null && (good is null || main.BadKeys.All(good.Records.ContainsKey)))
            return RepairRecords(main, good, time);
        if (good is null)
        {
            return (
                new SaveOpenReport { Outcome = SaveOutcome.Lost },
                "Your save was damaged and no earlier copy could be read, so a new game was started."
            );
        }

        LoadAll(good);
        return (
            new SaveOpenReport { Outcome = SaveOutcome.RestoredFromCopy, CopyTime = time },
            $"Your save was damaged; the copy from {Describe(time)} was loaded."
        );
    }

    private (SaveOpenReport Report, string? Damage) RepairRecords(
        SaveInspection main,
        SaveInspection? good,
        DateTimeOffset? time
    )
    {
        LoadAll(main);
        var recovered = 0;
        foreach (var key in main.BadKeys)
        {
            if (good is null || !good.Records.TryGetValue(key, out var value))
                continue;
            Load(key, value);
            recovered++;
        }

        var count = main.BadKeys.Count;
        var copy = $"the copy from {Describe(time)}";
        var from =
            count == 1 && recovered == 1 ? $"it was taken from {copy}"
            : count == 1 ? "it was reset"
            : recovered == 0 ? "they were reset"
            : recovered == count ? $"they were taken from {copy}"
            : $"{recovered} of them were taken from {copy}, the rest were reset";
        var records = count == 1 ? "1 record" : $"{count} records";
        var report = new SaveOpenReport
        {
            Outcome = SaveOutcome.RecordsRepaired,
            CopyTime = recovered > 0 ? time : null,
            DamagedKeys = main.BadKeys,
        };
        return (report, $"Part of your save was damaged: {records} could not be read, and {from}.");
    }

    private SaveInspection? InspectGoodCopy(bool writable)
    {
        if (!File.Exists(_folder.GoodCopy))
            return null;
        var good = SaveDatabase.Inspect(_folder.GoodCopy, writable);
        if (good.IsWhole)
            return good;
        Log.Warning(
            $"The good copy {_folder.GoodCopy} is damaged too: {good.Damage ?? "unreadable records"}."
        );
        if (writable)
            Try(() => _folder.SetAside(_folder.GoodCopy, "damaged-copy"));
        return null;
    }

    private DateTimeOffset CopyTime(SaveInspection good) =>
        good.CopiedAt
        ?? new DateTimeOffset(File.GetLastWriteTimeUtc(_folder.GoodCopy), TimeSpan.Zero);

    private string Describe(DateTimeOffset? time)
    {
        if (time is null)
            return "an earlier time";
        var local = time.Value.ToOffset(_options.Clock.LocalTimeZone.GetUtcOffset(time.Value));
        return local.ToString("d MMM yyyy HH:mm", CultureInfo.InvariantCulture);
    }

    private void LoadAll(SaveInspection file)
    {
        foreach (var (key, value) in file.Records)
            Load(key, value);
        if (file.Sets is null)
            return;
        LoadSetsKept();
        foreach (var (set, entries) in file.Sets)
        {
            foreach (var entry in entries)
                LoadSetEntry(set, entry);
        }
    }

    /// <summary>Opens the file for writing, first building a new one from memory where needed.</summary>
    private bool TryConnect()
    {
        try
        {
            if (!TryHoldLock())
                return false;
            if (_rewriteAll)
                RewriteAll();
            _connection = SaveDatabase.Connect(_folder.Main, SqliteOpenMode.ReadWrite);
            SaveDatabase.Execute(_connection, null, "PRAGMA journal_mode=WAL");
            // In write-ahead mode, NORMAL survives any process death; only a power cut can undo the last commits.
            SaveDatabase.Execute(_connection, null, "PRAGMA synchronous=NORMAL");
            _upsert = SaveDatabase.PrepareUpsert(_connection);
            _delete = SaveDatabase.PrepareDelete(_connection);
            return true;
        }
        catch (Exception ex) when (IsStorageFault(ex))
        {
            Fail(ex);
            return false;
        }
    }

    /// <summary>
    /// Nothing is written without the folder's lock. A folder that could not hold a lock file at open (it could not be
    /// written) is locked now, unless another copy of the game took it in the meantime.
    /// </summary>
    private bool TryHoldLock()
    {
        if (_lock.Held)
            return true;
        try
        {
            var folderLock = SaveLock.Acquire(_folder.Path, _folder.Lock);
            if (!folderLock.Held)
            {
                folderLock.Dispose();
                throw new UnauthorizedAccessException("The data folder cannot hold its lock file.");
            }

            _lock.Dispose();
            _lock = folderLock;
            return true;
        }
        catch (SaveFolderInUseException ex)
        {
            _lastFailure = _options.Clock.GetTimestamp();
            SetProblem(ex.Message);
            return false;
        }
    }

    /// <summary>
    /// Builds the whole file from memory beside the old place, then puts the old file aside and renames the new one in.
    /// Until the new file is complete the old one stays where it is, so a disk too full to build it loses nothing.
    /// </summary>
    private void RewriteAll()
    {
        var records = new List<KeyValuePair<string, PrefValue>>();
        foreach (var key in Keys)
        {
            if (TryGet(key, out var value))
                records.Add(new(key, value));
        }

        IEnumerable<(string, string)>? sets = SetsKept
            ? FilledSets.SelectMany(set => set.Entries.Select(entry => (set.Name, entry)))
            : null;
        SaveDatabase.WriteNew(_folder.MainPartial, records, _repairNotice, sets);
        _noticeInFile = _repairNotice is not null;
        if (SaveFolder.Exists(_folder.Main))
        {
            var aside = _setAsidePending
                ? _folder.SetAside(
                    _folder.Main,
                    "damaged",
                    _setAsideTarget ?? _folder.FreeName("damaged")
                )
                : _folder.SetAside(_folder.Main, "replaced");
            if (_setAsidePending)
            {
                _setAsidePath = aside;
                Log.Warning($"The damaged saved game was kept as {Path.GetFileName(aside)}.");
            }
        }

        _setAsidePending = false;
        File.Move(_folder.MainPartial, _folder.Main, overwrite: false);
        _rewriteAll = false;
        ClearDirty();
        SetProblem(null);
    }

    private void WriteChanges()
    {
        if (_connection is null || _upsert is null || _delete is null)
            return;
        using var transaction = _connection.BeginTransaction();
        _upsert.Transaction = transaction;
        _delete.Transaction = transaction;
        if (_noticeInFile)
            SaveDatabase.Execute(_connection, transaction, SaveDatabase.ForgetNoticeSql);
        foreach (var key in DirtyKeys)
        {
            if (TryGetForWrite(key, out var value))
            {
                SaveDatabase.Upsert(_upsert, key, value);
                continue;
            }

            _delete.Parameters["$key"].Value = key;
            _delete.ExecuteNonQuery();
        }

        WriteSetChanges(_connection, transaction);
        transaction.Commit();
        _noticeInFile = false;
    }

    private void WriteSetChanges(SqliteConnection connection, SqliteTransaction transaction)
    {
        if (!SetsTablePending && DirtySetEntries.Count == 0)
            return;
        SaveDatabase.Execute(connection, transaction, SaveDatabase.CreateSetsSql);
        using var add = SaveDatabase.PrepareAddEntry(connection);
        using var remove = SaveDatabase.PrepareRemoveEntry(connection);
        add.Transaction = transaction;
        remove.Transaction = transaction;
        foreach (var (set, entry) in DirtySetEntries)
        {
            if (set.Contains(entry))
                SaveDatabase.AddEntry(add, set.Name, entry);
            else
                SaveDatabase.RemoveEntry(remove, set.Name, entry);
        }
    }

    private void MaybeTakeGoodCopy()
    {
        if (_lastGoodCopy is not { } last || Since(last) >= _options.GoodCopyInterval)
            TakeGoodCopy();
    }

    private void Fail(Exception ex)
    {
        CloseConnection();
        _lastFailure = _options.Clock.GetTimestamp();
        SetProblem(Describe(ex));
    }

    private string Describe(Exception ex)
    {
        var code = ex is SqliteException sqlite ? sqlite.SqliteErrorCode : 0;
        // A full disk can also show as a file that cannot be made or written.
        if (code == SqliteFull || IsDiskFull(ex) || _folder.IsFull())
            return DiskFull;
        if (
            code is SqliteReadOnly or SqliteCannotOpen or SqlitePermission
            || ex is UnauthorizedAccessException
        )
            return $"The data folder {_folder.Path} cannot be written, so the game could not be saved. Play goes on, and saving is tried again.";
        return $"The game could not be saved ({ex.Message}). Play goes on, and saving is tried again.";
    }

    private void SetProblem(string? message)
    {
        if (message == Problem)
            return;
        Problem = message;
        if (message is null)
            Log.Info("Saving works again.");
        else
            Log.Warning(message);
        ProblemChanged?.Invoke(message);
    }

    private void CloseConnection()
    {
        _upsert?.Dispose();
        _delete?.Dispose();
        _upsert = null;
        _delete = null;
        try
        {
            _connection?.Dispose();
        }
        catch (SqliteException)
        {
            // Closing folds the log into the file; on a full or read-only disk that waits for the next life.
        }

        _connection = null;
    }

    private static bool IsStorageFault(Exception ex) =>
        ex is SqliteException or IOException or UnauthorizedAccessException;

    // ENOSPC, and ERROR_DISK_FULL / ERROR_HANDLE_DISK_FULL on Windows.
    private static bool IsDiskFull(Exception ex) =>
        ex is IOException
        && ex.HResult is 28 or unchecked((int)0x80070070) or unchecked((int)0x80070027);

    private static string? Join(string? first, string? second) =>
        first is null ? second
        : second is null ? first
        : $"{first} {second}";

    private static void TryCreate(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Reported once opening finds that nothing can be written there.
        }
    }

    /// <summary>Runs a step of tidying the folder at open; one that fails is left for a later life.</summary>
    private static void Try(Action step)
    {
        try
        {
            step();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The data folder could not be tidied: {ex.Message}");
        }
    }

    private static void TryDeleteLeftover(string file)
    {
        try
        {
            SaveFolder.DeleteLeftover(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A leftover that cannot be removed is removed by a later life.
        }
    }
}
