namespace Corvane.Iap;

/// <summary>Settings of the daily random chest.</summary>
public sealed class RandomChestData
{
    /// <summary>Chest claims per calendar day.</summary>
    public int MaxCount = 5;

    /// <summary>The first claim of each day is free.</summary>
    public bool FreeFirstEveryDay;
}
