namespace Corvane.Engine.Storage;

/// <summary>What happened when the saved game was opened, with a plain notice for the player when there is something to say.</summary>
public sealed record SaveOpenReport
{
    /// <summary>What was loaded.</summary>
    public required SaveOutcome Outcome { get; init; }

    /// <summary>Text the game shows the player, or null when all went well.</summary>
    public string? Notice { get; init; }

    /// <summary>Where the damaged file was put aside, if one was.</summary>
    public string? SetAsidePath { get; init; }

    /// <summary>When the good copy that was loaded had been taken.</summary>
    public DateTimeOffset? CopyTime { get; init; }

    /// <summary>Keys whose records were unreadable.</summary>
    public IReadOnlyList<string> DamagedKeys { get; init; } = [];

    /// <summary>False when the data folder could not be written at open; play goes on in memory.</summary>
    public bool Writable { get; init; } = true;
}
