using Corvane.Engine.Storage;
using Corvane.Testing.Child;
using Corvane.Testing.Counter;
using Corvane.Testing.Folders;

namespace Corvane.Engine.Tests.Storage;

public sealed class SaveKillTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [Fact]
    public void KillingTheGameInMidCommitsLeavesTheLastCheckpointWholeAndTheFolderFree()
    {
        using var folder = new TempFolder();
        var random = new Random(7);
        var reached = 0;
        for (var round = 0; round < 5; round++)
        {
            int saved;
            // Every other life takes a good copy after each commit, so that kills land inside copies too.
            var goodCopySeconds = round % 2 == 0 ? "30" : "0";
            using (
                var child = GameProcess.Counter(folder.Path, "--good-copy-seconds", goodCopySeconds)
            )
            {
                var target =
                    (reached + random.Next(50, goodCopySeconds == "0" ? 400 : 3000)) / 60.0;
                Assert.True(child.WaitForSaved(target, Patience), string.Join('\n', child.Lines));
                child.Kill();
                saved = ChildModes.Frame(child.LastSaved ?? 0);
            }

            // Opening at once also shows that the dead copy's lock went with it.
            using var save = SaveFile.Open(folder.Path);
            Assert.Equal(SaveOutcome.Loaded, save.Report.Outcome);
            var (state, fault) = CounterState.Read(CounterState.RecordsOf(save));
            Assert.Null(fault);
            // Frame saved + 1 may have been committed in the instant before its line was printed.
            Assert.InRange(state!.Value.Frame, saved, saved + 1);
            reached = state.Value.Frame;
        }
    }
}
