namespace Corvane.Testing.Torture;

/// <summary>What one round did and found.</summary>
public sealed record RoundOutcome
{
    public required int Round { get; init; }

    /// <summary>The seed that repeats the round.</summary>
    public required int Seed { get; init; }

    public required TortureKind Kind { get; init; }

    /// <summary>What was done, in a few words.</summary>
    public required string What { get; init; }

    /// <summary>Why play or saved data was lost, if it was.</summary>
    public IReadOnlyList<string> Lost { get; init; } = [];

    /// <summary>Why the game got stuck, if it did.</summary>
    public IReadOnlyList<string> Stuck { get; init; } = [];

    /// <summary>Errors logged or other wrong behaviour, if any.</summary>
    public IReadOnlyList<string> Errors { get; init; } = [];

    public bool Passed => Lost.Count == 0 && Stuck.Count == 0 && Errors.Count == 0;
}
