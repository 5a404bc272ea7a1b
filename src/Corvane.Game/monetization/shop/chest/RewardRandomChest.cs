namespace Corvane.Iap;

/// <summary>One reward of the chest's table.</summary>
public sealed class RewardRandomChest
{
    /// <summary><see cref="CurrencyType.Gem"/> or <see cref="CurrencyType.Cash"/>.</summary>
    public CurrencyType Type;

    /// <summary>Gems; a cash reward pays the restaurant's cash booster instead.</summary>
    public int Value;

    /// <summary>Weight of the draw.</summary>
    public int Ratio;

    /// <summary>The reward of the first draw of a saved game.</summary>
    public bool FirstClaim;
}
