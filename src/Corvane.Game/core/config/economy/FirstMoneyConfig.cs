namespace Corvane;

/// <summary>The first-restaurant tutorial's cash pile.</summary>
public sealed class FirstMoneyConfig
{
    public int MoneyPerAdd = 8;

    public int MaxMoneyCount = 80;

    public int CountPay = 10;
}
