/*
 * Checks what SaveFile.Open makes of a save that was damaged or lost. WriteCopiedThenLater leaves
 * a file at frame 20 beside a good copy at frame 10; a test then damages or deletes files, opens
 * the folder again and examines the report, the records or the files set aside. Within a test the
 * same options go to each open, because they hold the manual clock that the save code reads.
 */
using Corvane.Engine.Storage;
using Corvane.Testing.Counter;
using Corvane.Testing.Folders;
using Corvane.Testing.Time;
using Xunit.Abstractions;

namespace Corvane.Engine.Tests.Storage;

public sealed class SaveDamageTests(ITestOutputHelper output)
{
    private const int CopiedFrame = 10;
    private const int LastFrame = 20;
    /// <summary>
    /// Must agree with the time ManualClock starts at, as a notice prints it: the good copy is made
    /// at the first commit, before the clock is moved.
    /// </summary>
    private const string CopyTime = "29 Dec 2026 12:00";

    public static TheoryData<DamageKind, int> Damages()
    {
        var data = new TheoryData<DamageKind, int>();
        foreach (var kind in FileDamage.All)
        {
            // Fixed seeds let a failing row be repeated with the same random choices.
            for (var seed = 1; seed <= 3; seed++)
                data.Add(kind, seed);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void DamagedSaveIsSetAsideUntouchedAndTheGoodCopyLoads(DamageKind kind, int seed)
    {
        using var folder = new TempFolder();
        var options = Options();
        var path = WriteCopiedThenLater(folder.Path, options);
        var what = FileDamage.Apply(path, kind, new Random(seed));
        // Taken after the damage, to prove that the file set aside keeps these very bytes.
        var damaged = File.ReadAllBytes(path);

        using var save = SaveFile.Open(folder.Path, options);
        var report = save.Report;
        output.WriteLine($"{what}: {report.Outcome}; {report.Notice}");
        Assert.True(report.SetAsidePath is not null, $"{what}: {report}");
        Assert.Equal(damaged, File.ReadAllBytes(report.SetAsidePath));
        Assert.Contains(Path.GetFileName(report.SetAsidePath), report.Notice);
        Assert.Contains("damaged", report.Notice);
        var records = CounterState.RecordsOf(save);
        switch (report.Outcome)
        {
            case SaveOutcome.RestoredFromCopy:
                Assert.Equal(new CounterState(CopiedFrame), CounterState.Read(records).State);
                Assert.Contains(CopyTime, report.Notice);
                break;
            case SaveOutcome.RecordsRepaired:
                var last = Expected(LastFrame);
                var copied = Expected(CopiedFrame);
                Assert.NotEmpty(report.DamagedKeys);
                // Repair works record by record: a damaged key falls back to frame 10 and the
                // others keep frame 20. The union of keys catches a record lost from the save as
                // well as one that does not belong there, since a missing key compares as the
                // default value.
                foreach (var key in last.Keys.Union(records.Keys))
                {
                    var from = report.DamagedKeys.Contains(key) ? copied : last;
                    Assert.Equal(from.GetValueOrDefault(key), records.GetValueOrDefault(key));
                }

                break;
            default:
                Assert.Fail($"{what}: unexpected {report.Outcome}");
                break;
        }

        // A life that ends before it commits has perhaps not shown the notice: the next start is told again.
        save.Dispose();
        using (var again = SaveFile.Open(folder.Path, options))
        {
            // The recovered state was already on disk, so this open finds nothing wrong, yet it
            // repeats the notice. The commit below ends that.
            Assert.Equal(SaveOutcome.Loaded, again.Report.Outcome);
            Assert.Equal(report.Notice, again.Report.Notice);
            Assert.Equal(records, CounterState.RecordsOf(again));
            again.SetInt("played.on", 1);
            again.Commit();
        }

        using var third = SaveFile.Open(folder.Path, options);
        Assert.Null(third.Report.Notice);
    }

    [Fact]
    public void SaveAndGoodCopyBothDamagedStartAnewGameKeepingBoth()
    {
        using var folder = new TempFolder();
        var options = Options();
        var path = WriteCopiedThenLater(folder.Path, options);
        var good = Path.Combine(folder.Path, "save.good.db");
        FileDamage.Apply(path, DamageKind.Replaced, new Random(1));
        FileDamage.Apply(good, DamageKind.Emptied, new Random(1));

        using var save = SaveFile.Open(folder.Path, options);
        Assert.Equal(SaveOutcome.Lost, save.Report.Outcome);
        Assert.Contains("new game", save.Report.Notice);
        Assert.Equal(0, save.Count);
        // The pattern takes in both names, the damaged save's and the damaged copy's.
        var kept = Directory
            .GetFiles(folder.Path, "save.damaged*.db")
            .Select(Path.GetFileName)
            .ToArray();
        Assert.Equal(2, kept.Length);
        Assert.Contains(
            kept,
            name => name!.StartsWith("save.damaged-copy-", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void MissingSaveLoadsTheGoodCopy()
    {
        using var folder = new TempFolder();
        var options = Options();
        // The helper has closed the save before its path comes back, so the file can be deleted
        // here.
        File.Delete(WriteCopiedThenLater(folder.Path, options));

        using var save = SaveFile.Open(folder.Path, options);
        Assert.Equal(SaveOutcome.RestoredFromCopy, save.Report.Outcome);
        Assert.Equal(
            $"Your save was missing; the copy from {CopyTime} was loaded.",
            save.Report.Notice
        );
        Assert.Equal(
            new CounterState(CopiedFrame),
            CounterState.Read(CounterState.RecordsOf(save)).State
        );
    }

    [Fact]
    public void DamageTwiceInOneSecondKeepsBothDamagedFiles()
    {
        using var folder = new TempFolder();
        var options = Options();
        var path = WriteCopiedThenLater(folder.Path, options);
        FileDamage.Apply(path, DamageKind.Emptied, new Random(1));
        SaveFile.Open(folder.Path, options).Dispose();
        // The clock has not moved since the first damage, so both files are set aside at the same
        // time and need different names. This damage hits the save that the previous open put
        // back.
        FileDamage.Apply(path, DamageKind.Replaced, new Random(1));
        SaveFile.Open(folder.Path, options).Dispose();

        Assert.Equal(2, Directory.GetFiles(folder.Path, "save.damaged-*.db").Length);
    }

    private static SaveFileOptions Options() =>
        new() { Clock = new ManualClock(), GoodCopyInterval = TimeSpan.FromMinutes(1) };

    /// <summary>A save whose good copy holds frame 10 while the file itself holds frame 20.</summary>
    private static string WriteCopiedThenLater(string folder, SaveFileOptions options)
    {
        using var save = SaveFile.Open(folder, options);
        new CounterState(CopiedFrame).WriteTo(save);
        save.Commit();
        ((ManualClock)options.Clock).Advance(TimeSpan.FromSeconds(10));
        new CounterState(LastFrame).WriteTo(save);
        // Only 10 seconds after the copy, under the interval of one minute, so this commit leaves
        // the good copy at frame 10.
        save.Commit();
        Assert.True(File.Exists(save.GoodCopyPath));
        return save.FilePath;
    }

    /// <summary>
    /// Builds the expected records through an in-memory store, so the comparison does not lean on
    /// the file code under test.
    /// </summary>
    private static Dictionary<string, PrefValue> Expected(int frame)
    {
        var store = new PreferenceStore();
        new CounterState(frame).WriteTo(store);
        return CounterState.RecordsOf(store);
    }
}
