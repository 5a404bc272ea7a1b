namespace Corvane;

/// <summary>Rewards of the level-up and map info popups.</summary>
public sealed class EndingRewardConfig
{
    public float EndingCashConfig = 200;

    public int DiamondCost = 3;

    public string LabelReward = "Cash";

    public bool EnableCashX2 = true;

    public bool EnableSpiceX2 = true;

    public bool EnableDiamondX2;
}
