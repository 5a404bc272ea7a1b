using Corvane.Engine.Diagnostics;
using Corvane.Engine.Scenes;

namespace Corvane.Desktop.Hosting;

/// <summary>What a host hands a new life of the game.</summary>
public sealed record GameLifeOptions
{
    /// <summary>Folder of the saved game and logs.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Address of the first scene.</summary>
    public string StartScene { get; init; } = GameScenes.Start;

    /// <summary>Seed of the game's randomness.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>The wall clock the game reads.</summary>
    public TimeProvider WallClock { get; init; } = TimeProvider.System;

    /// <summary>The file or address of the remote configuration named on the command line, if any.</summary>
    public string? RemoteConfig { get; init; }

    /// <summary>How the local services misbehave, as a tester asked; none: they all work.</summary>
    public Services.ServiceFaults? ServiceFaults { get; init; }

    /// <summary>Scenes to register besides the game's own, such as the bench's measuring scenes.</summary>
    public Action<World>? ExtraScenes { get; init; }

    /// <summary>Where log lines go besides the data folder's log file.</summary>
    public ILogSink Console { get; init; } = new ConsoleLogSink();
}
