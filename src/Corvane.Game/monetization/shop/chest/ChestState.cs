namespace Corvane.Iap;

/// <summary>What the chest offers now.</summary>
public enum ChestState
{
    /// <summary>A free claim.</summary>
    Free,

    /// <summary>A claim for an ad.</summary>
    Ads,

    /// <summary>Waiting for the cooldown.</summary>
    Cooldown,
}
