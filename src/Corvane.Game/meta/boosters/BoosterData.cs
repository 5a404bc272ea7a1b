namespace Corvane;

/// <summary>One running timed booster, saved as JSON with the map's boosters.</summary>
public sealed class BoosterData
{
    /// <summary>Vehicle kind of a speed booster; 0 for every other kind.</summary>
    public int subTypeId;

    /// <summary>Local ticks at which the effect last started; 0 means not running (dropped on the next load).</summary>
    public long TicksAtClaim;

    /// <summary>Seconds of effect left; counts down only while the restaurant runs.</summary>
    public float CurrentTimer;

    /// <summary>The kind, as saved (its integer value).</summary>
    public SupplyDropType BoosterType;
}
