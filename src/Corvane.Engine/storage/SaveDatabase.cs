/*
 * Reads, checks and writes the SQLite file behind a saved game. Inspect goes from file checks to
 * the integrity check, the markers, the records and then the sets, and reports problems as a
 * result that names them. WriteNew builds a file from values in memory, while Backup clones an
 * open database and stamps the clone. The Prepare methods return reusable commands that belong to
 * the caller, to be run inside the caller's transaction by helpers such as Upsert and AddEntry.
 * Writing and reading both rely on RecordChecksum, so a change to how a value is stored must be
 * made in Upsert and Decode together.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Corvane.Engine.Storage;

/// <summary>
/// The layout of a saved-game file: a marker table that says whose file it is, and one row per preference with its
/// type, its value (an int as an integer, a float as its 32-bit pattern so that every value comes back exactly, a string
/// as text) and the record's sum. Files that keep named sets have a third table, one row per entry with its sum; files
/// written before sets were kept lack it and load as they are.
/// </summary>
internal static class SaveDatabase
{
    /// <summary>
    /// InspectInPlace compares this name and the version below exactly with the file's markers, so
    /// changing either makes every file written before the change read as damaged.
    /// </summary>
    public const string GameName = "Corvane";
    public const string FormatVersion = "1";

    private const string MarkerGame = "game";
    private const string MarkerFormat = "format";
    private const string MarkerCopiedAt = "copied_at";
    /// <summary>
    /// ForgetNoticeSql spells this name out as a literal, so the two must change together or the
    /// notice would stay in the file.
    /// </summary>
    private const string MarkerNotice = "notice";

    /// <summary>Removes the notice kept for the player once a life has gone on long enough to commit.</summary>
    public const string ForgetNoticeSql = "DELETE FROM corvane_save WHERE name = 'notice'";

    /// <summary>
    /// The value column of prefs has no declared type on purpose: SQLite then converts nothing, an
    /// integer stays an integer and text stays text, which Decode depends on. Both statements run
    /// in a single Execute call.
    /// </summary>
    private const string CreateTables = """
        CREATE TABLE corvane_save (name TEXT PRIMARY KEY, value TEXT NOT NULL) WITHOUT ROWID;
        CREATE TABLE prefs (key TEXT PRIMARY KEY, kind INTEGER NOT NULL, value, sum INTEGER NOT NULL) WITHOUT ROWID;
        """;

    /// <summary>Makes the table of named sets; a file that has it already is left as it is.</summary>
    public const string CreateSetsSql =
        "CREATE TABLE IF NOT EXISTS sets (name TEXT NOT NULL, entry TEXT NOT NULL, sum INTEGER NOT NULL, PRIMARY KEY (name, entry)) WITHOUT ROWID";

    /// <summary>
    /// Name and entry form the primary key, so adding an entry that is already there rewrites its
    /// row instead of failing.
    /// </summary>
    private const string AddEntrySql =
        "INSERT OR REPLACE INTO sets (name, entry, sum) VALUES ($name, $entry, $sum)";

    private const string RemoveEntrySql = "DELETE FROM sets WHERE name = $name AND entry = $entry";

    /// <summary>
    /// Replacing the whole row keeps kind, value and sum in step when a key changes type; updating
    /// one column alone would make the record fail its sum.
    /// </summary>
    private const string UpsertSql =
        "INSERT OR REPLACE INTO prefs (key, kind, value, sum) VALUES ($key, $kind, $value, $sum)";

    private const string DeleteSql = "DELETE FROM prefs WHERE key = $key";

    /// <summary>A connection that really closes the file when disposed (no pooling).</summary>
    public static SqliteConnection Connect(string path, SqliteOpenMode mode)
    {
        // The mode decides what a missing file means: ReadWrite throws a SqliteException, while
        // ReadWriteCreate makes an empty database.
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            Pooling = false,
            Cache = SqliteCacheMode.Private,
        };
        var connection = new SqliteConnection(builder.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>
    /// Runs SQLite's integrity check, checks the marker and reads every record, checking its sum. In a folder that cannot
    /// be written a scratch copy is read instead, as SQLite needs to write beside a logged database to read it.
    /// </summary>
    public static SaveInspection Inspect(string path, bool writable)
    {
        // Missing and empty files are caught before SQLite sees them, since SQLite opens a file of
        // zero bytes as a valid database without tables and the message would then be less exact.
        var info = new FileInfo(path);
        if (!info.Exists)
            return SaveInspection.Damaged("the file is missing");
        if (info.Length == 0)
            return SaveInspection.Damaged("the file is empty");
        return writable ? InspectInPlace(path) : InspectCopy(path);
    }

    /// <summary>
    /// Reads a private copy in the temporary folder and removes it afterwards. The GUID in the
    /// folder name keeps two inspections at the same time from sharing files.
    /// </summary>
    private static SaveInspection InspectCopy(string path)
    {
        var scratch = Path.Combine(Path.GetTempPath(), $"corvane-read-{Guid.NewGuid():N}");
        try
        {
            Directory.CreateDirectory(scratch);
            var copy = Path.Combine(scratch, Path.GetFileName(path));
            File.Copy(path, copy);
            // Commits not yet moved into the main file exist only in the write-ahead log, so a
            // copy without it could miss the latest changes. SQLite finds the log by name, hence
            // the same suffix on the copy.
            if (File.Exists(path + "-wal"))
                File.Copy(path + "-wal", copy + "-wal");
            // The connection is closed by the time this returns, and without pooling no handle
            // stays open, so the folder can be deleted in the finally block.
            return InspectInPlace(copy);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Covers failures of the copying itself; SQLite's errors have already been turned into
            // a result by InspectInPlace.
            return SaveInspection.Damaged($"it could not be read ({ex.Message})");
        }
        finally
        {
            // An exception escaping from this finally block would replace the inspection result
            // that is being returned, so a failed cleanup is swallowed.
            try
            {
                Directory.Delete(scratch, recursive: true);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // A scratch copy left in the temporary folder does no harm.
            }
        }
    }

    /// <summary>
    /// Stops at the first problem that concerns the whole file and returns Damaged. Problems of
    /// single records are only collected, so one bad row doesn't cost the player the others.
    /// </summary>
    private static SaveInspection InspectInPlace(string path)
    {
        try
        {
            using var connection = Connect(path, SqliteOpenMode.ReadWrite);
            var integrity = IntegrityProblem(connection);
            if (integrity is not null)
                return SaveInspection.Damaged($"its integrity check failed ({integrity})");
            // The tables are looked up before they are read, so a sound database of another
            // program gets a clear message instead of an SQL error.
            var markers = ReadMarkers(connection);
            if (markers is null)
                return SaveInspection.Damaged("it is not a saved game of this game");
            if (
                !markers.TryGetValue(MarkerGame, out var game)
                || game != GameName
                || !markers.TryGetValue(MarkerFormat, out var format)
                || format != FormatVersion
            )
                return SaveInspection.Damaged("its format marker is wrong");
            var records = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
            var badKeys = new List<string>();
            ReadRecords(connection, records, badKeys);
            // Null means the file has no table of sets, which differs from an empty dictionary: a
            // table without readable entries. Bad entries go into the same list as bad preference
            // keys.
            var sets = HasSets(connection) ? ReadSets(connection, badKeys) : null;
            return SaveInspection.Read(
                records,
                badKeys,
                CopiedAt(markers),
                markers.GetValueOrDefault(MarkerNotice),
                sets
            );
        }
        catch (SqliteException ex)
        {
            // Reached, for example, when the file isn't a database at all, or when a table lacks
            // an expected column.
            return SaveInspection.Damaged(ex.Message);
        }
    }

    /// <summary>
    /// Writes a whole new file (rollback journal, one transaction) holding the given records, the notice that the
    /// player is to be shown until a life has gone on long enough to commit, and, when given, the table of sets with its
    /// entries (none: a file of the layout before sets were kept).
    /// </summary>
    public static void WriteNew(
        string path,
        IEnumerable<KeyValuePair<string, PrefValue>> records,
        string? notice = null,
        IEnumerable<(string Set, string Entry)>? sets = null
    )
    {
        // The CREATE TABLE statements fail if the tables exist, so no earlier save may remain at
        // the path when the connection opens.
        SaveFolder.DeleteLeftover(path);
        using var connection = Connect(path, SqliteOpenMode.ReadWriteCreate);
        using var transaction = connection.BeginTransaction();
        Execute(connection, transaction, CreateTables);
        using (var marker = connection.CreateCommand())
        {
            marker.Transaction = transaction;
            marker.CommandText =
                "INSERT INTO corvane_save (name, value) VALUES ($game, $name), ($format, $version)";
            marker.Parameters.AddWithValue("$game", MarkerGame);
            marker.Parameters.AddWithValue("$name", GameName);
            marker.Parameters.AddWithValue("$format", MarkerFormat);
            marker.Parameters.AddWithValue("$version", FormatVersion);
            marker.ExecuteNonQuery();
        }

        if (notice is not null)
        {
            using var kept = connection.CreateCommand();
            kept.Transaction = transaction;
            kept.CommandText = "INSERT INTO corvane_save (name, value) VALUES ($name, $value)";
            kept.Parameters.AddWithValue("$name", MarkerNotice);
            kept.Parameters.AddWithValue("$value", notice);
            kept.ExecuteNonQuery();
        }

        using var upsert = PrepareUpsert(connection);
        upsert.Transaction = transaction;
        // Records go through the same upsert as later commits, so a key given twice keeps its last
        // value.
        foreach (var (key, value) in records)
            Upsert(upsert, key, value);
        // An empty sequence still creates the table; only null leaves it out. HasSets later tells
        // the two apart.
        if (sets is not null)
        {
            Execute(connection, transaction, CreateSetsSql);
            using var add = PrepareAddEntry(connection);
            add.Transaction = transaction;
            foreach (var (set, entry) in sets)
                AddEntry(add, set, entry);
        }

        // Disposing the transaction without this call rolls everything back, so an exception above
        // leaves no partly filled tables behind.
        transaction.Commit();
    }

    public static SqliteCommand PrepareAddEntry(SqliteConnection connection) =>
        Prepare(
            connection,
            AddEntrySql,
            ("$name", SqliteType.Text),
            ("$entry", SqliteType.Text),
            ("$sum", SqliteType.Integer)
        );

    public static SqliteCommand PrepareRemoveEntry(SqliteConnection connection) =>
        Prepare(
            connection,
            RemoveEntrySql,
            ("$name", SqliteType.Text),
            ("$entry", SqliteType.Text)
        );

    public static void AddEntry(SqliteCommand add, string set, string entry)
    {
        add.Parameters["$name"].Value = set;
        add.Parameters["$entry"].Value = entry;
        // The set's name takes the place of the key and the entry that of a string value, so an
        // entry moved to another set no longer matches its sum. ReadSets and
        // PreferenceStore.Checksum use the same pairing.
        add.Parameters["$sum"].Value = RecordChecksum.Of(set, PrefValue.Of(entry));
        add.ExecuteNonQuery();
    }

    /// <summary>
    /// Removing an entry that isn't in the table affects no rows and raises no error.
    /// </summary>
    public static void RemoveEntry(SqliteCommand remove, string set, string entry)
    {
        remove.Parameters["$name"].Value = set;
        remove.Parameters["$entry"].Value = entry;
        remove.ExecuteNonQuery();
    }

    /// <summary>Copies a live database into a new rollback-journal file stamped with the time of the copy.</summary>
    public static void Backup(SqliteConnection source, string path, DateTimeOffset copiedAt)
    {
        SaveFolder.DeleteLeftover(path);
        using var target = Connect(path, SqliteOpenMode.ReadWriteCreate);
        // This overwrites the target's whole content, markers and any notice included, so the
        // stamp has to be written afterwards and touches only the copy.
        source.BackupDatabase(target);
        // The copy inherits write-ahead logging from the source; a lone rollback-journal file renames safely.
        Execute(target, null, "PRAGMA journal_mode=DELETE");
        using var stamp = target.CreateCommand();
        stamp.CommandText =
            "INSERT OR REPLACE INTO corvane_save (name, value) VALUES ($name, $value)";
        stamp.Parameters.AddWithValue("$name", MarkerCopiedAt);
        // The round-trip format in UTC is what CopiedAt parses back, independent of the machine's
        // culture and time zone.
        stamp.Parameters.AddWithValue(
            "$value",
            copiedAt.ToUniversalTime().ToString("O", CultureInfo.InvariantCulture)
        );
        stamp.ExecuteNonQuery();
    }

    /// <summary>
    /// Blob is only a starting type for $value; Upsert sets the real one for each record.
    /// </summary>
    public static SqliteCommand PrepareUpsert(SqliteConnection connection) =>
        Prepare(
            connection,
            UpsertSql,
            ("$key", SqliteType.Text),
            ("$kind", SqliteType.Integer),
            ("$value", SqliteType.Blob),
            ("$sum", SqliteType.Integer)
        );

    /// <summary>
    /// No helper fills this command: the caller sets $key and executes it.
    /// </summary>
    public static SqliteCommand PrepareDelete(SqliteConnection connection) =>
        Prepare(connection, DeleteSql, ("$key", SqliteType.Text));

    // A statement run many times over: its parameters are made once and only their values change.
    private static SqliteCommand Prepare(
        SqliteConnection connection,
        string sql,
        params (string Name, SqliteType Type)[] parameters
    )
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, type) in parameters)
            command.Parameters.Add(name, type);
        return command;
    }

    /// <summary>
    /// Stores one record with its sum, computed from the value in memory and not from the stored
    /// form. The command's type and values are all set anew on each call, so nothing carries over
    /// from the previous record.
    /// </summary>
    public static void Upsert(SqliteCommand upsert, string key, PrefValue value)
    {
        upsert.Parameters["$key"].Value = key;
        // The enum's numbers are part of the file format; renumbering PrefKind would make stored
        // records decode wrongly or fail their sums.
        upsert.Parameters["$kind"].Value = (int)value.Kind;
        var stored = upsert.Parameters["$value"];
        switch (value.Kind)
        {
            case PrefKind.Int:
                stored.SqliteType = SqliteType.Integer;
                stored.Value = value.Int;
                break;
            case PrefKind.Float:
                stored.SqliteType = SqliteType.Integer;
                // For example, 1.0f is stored as 1065353216 and -0f as -2147483648, so even the
                // sign of zero survives.
                stored.Value = BitConverter.SingleToInt32Bits(value.Float);
                break;
            default:
                stored.SqliteType = SqliteType.Text;
                stored.Value = value.Text ?? "";
                break;
        }

        upsert.Parameters["$sum"].Value = RecordChecksum.Of(key, value);
        upsert.ExecuteNonQuery();
    }

    public static void Execute(
        SqliteConnection connection,
        SqliteTransaction? transaction,
        string sql
    )
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static string? IntegrityProblem(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA integrity_check";
        using var reader = command.ExecuteReader();
        var lines = new List<string>();
        while (reader.Read())
            lines.Add(reader.IsDBNull(0) ? "" : reader.GetString(0));
        // A sound database gives exactly one row, "ok". Anything else counts as a problem, even no
        // rows at all, which gives an empty but non-null string. Three lines at most keep the
        // message short.
        return lines is ["ok"] ? null : string.Join("; ", lines.Take(3));
    }

    private static Dictionary<string, string>? ReadMarkers(SqliteConnection connection)
    {
        using var exists = connection.CreateCommand();
        exists.CommandText =
            "SELECT count(*) FROM sqlite_schema WHERE type = 'table' AND name IN ('corvane_save', 'prefs')";
        // Both tables must be there, hence 2; a file with only one of them is not taken for a
        // saved game.
        if (Convert.ToInt64(exists.ExecuteScalar(), CultureInfo.InvariantCulture) != 2)
            return null;
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name, value FROM corvane_save";
        using var reader = command.ExecuteReader();
        var markers = new Dictionary<string, string>(StringComparer.Ordinal);
        while (reader.Read())
        {
            // A marker that isn't text is skipped and so counts as absent, which for the game or
            // format marker makes the file damaged.
            if (reader.GetValue(0) is string name && reader.GetValue(1) is string value)
                markers[name] = value;
        }

        return markers;
    }

    private static bool HasSets(SqliteConnection connection)
    {
        using var exists = connection.CreateCommand();
        exists.CommandText =
            "SELECT count(*) FROM sqlite_schema WHERE type = 'table' AND name = 'sets'";
        return Convert.ToInt64(exists.ExecuteScalar(), CultureInfo.InvariantCulture) == 1;
    }

    /// <summary>The entries of every set; an entry that fails its sum is named among the bad records as "set/entry".</summary>
    private static Dictionary<string, List<string>> ReadSets(
        SqliteConnection connection,
        List<string> badKeys
    )
    {
        var sets = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name, entry, sum FROM sets";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            // Any value of an unexpected type fails its pattern before the sum is computed, so
            // damaged columns lead to a bad entry and not to a cast exception.
            if (
                reader.GetValue(0) is not string name
                || reader.GetValue(1) is not string entry
                || reader.GetValue(2) is not long sum
                || sum != RecordChecksum.Of(name, PrefValue.Of(entry))
            )
            {
                badKeys.Add(
                    $"{Convert.ToString(reader.GetValue(0), CultureInfo.InvariantCulture)}/{Convert.ToString(reader.GetValue(1), CultureInfo.InvariantCulture)}"
                );
                continue;
            }

            // A set is created only once an entry passes, so one whose entries are all bad is
            // missing from the result.
            if (!sets.TryGetValue(name, out var entries))
                sets[name] = entries = [];
            entries.Add(entry);
        }

        return sets;
    }

    /// <summary>
    /// Gives null both for a file without the stamp, such as one fresh from WriteNew, and for a
    /// stamp that can't be parsed; neither makes the file damaged.
    /// </summary>
    private static DateTimeOffset? CopiedAt(Dictionary<string, string> markers) =>
        markers.TryGetValue(MarkerCopiedAt, out var text)
        && DateTimeOffset.TryParse(
            text,
            CultureInfo.InvariantCulture,
            DateTimeStyles.RoundtripKind,
            out var at
        )
            ? at
            : null;

    private static void ReadRecords(
        SqliteConnection connection,
        Dictionary<string, PrefValue> records,
        List<string> badKeys
    )
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value, sum FROM prefs";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var rawKey = reader.GetValue(0);
            if (rawKey is not string key)
            {
                badKeys.Add(Convert.ToString(rawKey, CultureInfo.InvariantCulture) ?? "");
                continue;
            }

            var value = Decode(reader.GetValue(1), reader.GetValue(2));
            // The sum is recomputed from the decoded value, so a change to the key, the kind or
            // the value shows up here. The key is reported and its value left out of the records.
            if (
                value is null
                || reader.GetValue(3) is not long sum
                || sum != RecordChecksum.Of(key, value.Value)
            )
            {
                badKeys.Add(key);
                continue;
            }

            records[key] = value.Value;
        }
    }

    /// <summary>
    /// SQLite integers arrive as long, so the range is checked before narrowing. Otherwise a stored
    /// 1 altered to 4294967297 would be cut back to 1 and match its sum. An unknown kind, or a kind
    /// that doesn't fit the stored type, gives null.
    /// </summary>
    private static PrefValue? Decode(object kind, object stored) =>
        (kind, stored) switch
        {
            (long k, long v)
                when k == (long)PrefKind.Int && v is >= int.MinValue and <= int.MaxValue =>
                PrefValue.Of((int)v),
            (long k, long v)
                when k == (long)PrefKind.Float && v is >= int.MinValue and <= int.MaxValue =>
                PrefValue.Of(BitConverter.Int32BitsToSingle((int)v)),
            (long k, string v) when k == (long)PrefKind.String => PrefValue.Of(v),
            _ => null,
        };
}
