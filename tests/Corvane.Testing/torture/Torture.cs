namespace Corvane.Testing.Torture;

/// <summary>
/// The reliability rounds: each kills the game, damages its saved file, or makes its folder read-only or full, then
/// checks that nothing was lost beyond what the rules allow, that play went on, and that no error was logged.
/// <code>
/// var result = Torture.Run(new TortureOptions { Subject = new CounterSubject(), Rounds = 100, Seed = 7 });
/// Console.WriteLine(result.ToJson());
/// </code>
/// </summary>
public static class Torture
{
    /// <summary>Runs the rounds (several at once, each in a folder of its own) and adds up what they found.</summary>
    public static TortureResult Run(TortureOptions options)
    {
        var outcomes = new RoundOutcome[Math.Max(0, options.Rounds)];
        Parallel.For(
            0,
            outcomes.Length,
            new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, options.Parallelism) },
            i =>
            {
                var outcome = new TortureRound(options, i, unchecked(options.Seed + i)).Run();
                outcomes[i] = outcome;
                options.Progress?.Invoke(Describe(outcome));
            }
        );
        return new TortureResult
        {
            Rounds = outcomes.Length,
            Lost = outcomes.Count(o => o.Lost.Count > 0),
            Stuck = outcomes.Count(o => o.Stuck.Count > 0),
            Errors = outcomes.Count(o => o.Errors.Count > 0),
            Seed = options.Seed,
            Outcomes = outcomes,
        };
    }

    /// <summary>One line for a round: what it did and, for a failure, why, with the seed that repeats it.</summary>
    public static string Describe(RoundOutcome outcome)
    {
        var head = $"round {outcome.Round} ({outcome.Kind}, seed {outcome.Seed}): {outcome.What}";
        if (outcome.Passed)
            return $"{head}; ok";
        var problems = outcome
            .Lost.Select(t => $"lost: {t}")
            .Concat(outcome.Stuck.Select(t => $"stuck: {t}"))
            .Concat(outcome.Errors.Select(t => $"error: {t}"));
        return $"{head}; FAILED ({string.Join("; ", problems)}); repeat with --rounds 1 --seed {outcome.Seed}";
    }
}
