/*
 * Checks that what goes into a save and is committed is what a second open of the same folder
 * gives back. The file tests share one shape: write through a SaveFile in a temporary folder,
 * dispose it, open the folder again and assert on the new instance, so that values held in memory
 * cannot pass for stored ones. The checksum test needs no file and works on PreferenceStore alone,
 * and the last test measures what commits cost. Write turns a PrefValue into the matching typed
 * setter call for the tests that start from such values.
 */
using Corvane.Engine.Storage;
using Corvane.Testing.Folders;
using Xunit.Abstractions;

namespace Corvane.Engine.Tests.Storage;

public sealed class SaveRoundTripTests(ITestOutputHelper output)
{
    /// <summary>
    /// Each row is a value that a careless conversion would change: "007" read as a number becomes
    /// 7, the eighteen-digit ticks string has more digits than a double can hold, and the NUL
    /// inside the Unicode text would cut short a C-style string.
    /// </summary>
    public static TheoryData<string, PrefValue> Values =>
        new()
        {
            { "int.zero", PrefValue.Of(0) },
            { "int.min", PrefValue.Of(int.MinValue) },
            { "int.max", PrefValue.Of(int.MaxValue) },
            { "float.tenth", PrefValue.Of(0.1f) },
            { "float.negative-zero", PrefValue.Of(-0f) },
            { "float.smallest", PrefValue.Of(float.Epsilon) },
            { "float.max", PrefValue.Of(float.MaxValue) },
            { "float.infinity", PrefValue.Of(float.NegativeInfinity) },
            { "float.nan", PrefValue.Of(float.NaN) },
            { "float.zoom", PrefValue.Of(1.3333334f) },
            { "string.empty", PrefValue.Of("") },
            { "string.leading-zeros", PrefValue.Of("007") },
            { "string.ticks", PrefValue.Of("638712345678901234") },
            { "string.unicode", PrefValue.Of("Café ☕ \u0000 end") },
            { "Case.Sensitive", PrefValue.Of("upper") },
            { "case.sensitive", PrefValue.Of("lower") },
        };

    [Theory]
    [MemberData(nameof(Values))]
    public void CommittedValueComesBackBitForBitAfterReopen(string key, PrefValue value)
    {
        using var folder = new TempFolder();
        // The block disposes the first instance before the folder is opened again, so the read
        // below depends on the file alone.
        using (var save = SaveFile.Open(folder.Path))
        {
            Write(save, key, value);
            save.Commit();
        }

        using var reopened = SaveFile.Open(folder.Path);
        Assert.Equal(SaveOutcome.Loaded, reopened.Report.Outcome);
        Assert.True(reopened.TryGet(key, out var read));
        // Kind, number and text are compared for every row, so the fields that a value's kind does
        // not use must match after the reload too.
        Assert.Equal(value.Kind, read.Kind);
        Assert.Equal(value.Int, read.Int);
        // Comparing bits is stricter than comparing floats: 0f equals -0f as a number, and a NaN
        // matches any other NaN under Equals, but their bit patterns can differ.
        Assert.Equal(
            BitConverter.SingleToInt32Bits(value.Float),
            BitConverter.SingleToInt32Bits(read.Float)
        );
        Assert.Equal(value.Text, read.Text);
    }

    [Fact]
    public void WriteOfAnotherTypeReplacesTheValueInTheFileAndTheOldTypeReadsAsDefault()
    {
        using var folder = new TempFolder();
        using (var save = SaveFile.Open(folder.Path))
        {
            // The commit between the two writes puts the float in the file first. Without it the
            // change of type would happen in memory only, and the replacement of a stored value
            // would go untested.
            save.SetFloat("gems", 12.5f);
            save.Commit();
            save.SetInt("gems", 7);
            save.Commit();
            save.SetString("mbustate", "a");
            save.Commit();
            save.SetInt("mbustate", 3);
            save.Commit();
        }

        using var reopened = SaveFile.Open(folder.Path);
        Assert.Equal(7, reopened.GetInt("gems"));
        // The default of -1 differs from both the old 12.5 and the new 7, so neither a leftover
        // float nor a converted int could pass for it.
        Assert.Equal(-1f, reopened.GetFloat("gems", -1f));
        Assert.Equal(3, reopened.GetInt("mbustate"));
        Assert.Equal("none", reopened.GetString("mbustate", "none"));
    }

    [Fact]
    public void OnlyCommitChangesTheFileAndDeletedKeysStayDeleted()
    {
        using var folder = new TempFolder();
        using (var save = SaveFile.Open(folder.Path))
        {
            save.SetInt("kept", 1);
            save.SetInt("deleted", 2);
            save.SetInt("wiped", 3);
            save.Commit();
            save.DeleteKey("deleted");
            // Only "kept" is spared here. "late" is set afterwards, so it must outlive the wipe
            // and be stored by the next commit.
            save.DeleteAll(except: ["kept"]);
            save.SetInt("late", 4);
            Assert.False(save.HasKey("deleted"));
            save.Commit();
            // No commit follows these two writes, and disposing must not store them: "kept" has to
            // read 1 after the reopen, not 99.
            save.SetInt("never-committed", 5);
            save.SetInt("kept", 99);
        }

        using var reopened = SaveFile.Open(folder.Path);
        // Sorting by ordinal keeps the check free of the order in which Keys lists them.
        Assert.Equal(["kept", "late"], reopened.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(1, reopened.GetInt("kept"));
    }

    [Fact]
    public void ChecksumIgnoresWriteOrderButSeesEveryTypeAndBit()
    {
        static PreferenceStore Store(params (string Key, PrefValue Value)[] records)
        {
            var store = new PreferenceStore();
            foreach (var (key, value) in records)
                Write(store, key, value);
            return store;
        }

        // Both stores hold the same two records, written in opposite order.
        var a = Store(("cash", PrefValue.Of(1.5f)), ("level", PrefValue.Of(3)));
        var b = Store(("level", PrefValue.Of(3)), ("cash", PrefValue.Of(1.5f)));
        Assert.Equal(a.Checksum(), b.Checksum());
        // Only the type of "level" differs, int 3 against float 3, so the sum has to cover the
        // kind as well as the number.
        Assert.NotEqual(
            a.Checksum(),
            Store(("cash", PrefValue.Of(1.5f)), ("level", PrefValue.Of(3f))).Checksum()
        );
        // The two zeros compare equal as floats and differ only in the sign bit, which the sum
        // must still see.
        Assert.NotEqual(
            Store(("zoom", PrefValue.Of(0f))).Checksum(),
            Store(("zoom", PrefValue.Of(-0f))).Checksum()
        );
        Assert.NotEqual(a.Checksum(), new PreferenceStore().Checksum());
    }

    [Fact]
    public void CommitsOfAFewKeysCostASmallPartOfAFrameOnAverage()
    {
        const int Frames = 2000;
        using var folder = new TempFolder();
        using var save = SaveFile.Open(folder.Path);
        for (var frame = 0; frame < Frames; frame++)
        {
            save.SetInt("frame", frame);
            save.SetFloat("cash", frame * 0.25f);
            save.SetString(
                "stamp",
                (638_000_000_000_000_000L + frame).ToString(
                    System.Globalization.CultureInfo.InvariantCulture
                )
            );
            // The remainder limits these to fifty keys: frames 7 and 57 both write "pile.7". The
            // save thus stops growing at 53 keys while each commit still carries four changed
            // ones.
            save.SetInt($"pile.{frame % 50}", frame);
            save.Commit();
        }

        var times = save.Times;
        output.WriteLine(
            $"{times.Commits} commits: average {times.AverageMilliseconds:F3} ms, worst {times.WorstMilliseconds:F3} ms"
        );
        Assert.Equal(Frames, times.Commits);
        // A checkpoint falls inside a frame: a commit must cost a small part of one on average. The worst is printed,
        // not checked: it is SQLite folding its log into the file, whose flush to disk the machine's load decides.
        Assert.True(times.AverageMilliseconds < 1.0, $"average {times.AverageMilliseconds} ms");
    }

    private static void Write(PreferenceStore store, string key, PrefValue value)
    {
        // Strings take the default branch, where a null Text is stored as an empty string.
        switch (value.Kind)
        {
            case PrefKind.Int:
                store.SetInt(key, value.Int);
                break;
            case PrefKind.Float:
                store.SetFloat(key, value.Float);
                break;
            default:
                store.SetString(key, value.Text ?? "");
                break;
        }
    }
}
