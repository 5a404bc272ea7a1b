/*
 * Tests whether a game's saved progress survives a fault, by starting real game processes and
 * comparing what they print with what their files hold. Run passes a floor, the game seconds known
 * to be saved, from step to step: a step takes the old floor, judges its lives against it and
 * returns the new one, or null to stop the round. Findings gather in shared lists instead of being
 * thrown, so one round can report several. Choices come from one seeded Random, so adding,
 * removing or reordering a draw changes what existing seeds do.
 */
using System.Diagnostics;
using System.Globalization;
using Corvane.Engine.Storage;
using Corvane.Testing.Child;
using Corvane.Testing.Folders;

namespace Corvane.Testing.Torture;

/// <summary>One round in a folder of its own: a first life, the fault its seed draws, and a last life that must go on.</summary>
internal sealed class TortureRound(TortureOptions options, int round, int seed)
{
    /// <summary>
    /// Slack in game seconds for comparing progress, so that rounding in printed or stored values
    /// does not count as loss.
    /// </summary>
    private const double Epsilon = 1e-3;
    /// <summary>
    /// Multiplies the patience into the longest time an ordeal may take: at the default 60 s that
    /// is 600 s.
    /// </summary>
    private const int OrdealPatiences = 10;
    private const string MainFile = "save.db";
    private const string GoodCopyFile = "save.good.db";

    // Random's first draws follow its seed closely; mixed seeds keep neighbouring rounds apart.
    private readonly Random _random = new(Mix(seed));
    private readonly List<string> _what = [];
    private readonly List<string> _lost = [];
    private readonly List<string> _stuck = [];
    private readonly List<string> _errors = [];
    /// <summary>
    /// Counts the seeds handed out by NextSeed, so that each life of the round gets a different
    /// one.
    /// </summary>
    private int _lives;

    public RoundOutcome Run()
    {
        // The kind is the first draw and depends on the length and order of the list, so a seed
        // repeats its round only with the same kinds.
        var kind = options.Kinds[_random.Next(options.Kinds.Count)];
        if (kind == TortureKind.Full && !FolderFaults.CanFill)
        {
            // The outcome then reports ReadOnly as the kind, and the note in What tells why.
            kind = TortureKind.ReadOnly;
            _what.Add("a full disk needs root, so read-only instead");
        }

        using var folder = new TempFolder("corvane-torture");
        try
        {
            var floor = FirstLife(folder.Path);
            // A null floor means the first life never started or left no readable save; the reason
            // is already noted, and there is nothing to measure a fault against.
            if (floor is { } start)
            {
                var after = kind switch
                {
                    TortureKind.Kill => Kill(folder.Path, start),
                    TortureKind.Damage => Damage(folder.Path, start),
                    TortureKind.ReadOnly => ReadOnly(folder.Path, start),
                    TortureKind.Full => Full(folder.Path, start),
                    _ => Ordeal(folder.Path, start, kind),
                };
                if (after is { } kept)
                    LastLife(folder.Path, kept);
            }
        }
        catch (Exception ex)
        {
            // An exception skips the Undo calls in the fault methods, so the folder may still be
            // read-only or on the small disk; this must happen before the folder is disposed of on
            // leaving the method.
            FolderFaults.Undo(folder.Path);
            _errors.Add($"the round itself failed: {ex.GetType().Name}: {ex.Message}");
        }

        return new RoundOutcome
        {
            Round = round,
            Seed = seed,
            Kind = kind,
            What = string.Join(", ", _what),
            Lost = _lost,
            Stuck = _stuck,
            Errors = _errors,
        };
    }

    /// <summary>Plays a while and ends by SIGTERM or SIGKILL; returns the saved play, or null when the round cannot go on.</summary>
    private double? FirstLife(string dir)
    {
        var life = Begin(dir);
        if (life is null)
            return null;
        // Asks for 0.5 to 20.5 s of play beyond what was loaded. In a fresh folder a draw of 0.25
        // gives 0 + 0.5 + 5 = 5.5 s.
        var target = (life.Restored ?? 0) + 0.5 + _random.NextDouble() * 20;
        if (!life.WaitForSaved(target, options.Patience))
            _stuck.Add($"the first life did not reach {Show(target)} s");
        // End also disposes of the life, yet LastReached is read on the next line and AtLeastSaved
        // reads LastSaved later, so GameProcess must keep what it recorded after Dispose.
        var killed = End(life, "first life");
        _what.Add($"played {Show(life.LastReached)} s{(killed ? ", killed" : "")}");
        return Saved(dir, "after the first life");
    }

    /// <summary>
    /// Kills one to three lives in a row and checks two promises after each: what was reported
    /// saved is still there, and no more than the allowed play is gone. Returns the progress kept
    /// after the last kill.
    /// </summary>
    private double? Kill(string dir, double floor)
    {
        var kills = _random.Next(1, 4);
        for (var k = 1; k <= kills; k++)
        {
            using var life = GameProcess.Start(options.Subject.StartInfo(dir, NextSeed()));
            double? reached;
            if (_random.Next(3) == 0)
            {
                // Any moment after launch: start-up, opening and repairing the saved game included.
                Thread.Sleep(_random.Next(0, 300));
            }
            else if (
                life.WaitForLine(
                    line => line.StartsWith("start ", StringComparison.Ordinal),
                    options.Patience
                )
                is null
            )
            {
                _stuck.Add($"life {k} did not start: {LastLines(life)}");
                life.Kill();
                return null;
            }
            else
            {
                // The target may lie almost at the loaded moment, so some kills land just after
                // the start and others up to 15 s into play.
                var target = (life.Restored ?? 0) + _random.NextDouble() * 15;
                if (!life.WaitForReached(target, options.Patience))
                    _stuck.Add($"life {k} did not reach {Show(target)} s");
            }

            // Taken before the kill, so play reported in the last instant is left out of the loss.
            // LastSaved is read after it, so a save reported just before death still counts as a
            // promise.
            reached = life.LastReached;
            life.Kill();
            var saved = life.LastSaved;
            NoteErrors(life, $"killed life {k}");
            // A life killed after the short sleep was not watched for its first line, so a refusal
            // would otherwise go unnoticed.
            Refused(life);
            _what.Add($"killed at {Show(reached)} s");
            var after = Saved(dir, $"after kill {k}");
            if (after is not { } kept)
                return null;
            if (saved is { } s && kept < s - Epsilon)
                _lost.Add(
                    $"kill {k}: {Show(s)} s were reported saved but {Show(kept)} s were kept"
                );
            // A life killed before reporting play has null here, and the floor stands in. With
            // 18.2 s played and 14 s kept the loss is 4.2 s and passes the default limit of 5;
            // with 13 s kept it is 5.2 s and is noted.
            var played = Math.Max(reached ?? floor, floor);
            if (played - kept > options.AllowedLossSeconds + Epsilon)
                _lost.Add(
                    $"kill {k}: {Show(played - kept)} s of play lost ({Show(played)} s played, {Show(kept)} s kept)"
                );
            // The next kill is measured from what this one left, so permitted losses of several
            // kills are not added together.
            floor = kept;
        }

        return floor;
    }

    /// <summary>
    /// Damages the main file, then expects the next start to tell the player, to load at least what
    /// the good copy held, and to set the damaged bytes aside unchanged.
    /// </summary>
    private double? Damage(string dir, double before)
    {
        var main = Path.Combine(dir, MainFile);
        // Read before the damage and before another life can touch the folder, so it is the state
        // the game had to fall back on.
        var good = ReadFile(Path.Combine(dir, GoodCopyFile));
        var kind = FileDamage.All[_random.Next(FileDamage.All.Count)];
        var setAsideBefore = SetAside(dir);
        var what = File.Exists(main) ? FileDamage.Apply(main, kind, _random) : "no file to damage";
        _what.Add(what);
        // With no main file left, or a description beginning with "no ", there are no damaged
        // bytes to look for, and the checks on telling and keeping are skipped.
        var harmful = File.Exists(main) && !what.StartsWith("no ", StringComparison.Ordinal);
        // Captured before any life opens the file, as the reference for the copy that must be set
        // aside.
        var damaged = File.Exists(main) ? File.ReadAllBytes(main) : [];

        // Half the time the first start after the damage is killed while it opens and mends the saved game.
        var told = new List<string>();
        if (_random.Next(2) == 0)
        {
            using var early = GameProcess.Start(options.Subject.StartInfo(dir, NextSeed()));
            Thread.Sleep(_random.Next(0, 250));
            early.Kill();
            // The killed life may already have told the player, so its notices count together with
            // those of the next one.
            told.AddRange(early.Notices);
            NoteErrors(early, "life killed while opening the damaged file");
            _what.Add("killed while opening");
        }

        var life = Begin(dir);
        if (life is null)
            return null;
        var restored = life.Restored ?? 0;
        if (!life.WaitForReached(restored + 1, options.Patience))
            _stuck.Add("play did not go on after the damage");
        told.AddRange(life.Notices);
        if (harmful)
        {
            if (told.Count == 0)
                _errors.Add("the player was not told of the damage");
            // Play newer than the good copy may be lost: with 18 s in the main file and 12 s in
            // the copy, loading 12 s passes. A missing or unreadable copy gives 0, as does one
            // made by SavedProgress.Broken, and then any start passes.
            var floor = good?.Seconds ?? 0;
            if (restored < floor - Epsilon)
                _lost.Add(
                    $"{Show(restored)} s were loaded though the good copy held {Show(floor)} s"
                );
            // Only files that appeared since the damage count, and one of them must match byte for
            // byte.
            var kept = SetAside(dir).Except(setAsideBefore);
            if (!kept.Any(file => File.ReadAllBytes(file).AsSpan().SequenceEqual(damaged)))
                _lost.Add("the damaged file was not kept as it was");
        }

        End(life, "life after the damage");
        return Saved(dir, "after the damage");
    }

    private double? ReadOnly(string dir, double before)
    {
        // Has to precede the fault and the new life, because it is the state that an unwritable
        // folder must preserve.
        var files = Snapshot(dir);
        FolderFaults.MakeReadOnly(dir);
        var relent = _random.Next(2) == 0;
        _what.Add(relent ? "read-only, then writable again" : "read-only");
        var life = Begin(dir);
        if (life is null)
        {
            // This early return bypasses the Undo at the end of the method, so it has to lift the
            // fault itself.
            FolderFaults.Undo(dir);
            return null;
        }

        Floor(life, before);
        if (!life.WaitForReached((life.Restored ?? 0) + 1, options.Patience))
            _stuck.Add("play did not go on in a read-only folder");
        // Checked before the folder may become writable again, so the notice must have come while
        // writing was impossible.
        if (life.Notices.Count == 0)
            _errors.Add("the player was not told that the folder cannot be written");
        if (relent)
        {
            FolderFaults.MakeWritable(dir);
            // Waiting for a save beyond the play already reached proves that a new one was made:
            // with 14.2 s reached, only a save at 14.7 s or later will do.
            if (!life.WaitForSaved((life.LastReached ?? 0) + 0.5, options.Patience))
                _stuck.Add("saving did not resume once the folder could be written");
        }
        else if (Snapshot(dir) is var now && !now.SequenceEqual(files))
        {
            // Compared only when the folder stayed read-only, since a game that can write again is
            // expected to change its files.
            _lost.Add(
                $"the old saved game changed in a read-only folder ({string.Join(",", files)} became {string.Join(",", now)})"
            );
        }

        End(life, "life in a read-only folder");
        // Lifted only after the life has ended, so without relenting its shutdown also happens
        // under the fault.
        FolderFaults.Undo(dir);
        return AtLeastSaved(dir, life, before, "after the read-only folder");
    }

    private double? Full(string dir, double before)
    {
        // The small disk must be in place before the life starts, so that the game opens its files
        // on it.
        FolderFaults.UseSmallDisk(dir, _random.Next(0, 256 * 1024));
        var life = Begin(dir);
        if (life is null)
        {
            FolderFaults.Undo(dir);
            return null;
        }

        Floor(life, before);
        // The result is ignored because this wait only picks the moment of filling; a life that
        // has stalled is caught by the check after the disk is full.
        life.WaitForReached((life.Restored ?? 0) + _random.NextDouble() * 3, options.Patience);
        FolderFaults.Fill(dir);
        var relent = _random.Next(2) == 0;
        _what.Add(
            relent
                ? $"disk filled at {Show(life.LastReached)} s, then freed"
                : $"disk filled at {Show(life.LastReached)} s"
        );
        if (!life.WaitForReached((life.LastReached ?? 0) + 1, options.Patience))
            _stuck.Add("play did not go on with a full disk");
        if (relent)
        {
            FolderFaults.FreeSpace(dir);
            if (!life.WaitForSaved((life.LastReached ?? 0) + 0.5, options.Patience))
                _stuck.Add("saving did not resume once space was freed");
        }

        // A notice is required only if the life printed that a save failed; one that got by
        // without such a failure owes the player none.
        var failed = life.Lines.Any(line => line.StartsWith("unsaved ", StringComparison.Ordinal));
        if (failed && life.Notices.Count == 0)
            _errors.Add("saving failed on a full disk but the player was not told");
        End(life, "life on a full disk");
        FolderFaults.Undo(dir);
        return AtLeastSaved(dir, life, before, "after the full disk");
    }

    /// <summary>
    /// A life that puts itself through the ordeal of a kind (random input, failing services) and reports the checks it
    /// failed; it must finish the ordeal, play on after it, and keep what it saved.
    /// </summary>
    private double? Ordeal(string dir, double before, TortureKind kind)
    {
        var label = $"life under the {TortureResult.Name(kind)} ordeal";
        // OrdealInfo takes its own seed here, and Begin draws none when it is given a start.
        var life = Begin(dir, options.Subject.OrdealInfo(dir, NextSeed(), kind));
        if (life is null)
            return null;
        Floor(life, before);
        var over = AwaitOrdeal(life);
        if (over is null)
            _stuck.Add($"the ordeal did not end: {LastLines(life)}");
        else
            _what.Add(over["ordeal ".Length..]);
        // The life checks itself during the ordeal; its findings join the round's lists even if
        // the ordeal did not finish.
        _stuck.AddRange(life.Stuck);
        _errors.AddRange(life.Wrong);
        // Skipped when the ordeal did not end, since that is already noted as stuck.
        if (over is not null && !life.WaitForReached((life.LastReached ?? 0) + 1, options.Patience))
            _stuck.Add("play did not go on after the ordeal");
        End(life, label);
        return AtLeastSaved(dir, life, before, $"after the {TortureResult.Name(kind)} ordeal");
    }

    /// <summary>
    /// The line that ends the ordeal; null when the life fell silent for a whole patience, or the ordeal outlasted
    /// <see cref="OrdealPatiences"/> of them. An ordeal plays minutes of game time, longer than a busy machine's patience.
    /// </summary>
    private string? AwaitOrdeal(GameProcess life)
    {
        static bool IsOver(string line) => line.StartsWith("ordeal ", StringComparison.Ordinal);
        // Stopwatch ticks, so changes to the system clock do not move the deadline.
        var deadline =
            Stopwatch.GetTimestamp()
            + (long)(options.Patience.TotalSeconds * OrdealPatiences * Stopwatch.Frequency);
        while (true)
        {
            // The lines are read once and their count is passed to the wait below, so a line
            // arriving between the scan and the wait is not missed.
            var lines = life.Lines;
            if (lines.FirstOrDefault(IsOver) is { } over)
                return over;
            // Tested after the scan, so an ordeal that ended late still counts as ended. Since it
            // is tested only between waits, the limit can be overrun by up to one patience.
            if (Stopwatch.GetTimestamp() > deadline)
                return null;
            // Any new line renews the patience. When none comes, one last look catches an ending
            // line that arrived as the wait gave up.
            if (life.WaitForLine(_ => true, options.Patience, lines.Count) is null)
                return life.Lines.FirstOrDefault(IsOver);
        }
    }

    /// <summary>The next start loads what was kept, plays on, and ends cleanly when asked.</summary>
    private void LastLife(string dir, double kept)
    {
        var life = Begin(dir);
        if (life is null)
            return;
        Floor(life, kept);
        if (!life.WaitForSaved((life.Restored ?? 0) + 0.5, options.Patience))
            _stuck.Add("the next start did not play on");
        // Unlike End, this leaves nothing to chance: the life is asked to end and must exit with
        // 0.
        if (life.Terminate(options.Patience))
        {
            if (life.ExitCode != 0)
                _errors.Add($"the last life exited with {life.ExitCode}");
        }
        else
        {
            _stuck.Add("the last life did not end when asked");
            life.Kill();
        }

        NoteErrors(life, "last life");
        // The returned progress is not needed; the call is made for the losses it notes.
        AtLeastSaved(dir, life, kept, "after the last life");
        life.Dispose();
    }

    /// <summary>Starts a life and waits for it to report what it loaded; null (stuck) when it does not.</summary>
    private GameProcess? Begin(string dir, ProcessStartInfo? start = null)
    {
        // On success the caller owns the life and must end and dispose of it; on failure it is
        // killed and disposed of here. The seed is drawn only when no start is given.
        var life = GameProcess.Start(start ?? options.Subject.StartInfo(dir, NextSeed()));
        // Waiting for either line lets a refusal end the wait at once instead of using up the
        // patience.
        var started = life.WaitForLine(
            line =>
                line.StartsWith("start ", StringComparison.Ordinal)
                || line.StartsWith("refused ", StringComparison.Ordinal),
            options.Patience
        );
        if (started is not null && started.StartsWith("start ", StringComparison.Ordinal))
            return life;
        _stuck.Add(
            started is null
                ? $"a life did not start: {LastLines(life)}"
                : $"a life was refused: {started}"
        );
        life.Kill();
        NoteErrors(life, "a life that did not start");
        life.Dispose();
        return null;
    }

    /// <summary>Ends a life by SIGTERM or SIGKILL, as the seed says; returns true when it was killed.</summary>
    private bool End(GameProcess life, string label)
    {
        var kill = _random.Next(2) == 0;
        if (kill)
        {
            // The exit code is not checked on this path, because a killed process does not exit
            // with 0.
            life.Kill();
        }
        else if (!life.Terminate(options.Patience))
        {
            _stuck.Add($"{label} did not end when asked");
            life.Kill();
        }
        else if (life.ExitCode != 0)
        {
            _errors.Add($"{label} exited with {life.ExitCode}");
        }

        NoteErrors(life, label);
        life.Dispose();
        return kill;
    }

    /// <summary>
    /// Checks what a life loaded, while AtLeastSaved checks what it left behind. A life that
    /// reported no loaded progress passes here.
    /// </summary>
    private void Floor(GameProcess life, double floor)
    {
        if (life.Restored is { } restored && restored < floor - Epsilon)
            _lost.Add($"{Show(restored)} s were loaded though {Show(floor)} s had been saved");
    }

    /// <summary>
    /// No loss is allowed here, unlike after a kill in play: with 12 s before, 17.5 s reported
    /// saved and 15 s kept, the round notes a loss. If the life reported no save, the earlier 12 s
    /// remain the floor.
    /// </summary>
    private double? AtLeastSaved(string dir, GameProcess life, double before, string when)
    {
        var after = Saved(dir, when);
        if (after is not { } kept)
            return null;
        var floor = Math.Max(before, life.LastSaved ?? 0);
        if (kept < floor - Epsilon)
            _lost.Add($"{when}: {Show(kept)} s were kept though {Show(floor)} s had been saved");
        return kept;
    }

    /// <summary>
    /// The play that the next start would load, found by opening a copy of the folder's saved game, so that reading
    /// changes nothing; null (lost) when the copy has no consistent moment or had to be repaired.
    /// </summary>
    private double? Saved(string dir, string when)
    {
        // The random name keeps rounds that run at the same time out of each other's copies.
        var scratch = Path.Combine(Path.GetTempPath(), $"corvane-torture-next-{Guid.NewGuid():N}");
        Directory.CreateDirectory(scratch);
        try
        {
            // These are the files the opening gets to see; one that the saved game comes to depend
            // on must be added here, or the copy would load differently from the real folder.
            foreach (
                var name in new[]
                {
                    MainFile,
                    MainFile + "-wal",
                    GoodCopyFile,
                    MainFile + ".partial",
                }
            )
            {
                var file = Path.Combine(dir, name);
                if (File.Exists(file))
                    File.Copy(file, Path.Combine(scratch, name));
            }

            // Disposed of at the end of the try block, before the finally deletes the folder it
            // has open.
            using var next = SaveFile.Open(scratch);
            if (next.Report.Outcome is not (SaveOutcome.Loaded or SaveOutcome.Fresh))
            {
                _lost.Add(
                    $"{when}: the saved game was left damaged ({next.Report.Outcome}: {next.Report.Notice})"
                );
                return null;
            }

            var records = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
            foreach (var key in next.Keys)
            {
                if (next.TryGet(key, out var value))
                    records[key] = value;
            }

            var progress = options.Subject.Read(records);
            // The fault is tested before Seconds is used, because a broken result carries 0
            // seconds, which would pass for real progress.
            if (progress.Fault is { } fault)
            {
                _lost.Add($"{when}: the saved game holds no consistent moment: {fault}");
                return null;
            }

            return progress.Seconds;
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    /// <summary>
    /// Reads one given file alone, where Saved lets the game choose among its files. Gives null
    /// when the file is missing or cannot be read whole, and notes no loss, as the caller decides
    /// what that means.
    /// </summary>
    private SavedProgress? ReadFile(string file)
    {
        if (!File.Exists(file))
            return null;
        var scratch = Path.Combine(Path.GetTempPath(), $"corvane-torture-read-{Guid.NewGuid():N}");
        Directory.CreateDirectory(scratch);
        try
        {
            var copy = Path.Combine(scratch, MainFile);
            File.Copy(file, copy);
            // The log is renamed along with its file, so that the two names still belong together
            // in the copy.
            if (File.Exists(file + "-wal"))
                File.Copy(file + "-wal", copy + "-wal");
            var records = SaveFile.ReadWhole(copy);
            return records is null ? null : options.Subject.Read(records);
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    private void NoteErrors(GameProcess life, string label)
    {
        // At most three errors per life are kept, so a life that logs the same failure over and
        // over does not swamp the report.
        foreach (var error in life.Errors.Take(3))
            _errors.Add($"{label}: {error}");
    }

    private void Refused(GameProcess life)
    {
        var refused = life.Lines.FirstOrDefault(line =>
            line.StartsWith("refused ", StringComparison.Ordinal)
        );
        if (refused is not null)
            _stuck.Add($"a life was refused: {refused}");
    }

    /// <summary>
    /// Spreads neighbouring seeds far apart with the SplitMix64 steps, giving the same result in
    /// every run. The cast through uint keeps a negative seed's 32 bits without sign extension, and
    /// the products rely on wrapping.
    /// </summary>
    private static int Mix(int value)
    {
        var x = (ulong)(uint)value + 0x9E3779B97F4A7C15UL;
        x = (x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL;
        x = (x ^ (x >> 27)) * 0x94D049BB133111EBUL;
        return (int)(x ^ (x >> 31));
    }

    /// <summary>
    /// Seed 7 gives its lives 218, 219 and so on, while seed 8 begins at 249. It does not draw from
    /// _random, so it leaves the round's other choices alone.
    /// </summary>
    private int NextSeed() => unchecked(seed * 31 + ++_lives);

    /// <summary>
    /// Paths of the damaged files the game has put aside; Damage compares the sets from before and
    /// after to find the new ones.
    /// </summary>
    private static HashSet<string> SetAside(string dir) =>
        [.. Directory.GetFiles(dir, "save.damaged-*.db")];

    /// <summary>Length and hash of the saved game and its log, to tell whether they changed.</summary>
    private static List<string> Snapshot(string dir) =>
        [
            .. new[] { MainFile, MainFile + "-wal" }
                .Select(name => Path.Combine(dir, name))
                .Where(File.Exists)
                .Select(file =>
                    $"{Path.GetFileName(file)} {new FileInfo(file).Length} {Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(file)))[..12]}"
                ),
        ];

    private static string LastLines(GameProcess life) => string.Join(" | ", life.Lines.TakeLast(3));

    /// <summary>
    /// Invariant culture keeps the decimal point the same on every machine; progress that was not
    /// reported shows as "?".
    /// </summary>
    private static string Show(double? seconds) =>
        seconds is { } s ? s.ToString("F2", CultureInfo.InvariantCulture) : "?";
}
