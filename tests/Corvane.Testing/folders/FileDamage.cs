using Microsoft.Data.Sqlite;

namespace Corvane.Testing.Folders;

/// <summary>Ways a saved file gets damaged on a player's machine.</summary>
public enum DamageKind
{
    /// <summary>Cut short at a random length.</summary>
    CutShort,

    /// <summary>One bit flipped somewhere in its stored records.</summary>
    BitFlip,

    /// <summary>Emptied to zero bytes.</summary>
    Emptied,

    /// <summary>Replaced by something else: noise, text or another program's database.</summary>
    Replaced,

    /// <summary>One stored record's value turned into garbage, the file otherwise sound.</summary>
    GarbageRecord,
}

/// <summary>Damages a saved file in one of the <see cref="DamageKind"/> ways, while no process has it open.</summary>
public static class FileDamage
{
    /// <summary>Every kind, for tables of cases.</summary>
    public static IReadOnlyList<DamageKind> All { get; } = Enum.GetValues<DamageKind>();

    /// <summary>
    /// Damages the file and says how. Its write-ahead log (left by a killed process) is folded in first, so that the damage
    /// hits the data itself rather than a log the database would then replay over it.
    /// </summary>
    public static string Apply(string file, DamageKind kind, Random random)
    {
        FoldLog(file);
        var bytes = File.ReadAllBytes(file);
        switch (kind)
        {
            case DamageKind.CutShort:
                return Mutate(
                    file,
                    bytes,
                    random,
                    () =>
                    {
                        var length = random.Next(1, Math.Max(2, bytes.Length));
                        return (
                            bytes[..length],
                            $"cut short from {bytes.Length} to {length} bytes"
                        );
                    }
                );
            case DamageKind.BitFlip:
                var candidates = KeyOffsets(file, bytes);
                return Mutate(
                    file,
                    bytes,
                    random,
                    () =>
                    {
                        var offset =
                            candidates.Count > 0 && random.Next(4) > 0
                                ? candidates[random.Next(candidates.Count)]
                                : random.Next(bytes.Length);
                        var bit = random.Next(8);
                        var flipped = (byte[])bytes.Clone();
                        flipped[offset] ^= (byte)(1 << bit);
                        return (flipped, $"bit {bit} of byte {offset} flipped");
                    }
                );
            case DamageKind.Emptied:
                File.WriteAllBytes(file, []);
                return "emptied";
            case DamageKind.Replaced:
                return Replace(file, bytes.Length, random);
            default:
                return GarbleRecord(file, random);
        }
    }

    /// <summary>
    /// Tries damage until one changes what the file holds: a cut that only drops free pages, or a flip in slack space,
    /// is no damage at all.
    /// </summary>
    private static string Mutate(
        string file,
        byte[] original,
        Random random,
        Func<(byte[] Bytes, string What)> damage
    )
    {
        const int Tries = 40;
        var before = Snapshot(original);
        var what = "";
        for (var i = 0; i < Tries; i++)
        {
            (var damaged, what) = damage();
            if (Snapshot(damaged) == before)
                continue;
            File.WriteAllBytes(file, damaged);
            return what;
        }

        File.WriteAllBytes(file, original);
        return $"no harmful damage found ({what})";
    }

    /// <summary>What SQLite reads from a file's bytes (its integrity verdict and every row), read from a scratch copy.</summary>
    private static string Snapshot(byte[] bytes)
    {
        var scratch = Path.Combine(Path.GetTempPath(), $"corvane-scratch-{Guid.NewGuid():N}.db");
        try
        {
            File.WriteAllBytes(scratch, bytes);
            using var connection = Open(scratch);
            using var command = connection.CreateCommand();
            command.CommandText =
                "PRAGMA integrity_check; SELECT * FROM sqlite_schema; SELECT * FROM prefs";
            using var reader = command.ExecuteReader();
            var text = new System.Text.StringBuilder();
            do
            {
                while (reader.Read())
                {
                    for (var c = 0; c < reader.FieldCount; c++)
                    {
                        var value = reader.GetValue(c);
                        text.Append(
                                value is byte[] blob ? Convert.ToHexString(blob) : value.ToString()
                            )
                            .Append('|');
                    }

                    text.Append('\n');
                }
            } while (reader.NextResult());
            return text.ToString();
        }
        catch (SqliteException ex)
        {
            return $"error {ex.SqliteErrorCode}";
        }
        finally
        {
            foreach (var suffix in new[] { "", "-wal", "-shm", "-journal" })
                File.Delete(scratch + suffix);
        }
    }

    private static void FoldLog(string file)
    {
        if (!File.Exists(file + "-wal"))
            return;
        using (var connection = Open(file))
        {
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA wal_checkpoint(TRUNCATE)";
            command.ExecuteNonQuery();
        }

        SqliteConnection.ClearAllPools();
    }

    /// <summary>Offsets of bytes of stored keys, where a flip surely changes data.</summary>
    private static List<int> KeyOffsets(string file, byte[] bytes)
    {
        var needles = new List<byte[]>();
        using (var connection = Open(file))
        {
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT key FROM prefs";
            using var reader = command.ExecuteReader();
            while (reader.Read())
                needles.Add(System.Text.Encoding.UTF8.GetBytes(reader.GetString(0)));
        }

        var offsets = new List<int>();
        foreach (var needle in needles)
        {
            for (var at = bytes.AsSpan().IndexOf(needle); at >= 0; )
            {
                for (var i = 0; i < needle.Length; i++)
                    offsets.Add(at + i);
                var next = bytes.AsSpan(at + 1).IndexOf(needle);
                at = next < 0 ? -1 : at + 1 + next;
            }
        }

        return offsets;
    }

    private static string Replace(string file, int length, Random random)
    {
        switch (random.Next(3))
        {
            case 0:
                var noise = new byte[Math.Max(length, 512)];
                random.NextBytes(noise);
                File.WriteAllBytes(file, noise);
                return "replaced by noise";
            case 1:
                File.WriteAllText(file, "These are not the saved game you are looking for.\n");
                return "replaced by text";
            default:
                File.Delete(file);
                using (var other = Open(file))
                {
                    using var command = other.CreateCommand();
                    command.CommandText =
                        "CREATE TABLE notes (id INTEGER PRIMARY KEY, body TEXT); INSERT INTO notes (body) VALUES ('shopping list')";
                    command.ExecuteNonQuery();
                }

                SqliteConnection.ClearAllPools();
                return "replaced by another database";
        }
    }

    private static string GarbleRecord(string file, Random random)
    {
        using var connection = Open(file);
        var keys = new List<string>();
        using (var list = connection.CreateCommand())
        {
            list.CommandText = "SELECT key FROM prefs ORDER BY key";
            using var reader = list.ExecuteReader();
            while (reader.Read())
                keys.Add(reader.GetString(0));
        }

        if (keys.Count == 0)
            return "no record to garble";
        var key = keys[random.Next(keys.Count)];
        var garbage = new byte[random.Next(1, 24)];
        random.NextBytes(garbage);
        using var update = connection.CreateCommand();
        update.CommandText = "UPDATE prefs SET value = $garbage WHERE key = $key";
        update.Parameters.AddWithValue("$garbage", garbage);
        update.Parameters.AddWithValue("$key", key);
        update.ExecuteNonQuery();
        return $"record '{key}' garbled";
    }

    private static SqliteConnection Open(string file)
    {
        var connection = new SqliteConnection($"Data Source={file};Pooling=False");
        connection.Open();
        return connection;
    }
}
