using System.Diagnostics;
using Corvane.Engine.Storage;
using Corvane.Testing.Child;
using Corvane.Testing.Counter;

namespace Corvane.Testing.Torture;

/// <summary>
/// The counter game of the test program as the torture subject: it commits every few frames and runs as fast as it
/// can, so that rounds cover many game seconds. Extra arguments (such as <c>--fault rare-commits</c>) go to every life.
/// </summary>
public sealed class CounterSubject(params string[] extraArgs) : ITortureSubject
{
    /// <summary>Frames between two checkpoints: a tenth of a game second.</summary>
    public const int CommitEvery = 6;

    public ProcessStartInfo StartInfo(string dataDir, int seed) =>
        GameProcess.TestProgram([
            "counter",
            "--data",
            dataDir,
            "--commit-every",
            $"{CommitEvery}",
            .. extraArgs,
        ]);

    /// <summary>The counter has no screens and no services: it takes the kills and the damaged or starved folders.</summary>
    public IReadOnlyList<TortureKind> Kinds { get; } =
    [TortureKind.Kill, TortureKind.Damage, TortureKind.ReadOnly, TortureKind.Full];

    public ProcessStartInfo OrdealInfo(string dataDir, int seed, TortureKind kind) =>
        throw new NotSupportedException($"The counter game has no {kind} ordeal.");

    public SavedProgress Read(IReadOnlyDictionary<string, PrefValue> records)
    {
        var (state, fault) = CounterState.Read(records);
        return state is { } s
            ? new SavedProgress(s.Seconds, null)
            : SavedProgress.Broken(fault ?? "unreadable");
    }
}
