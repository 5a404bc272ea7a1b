namespace Corvane;

/// <summary>The saved record of one cash pile: the cash it holds.</summary>
public sealed class MoneyAreaSaveData
{
    public float currentMoney;
}
