/*
 * Runs the torture harness against the counter program in two directions: a sound subject must
 * pass each kind of torture, and a subject started with a deliberate fault must be caught by the
 * check meant for it. Both theories go through Run, which fixes the seed and prints each round's
 * outcome.
 */
using Corvane.Testing.Torture;
using Xunit.Abstractions;

namespace Corvane.Engine.Tests.Storage;

public sealed class TortureTests(ITestOutputHelper output)
{
    /// <summary>
    /// The kinds come from the subject itself, so one added there is tested here without a change.
    /// </summary>
    public static TheoryData<TortureKind> Kinds() => [.. new CounterSubject().Kinds];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void SavedGameSurvivesRoundsOfEveryKindWithNothingLostStuckOrInError(TortureKind kind)
    {
        var result = Run(new CounterSubject(), kind, rounds: 3, TimeSpan.FromSeconds(60));
        Assert.True(result.Passed, result.ToJson());
    }

    /// <summary>A fault, the rounds that meet it, the check that must catch it, and rounds enough to be sure to.</summary>
    public static TheoryData<string, TortureKind, string, int> FaultsPutIn() =>
        new()
        {
            { "rare-commits", TortureKind.Kill, "lost", 8 },
            { "split-commit", TortureKind.Kill, "lost", 4 },
            { "freeze", TortureKind.Kill, "stuck", 2 },
            { "error", TortureKind.Damage, "errors", 2 },
        };

    [Theory]
    [MemberData(nameof(FaultsPutIn))]
    public void EachCheckCatchesTheFaultPutInForIt(
        string fault,
        TortureKind kind,
        string check,
        int rounds
    )
    {
        var result = Run(
            new CounterSubject("--fault", fault),
            kind,
            rounds,
            TimeSpan.FromSeconds(3)
        );
        var counts = new Dictionary<string, int>
        {
            ["lost"] = result.Lost,
            ["stuck"] = result.Stuck,
            ["errors"] = result.Errors,
        };
        // Only the named count has to be above zero; the fault may raise others too. A check name
        // missing from the dictionary would throw here.
        Assert.True(counts[check] > 0, result.ToJson());
    }

    private TortureResult Run(
        ITortureSubject subject,
        TortureKind kind,
        int rounds,
        TimeSpan patience
    )
    {
        var result = Torture.Run(
            new TortureOptions
            {
                Subject = subject,
                Rounds = rounds,
                Seed = 11,
                Kinds = [kind],
                Patience = patience,
            }
        );
        // Outcomes are printed before the caller asserts, so a failed run still shows its rounds.
        foreach (var outcome in result.Outcomes)
            output.WriteLine(Torture.Describe(outcome));
        return result;
    }
}
