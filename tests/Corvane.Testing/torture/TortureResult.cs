using System.Text.Json;
using System.Text.Json.Nodes;

namespace Corvane.Testing.Torture;

/// <summary>The totals of a torture run: rounds that lost something, got stuck or met an error.</summary>
public sealed record TortureResult
{
    public required int Rounds { get; init; }

    public required int Lost { get; init; }

    public required int Stuck { get; init; }

    public required int Errors { get; init; }

    public required int Seed { get; init; }

    /// <summary>Every round, in order.</summary>
    public required IReadOnlyList<RoundOutcome> Outcomes { get; init; }

    /// <summary>The rounds that failed a check.</summary>
    public IEnumerable<RoundOutcome> Failures => Outcomes.Where(o => !o.Passed);

    public bool Passed => Lost == 0 && Stuck == 0 && Errors == 0;

    /// <summary>One JSON object: <c>rounds</c>, <c>lost</c>, <c>stuck</c>, <c>errors</c>, the seed, the rounds of each kind and the failures.</summary>
    public string ToJson()
    {
        var kinds = new JsonObject();
        foreach (var group in Outcomes.GroupBy(o => o.Kind))
            kinds[Name(group.Key)] = group.Count();
        var failures = new JsonArray();
        foreach (var failure in Failures)
        {
            failures.Add(
                new JsonObject
                {
                    ["round"] = failure.Round,
                    ["seed"] = failure.Seed,
                    ["kind"] = Name(failure.Kind),
                    ["what"] = failure.What,
                    ["lost"] = new JsonArray([.. failure.Lost.Select(t => (JsonNode?)t)]),
                    ["stuck"] = new JsonArray([.. failure.Stuck.Select(t => (JsonNode?)t)]),
                    ["errors"] = new JsonArray([.. failure.Errors.Select(t => (JsonNode?)t)]),
                }
            );
        }

        var json = new JsonObject
        {
            ["rounds"] = Rounds,
            ["lost"] = Lost,
            ["stuck"] = Stuck,
            ["errors"] = Errors,
            ["seed"] = Seed,
            ["kinds"] = kinds,
            ["failures"] = failures,
        };
        return json.ToJsonString(new JsonSerializerOptions { WriteIndented = false });
    }

    /// <summary>The kind's name in the JSON and on the command line.</summary>
    public static string Name(TortureKind kind) =>
        kind switch
        {
            TortureKind.Kill => "kill",
            TortureKind.Damage => "damage",
            TortureKind.ReadOnly => "readOnly",
            TortureKind.Full => "full",
            TortureKind.Input => "input",
            _ => "services",
        };

    /// <summary>The kind a name of <see cref="ToJson"/> stands for (any case), or null.</summary>
    public static TortureKind? Parse(string name)
    {
        foreach (var kind in Enum.GetValues<TortureKind>())
        {
            if (string.Equals(Name(kind), name.Trim(), StringComparison.OrdinalIgnoreCase))
                return kind;
        }

        return null;
    }
}
