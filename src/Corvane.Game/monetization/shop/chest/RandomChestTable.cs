namespace Corvane.Iap;

/// <summary>The rewards the chest draws from.</summary>
public sealed class RandomChestTable
{
    public List<RewardRandomChest> Rewards = [];

    /// <summary>Not read by the game.</summary>
    public bool IsTest;
}
