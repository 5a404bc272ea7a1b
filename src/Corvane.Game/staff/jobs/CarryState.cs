namespace Corvane.Serving;

/// <summary>What a carry job is doing: nothing, fetching, or delivering.</summary>
public enum CarryState
{
    None = 0,
    Collect = 1,
    Deliver = 2,
}
