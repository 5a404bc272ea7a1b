namespace Corvane;

/// <summary>State of one booster spot; the running game sets only Available, Taken and Blocked.</summary>
public enum BoosterNodeState
{
    Available = 0,
    Taken = 1,
    Blocked = 2,
    Closest = 3,
    ClosestTaken = 4,
    RandomAvailable = 5,
}
