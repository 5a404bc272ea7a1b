using System.Text.Json.Serialization;

namespace Corvane.Iap;

/// <summary>The chest's saved state.</summary>
public sealed class ChestMaxSave
{
    /// <summary>Time of day the cooldown ends; kept in memory.</summary>
    [JsonIgnore]
    public TimeSpan NextTime;

    /// <summary><see cref="NextTime"/> in seconds, the saved form.</summary>
    public double NextTimeSeconds;

    /// <summary>Claims left today.</summary>
    public int ChestMax;

    /// <summary>Day of the month the state belongs to.</summary>
    public int Day;

    /// <summary>The next claim is free.</summary>
    public bool FirstClaim;
}
