/*
 * Checks on real files what happens when the data folder cannot be created and when the log has
 * grown past its limit. The first test runs a whole game life for one frame and reads its messages
 * from a sink in memory; the second opens the file sink directly. Both work under a temporary root
 * that is deleted after each test.
 */
using Corvane.Desktop.Hosting;
using Corvane.Engine.Diagnostics;
using Corvane.Engine.Storage;

namespace Corvane.Desktop.Tests.Hosting;

/// <summary>
/// The first test replaces the static preference store, so it must not overlap others that use it;
/// xUnit runs the tests of one collection in turn.
/// </summary>
[Collection("statics")]
public sealed class DataFolderTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("corvane-data-").FullName;

    [Fact]
    public void AFolderThatCannotBeMadeIsReportedOnceAndTheGameStillRuns()
    {
        Prefs.Store = new PreferenceStore();
        // An ordinary file stands where the parent folder would have to be, so the folder cannot
        // be created whatever rights the user has.
        var blocker = Path.Combine(_root, "a file");
        File.WriteAllText(blocker, "");
        var console = new MemoryLogSink();

        using var life = new GameLife(
            new GameLifeOptions { DataFolder = Path.Combine(blocker, "data"), Console = console }
        );
        new HeadlessHost(life).Frame();

        // The folder itself is reported once; the services that keep files there may each add their own line.
        var warning = Assert.Single(
            console.Lines,
            l =>
                l.Level == LogLevel.Warning
                && l.Message.StartsWith("The data folder", StringComparison.Ordinal)
        );
        Assert.Contains("cannot be written", warning.Message);
        Assert.Equal(0, life.World.ErrorCount);
        Assert.NotNull(life.World.ActiveScene);
    }

    [Fact]
    public void ALongLogIsMovedAsideAtStartAndTheNewLinesGoToAFreshOne()
    {
        var path = Path.Combine(_root, DataFolder.LogFileName);
        // Each x takes one byte, so the file is exactly one byte over the limit.
        File.WriteAllText(path, new string('x', (int)FileLogSink.LargestFile + 1));

        using (var sink = FileLogSink.Open(path, new MemoryLogSink(), out var problem))
        {
            Assert.Null(problem);
            sink.Write(LogLevel.Info, "fresh start");
        }

        Assert.Contains("fresh start", File.ReadAllText(path));
        Assert.True(new FileInfo(path).Length < 1000);
        Assert.Equal(FileLogSink.LargestFile + 1, new FileInfo(path + ".1").Length);
    }

    public void Dispose() => Directory.Delete(_root, true);
}
