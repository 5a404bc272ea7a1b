namespace Corvane.Testing.Torture;

/// <summary>How a torture run goes.</summary>
public sealed record TortureOptions
{
    /// <summary>The game played.</summary>
    public required ITortureSubject Subject { get; init; }

    public int Rounds { get; init; } = 20;

    /// <summary>Round i uses seed <c>Seed + i</c>: a failing round repeats alone with <c>--rounds 1 --seed</c> its seed.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>Play a kill may lose: the game checkpoints every 5 s.</summary>
    public double AllowedLossSeconds { get; init; } = 5;

    /// <summary>How long a life may take to show progress, or to end when asked, before it counts as stuck.</summary>
    public TimeSpan Patience { get; init; } = TimeSpan.FromSeconds(60);

    /// <summary>Rounds run at once, each in a folder of its own.</summary>
    public int Parallelism { get; init; } = Math.Max(1, Environment.ProcessorCount / 2);

    /// <summary>The kinds drawn from; all of them by default.</summary>
    public IReadOnlyList<TortureKind> Kinds { get; init; } = Enum.GetValues<TortureKind>();

    /// <summary>Receives a line per round (and per failure), for standard error.</summary>
    public Action<string>? Progress { get; init; }
}
