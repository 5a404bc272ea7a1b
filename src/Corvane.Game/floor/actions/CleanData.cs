namespace Corvane;

/// <summary>The player's state at one dirty seat's zone.</summary>
public sealed class CleanData
{
    /// <summary>The zone's seat.</summary>
    public required ICleaningTarget target;

    /// <summary>The player counts among its cleaners.</summary>
    public bool isCleaning;
}
