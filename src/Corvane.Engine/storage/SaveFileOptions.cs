namespace Corvane.Engine.Storage;

/// <summary>Tunable values of the saved game.</summary>
public sealed record SaveFileOptions
{
    /// <summary>Wall clock for the time stamps of good copies and set-aside files; its timer measures intervals and commits.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Least time between two good copies; one is taken after a commit once this has passed.</summary>
    public TimeSpan GoodCopyInterval { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>Least time between two tries to write after a failure, so a full disk does not cost every frame.</summary>
    public TimeSpan RetryInterval { get; init; } = TimeSpan.FromSeconds(1);
}
