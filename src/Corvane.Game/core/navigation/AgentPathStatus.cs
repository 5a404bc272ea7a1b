namespace Corvane;

/// <summary>Where an <see cref="AgentMover"/> is in a walk.</summary>
public enum AgentPathStatus
{
    /// <summary>A destination was accepted and its path is being prepared.</summary>
    Calculating = 0,

    /// <summary>The agent follows a path.</summary>
    Calculated = 1,

    /// <summary>Arrived, or nothing asked.</summary>
    Finished = 2,
}
