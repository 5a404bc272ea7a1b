namespace Corvane.Engine.Navigation;

/// <summary>How much an agent steers round other agents that also avoid.</summary>
public enum AvoidanceQuality
{
    /// <summary>Walks straight through other agents.</summary>
    None,

    /// <summary>Sidesteps other avoiding agents it is about to touch.</summary>
    Medium,
}
