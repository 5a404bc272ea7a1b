using System.Globalization;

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
        var kinds = options.Kinds.Where(options.Subject.Kinds.Contains).Distinct().ToArray();
        if (kinds.Length == 0)
            throw new ArgumentException(
                $"The game takes none of the kinds asked for ({string.Join(", ", options.Kinds)})."
            );
        options = options with { Kinds = kinds };
        var outcomes = new RoundOutcome[Math.Max(0, options.Rounds)];
        Parallel.For(
            0,
            outcomes.Length,
            new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, options.Parallelism) },
            i =>
            {
                var outcome = new TortureRound(options, i, unchecked(options.Seed + i)).Run();
                outcomes[i] = outcome;
                options.Progress?.Invoke(Describe(outcome, kinds));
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

    /// <summary>
    /// The command <c>torture [--rounds N] [--seed S] [--patience SECONDS] [--kinds kill,damage,...]</c>: progress on <paramref name="progress"/>, the JSON totals as the
    /// last line of <paramref name="output"/>; exits 0 when no round lost anything, got stuck or met an error, 1 when
    /// one did, 2 for a wrong option.
    /// </summary>
    public static int Command(
        IReadOnlyList<string> args,
        ITortureSubject subject,
        TextWriter output,
        TextWriter progress
    )
    {
        var rounds = 20;
        var seed = 1;
        var patience = 60;
        IReadOnlyList<TortureKind> kinds = subject.Kinds;
        for (var i = 0; i < args.Count; i++)
        {
            var ok = (args[i], i + 1 < args.Count ? args[i + 1] : null) switch
            {
                ("--rounds", { } n) => int.TryParse(n, CultureInfo.InvariantCulture, out rounds)
                    && rounds >= 0,
                ("--seed", { } n) => int.TryParse(n, CultureInfo.InvariantCulture, out seed),
                ("--patience", { } n) => int.TryParse(n, CultureInfo.InvariantCulture, out patience)
                    && patience > 0,
                ("--kinds", { } n) => TryKinds(n, subject, out kinds),
                _ => false,
            };
            if (!ok)
            {
                progress.WriteLine(
                    $"torture: unknown or incomplete option '{args[i]}'; use --rounds N [--seed S] [--kinds {string.Join(",", subject.Kinds.Select(TortureResult.Name))}]"
                );
                return 2;
            }

            i++;
        }

        var result = Run(
            new TortureOptions
            {
                Subject = subject,
                Rounds = rounds,
                Seed = seed,
                Patience = TimeSpan.FromSeconds(patience),
                Kinds = kinds,
                Progress = line =>
                {
                    lock (progress)
                        progress.WriteLine(line);
                },
            }
        );
        output.WriteLine(result.ToJson());
        return result.Passed ? 0 : 1;
    }

    /// <summary>
    /// One line for a round: what it did and, for a failure, why, with the options that repeat it (the kinds drawn
    /// from among them, when the run had fewer than all).
    /// </summary>
    public static string Describe(RoundOutcome outcome, IReadOnlyList<TortureKind>? kinds = null)
    {
        var head = $"round {outcome.Round} ({outcome.Kind}, seed {outcome.Seed}): {outcome.What}";
        if (outcome.Passed)
            return $"{head}; ok";
        var problems = outcome
            .Lost.Select(t => $"lost: {t}")
            .Concat(outcome.Stuck.Select(t => $"stuck: {t}"))
            .Concat(outcome.Errors.Select(t => $"error: {t}"));
        var drawn =
            kinds is null || kinds.Count == Enum.GetValues<TortureKind>().Length
                ? ""
                : $" --kinds {string.Join(",", kinds.Select(TortureResult.Name))}";
        return $"{head}; FAILED ({string.Join("; ", problems)}); repeat with --rounds 1 --seed {outcome.Seed}{drawn}";
    }

    // The kinds of a comma-separated list, each one the game takes.
    private static bool TryKinds(
        string text,
        ITortureSubject subject,
        out IReadOnlyList<TortureKind> kinds
    )
    {
        var parsed = new List<TortureKind>();
        foreach (var name in text.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (TortureResult.Parse(name) is not { } kind || !subject.Kinds.Contains(kind))
            {
                kinds = [];
                return false;
            }

            parsed.Add(kind);
        }

        kinds = parsed;
        return parsed.Count > 0;
    }
}
