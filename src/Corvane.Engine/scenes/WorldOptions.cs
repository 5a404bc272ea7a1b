using Corvane.Engine.Diagnostics;

namespace Corvane.Engine.Scenes;

/// <summary>What the host hands a new world: the seed, the wall clock and the log.</summary>
public sealed record WorldOptions
{
    /// <summary>Seed of all game randomness.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>The wall clock (local time is read from it).</summary>
    public TimeProvider WallClock { get; init; } = TimeProvider.System;

    /// <summary>Where log lines go.</summary>
    public ILogSink LogSink { get; init; } = new ConsoleLogSink();

    /// <summary>Seconds of play between automatic checkpoints.</summary>
    public float CheckpointInterval { get; init; } = 5f;
}
