namespace Corvane;

/// <summary>How a reward was claimed.</summary>
public enum EventClaimType
{
    free = 0,
    ads = 1,
    gem = 2,
}
